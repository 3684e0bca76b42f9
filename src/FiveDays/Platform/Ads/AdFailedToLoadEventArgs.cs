namespace FiveDays.Platform.Ads;

/// <summary>Why a load found no ad.</summary>
public sealed class AdFailedToLoadEventArgs(int code, string message) : EventArgs
{
    /// <summary>The request was malformed, for instance without an ad unit.</summary>
    public const int InvalidRequest = 1;

    /// <summary>There was no ad to serve.</summary>
    public const int NoFill = 3;

    public int Code { get; } = code;

    public string Message { get; } = message;
}
