namespace FiveDays.Platform.Ads;

/// <summary>
/// The one rewarded-video object of the ads service. Calls come from the main thread; the events may
/// be raised on another thread, outside the frame loop, so handlers only store flags or small integers.
/// </summary>
public interface IRewardedVideoAd
{
    event EventHandler<EventArgs>? Loaded;

    event EventHandler<AdFailedToLoadEventArgs>? FailedToLoad;

    event EventHandler<EventArgs>? Opening;

    event EventHandler<EventArgs>? Started;

    event EventHandler<AdRewardEventArgs>? Rewarded;

    event EventHandler<EventArgs>? Closed;

    event EventHandler<EventArgs>? LeavingApplication;

    /// <summary>A video is loaded and not yet shown.</summary>
    bool IsLoaded();

    /// <summary>Asks for a video; the answer is a <see cref="Loaded"/> or a <see cref="FailedToLoad"/> event. A load while one is pending or loaded changes nothing.</summary>
    void Load(AdRequest request, string adUnitId);

    /// <summary>Plays the loaded video; false, and nothing shown, when none is loaded or one is already playing.</summary>
    bool Show();
}
