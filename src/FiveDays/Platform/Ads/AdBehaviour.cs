namespace FiveDays.Platform.Ads;

/// <summary>How the stand-in ads behave, so every path can be tried: whether a load finds an ad, how long it takes, how long a video plays.</summary>
public sealed record AdBehaviour
{
    public static readonly AdBehaviour Default = new();

    /// <summary>False: every load fails with a code and a message, as with no network or no ad to serve.</summary>
    public bool Fill { get; init; } = true;

    /// <summary>Seconds of game clock from a load request to its answer.</summary>
    public double LoadSeconds { get; init; } = 1;

    /// <summary>Seconds of game clock a rewarded video plays before it grants its reward.</summary>
    public double VideoSeconds { get; init; } = 5;
}
