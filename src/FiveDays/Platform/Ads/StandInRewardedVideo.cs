namespace FiveDays.Platform.Ads;

/// <summary>
/// The rewarded video on a desktop. A load answers after the load delay; a shown video plays as a
/// full-window overlay whose countdown earns the reward, and closing the overlay, at any moment,
/// reports the close. State changes on the main thread; the events go out through the service.
/// </summary>
internal sealed class StandInRewardedVideo(StandInAds service) : IRewardedVideoAd
{
    public const string RewardType = "reward";

    private LoadState load;
    private double loadDue;
    private AdFailedToLoadEventArgs? loadFailure;
    private VideoOverlay? overlay;
    private double shownAt;
    private bool rewardEarned;

    public event EventHandler<EventArgs>? Loaded;

    public event EventHandler<AdFailedToLoadEventArgs>? FailedToLoad;

    public event EventHandler<EventArgs>? Opening;

    public event EventHandler<EventArgs>? Started;

    public event EventHandler<AdRewardEventArgs>? Rewarded;

    public event EventHandler<EventArgs>? Closed;

    // The house video only plays inside the game and links nowhere, so a player never leaves for it: nothing is raised.
    public event EventHandler<EventArgs>? LeavingApplication
    {
        add { }
        remove { }
    }

    private enum LoadState
    {
        None,
        Loading,
        Loaded,
    }

    /// <summary>Seconds of the video still to play before the reward; 0 once earned.</summary>
    public double SecondsLeft => overlay is null || rewardEarned ? 0 : Math.Max(0, shownAt + service.Behaviour.VideoSeconds - service.Now);

    public bool IsRewardEarned => rewardEarned;

    public bool IsLoaded() => load == LoadState.Loaded;

    public void Load(AdRequest request, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (load != LoadState.None)
        {
            return;
        }
        load = LoadState.Loading;
        loadDue = service.Now + service.Behaviour.LoadSeconds;
        loadFailure = string.IsNullOrWhiteSpace(adUnitId)
            ? new AdFailedToLoadEventArgs(AdFailedToLoadEventArgs.InvalidRequest, "invalid request: no ad unit id was given")
            : service.Behaviour.Fill ? null : new AdFailedToLoadEventArgs(AdFailedToLoadEventArgs.NoFill, "no fill: there is no video to serve (--ad-fill no)");
    }

    public bool Show()
    {
        if (load != LoadState.Loaded || overlay is not null)
        {
            service.Log.Warning(overlay is null ? "ads: a rewarded video was shown before one had loaded" : "ads: a rewarded video was shown while another one plays");
            return false;
        }
        load = LoadState.None;
        rewardEarned = false;
        shownAt = service.Now;
        overlay = VideoOverlay.Create(service.Layer, this);
        service.Raise(nameof(Opening), () => Opening, this, EventArgs.Empty);
        service.Raise(nameof(Started), () => Started, this, EventArgs.Empty);
        return true;
    }

    /// <summary>The player closed the overlay: before the countdown's end that means no reward.</summary>
    public void CloseByPlayer()
    {
        if (overlay is null)
        {
            return;
        }
        overlay.Object.Destroy();
        overlay = null;
        service.Raise(nameof(Closed), () => Closed, this, EventArgs.Empty);
    }

    /// <summary>Once a frame: answers a load that is due and grants the reward of a video played to its end.</summary>
    public void Advance(double now)
    {
        if (load == LoadState.Loading && now >= loadDue)
        {
            if (loadFailure is { } failure)
            {
                load = LoadState.None;
                service.Log.Info($"ads: the rewarded video failed to load ({failure.Code}: {failure.Message})");
                service.Raise(nameof(FailedToLoad), () => FailedToLoad, this, failure);
            }
            else
            {
                load = LoadState.Loaded;
                service.Raise(nameof(Loaded), () => Loaded, this, EventArgs.Empty);
            }
        }
        if (overlay is not null && !rewardEarned && now >= shownAt + service.Behaviour.VideoSeconds)
        {
            rewardEarned = true;
            service.Raise(nameof(Rewarded), () => Rewarded, this, new AdRewardEventArgs(RewardType, 1));
        }
    }
}
