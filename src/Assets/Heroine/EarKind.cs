namespace FiveDays.Assets.Heroine;

/// <summary>The animal-ear headbands.</summary>
internal enum EarKind
{
    Cat,
    Bunny,
    Bear,
    Fox,
}
