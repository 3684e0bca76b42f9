namespace FiveDays.Platform.Ads;

/// <summary>A banner's size in the phone's density-independent points.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard banner.</summary>
    public static readonly AdSize Banner = new(320, 50);
}
