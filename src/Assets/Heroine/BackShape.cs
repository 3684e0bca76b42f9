namespace FiveDays.Assets.Heroine;

/// <summary>The back hair's shape, by variant number; hair 17 to 32 also come as a side tail and as buns.</summary>
internal enum BackShape
{
    Long = 1,
    TwinTails = 2,
    Ponytail = 3,
    Bob = 4,
    SideTail = 5,
    Buns = 6,
}
