namespace FiveDays.Assets.Backgrounds;

/// <summary>The world axis that a plane stands across.</summary>
internal enum Axis
{
    X,
    Y,
    Z,
}
