namespace FiveDays.Platform.Share;

/// <summary>How a picture handed to the share sheet stands against the latest capture asked for it.</summary>
public enum PictureState
{
    /// <summary>Written since the latest capture request (or never asked for again).</summary>
    Fresh,

    /// <summary>Still the file as it was when the latest capture was asked for: that capture has not landed.</summary>
    Stale,

    Missing,
}
