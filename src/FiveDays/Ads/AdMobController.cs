using System.Collections;
using FiveDays.Platform.Ads;
using FiveDays.Ui;
using Timer = FiveDays.Util.Timer;

namespace FiveDays.Ads;

/// <summary>
/// The ad front's driver: it initialises the ads service, keeps one banner at the bottom of the
/// picture, and runs one rewarded video at a time behind the wait dialog (load, wait up to 30 s of
/// game time with a cancel button, show, wait for the close) before telling the caller, once,
/// whether the reward was earned. The video's events may come from another thread: the handlers only
/// set flags, and the frame routines react to them.
/// </summary>
public sealed class AdMobController : Component
{
    public const float LoadWaitSeconds = 30f;
    public const string WaitTitle = "動画読み込み中";
    public const string WaitMessage = "しばらくお待ち下さい";
    public const string CancelLabel = "やめる";

    // Between the message and the cancel button.
    private static readonly System.Numerics.Vector2 WaitSpinnerAt = new(0f, -82f);

#pragma warning disable IDE1006 // the names are the game's own
    public string AppId = "";
    public string AdBunnerUnitId = "";
    public string AdVideoUnitId = "";
    public string IosDeviceId = "";
    private bool _isRewarded;
    private Action<bool>? _videoDidEnd;
    private IBannerView? _bannerBottomView;
    private bool _isAdVideoLoadFailed;
    private bool _isClose;
    // Set while the video this front showed plays: only its reward and close count.
    private bool _isShowingVideo;
    private IRewardedVideoAd? _rewardBasedVideo;
#pragma warning restore IDE1006

    /// <summary>True while a rewarded-video request waits for its answer.</summary>
    public bool IsVideoRequestPending => _videoDidEnd is not null;

    private IRewardedVideoAd Video => _rewardBasedVideo ?? throw new InvalidOperationException("the ad front's driver was not initialised");

    public void Init(string appId, string bunnerId, string rewardId, string iosDeviceId)
    {
        AppId = appId;
        AdBunnerUnitId = bunnerId;
        AdVideoUnitId = rewardId;
        IosDeviceId = iosDeviceId;
        var ads = MobileAds.For(Host);
        ads.Initialize(appId);
        _rewardBasedVideo = ads.RewardedVideo;
        _rewardBasedVideo.Rewarded += HandleRewardBasedVideoRewarded;
        _rewardBasedVideo.FailedToLoad += HandleFailedToLoad;
        _rewardBasedVideo.Closed += HandleRewardBasedVideoClosed;
    }

    public void RequestBottomBanner()
    {
        if (_bannerBottomView is not null)
        {
            return;
        }
        _bannerBottomView = MobileAds.For(Host).CreateBanner(AdBunnerUnitId, AdSize.Banner, AdPosition.Bottom);
        _bannerBottomView.Opening += HandleBunnerRewardOpend;
        _bannerBottomView.Load(getRequestBuild());
        _bannerBottomView.Show();
    }

    public void CloseBottomBanner()
    {
        if (_bannerBottomView is null)
        {
            return;
        }
        _bannerBottomView.Opening -= HandleBunnerRewardOpend;
        _bannerBottomView.Destroy();
        _bannerBottomView = null;
    }

    /// <summary>
    /// Runs one rewarded video; <paramref name="didEnd"/> hears true when it was watched to its reward,
    /// false otherwise. A request while another one waits is answered false at once, so the first
    /// caller keeps its answer.
    /// </summary>
    public void RequestRewardBasedVideo(Action<bool> didEnd)
    {
        ArgumentNullException.ThrowIfNull(didEnd);
        if (_videoDidEnd is not null)
        {
            Log.Info("ads: a rewarded video was asked for while another request waits; it is answered with no reward");
            didEnd(false);
            return;
        }
        _videoDidEnd = didEnd;
        Volatile.Write(ref _isClose, false);
        Volatile.Write(ref _isAdVideoLoadFailed, false);
        Volatile.Write(ref _isRewarded, false);
        if (!Video.IsLoaded())
        {
            Video.Load(getRequestBuild(), AdVideoUnitId);
        }
        StartRoutine(videoLoadWaitCoroutine());
    }

    public void HandleRewardBasedVideoRewarded(object? sender, AdRewardEventArgs args)
    {
        if (Volatile.Read(ref _isShowingVideo) && !Volatile.Read(ref _isClose))
        {
            Volatile.Write(ref _isRewarded, true);
        }
    }

    public void HandleFailedToLoad(object? sender, AdFailedToLoadEventArgs args) => Volatile.Write(ref _isAdVideoLoadFailed, true);

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        if (Volatile.Read(ref _isShowingVideo))
        {
            Volatile.Write(ref _isClose, true);
        }
    }

    public void HandleBunnerRewardOpend(object? sender, EventArgs args)
    {
    }

    protected override void OnDestroy()
    {
        if (_rewardBasedVideo is { } video)
        {
            video.Rewarded -= HandleRewardBasedVideoRewarded;
            video.FailedToLoad -= HandleFailedToLoad;
            video.Closed -= HandleRewardBasedVideoClosed;
        }
    }

#pragma warning disable IDE1006 // the names are the game's own
    private static AdRequest getRequestBuild() => new();

    private IEnumerator videoLoadWaitCoroutine()
    {
        var cancelled = false;
        // A press is final: a video that finishes loading while the dialog shrinks away is not shown.
        var cancelPressed = false;
        var dialog = UIDialog_Yes.Open(Host, WaitTitle, WaitMessage);
        dialog.SetTextYes(CancelLabel);
        dialog.OnYesCallBack = () => cancelPressed = true;
        dialog.OnYesCloseCallBack = () => cancelled = true;
        var waiting = true;
        if (dialog._view is { } view)
        {
            WaitSpinner.Create(view.Object, WaitSpinnerAt, () => waiting && !cancelPressed);
        }
        var timer = new Timer();
        timer.Set(LoadWaitSeconds);
        while (!Video.IsLoaded() || cancelPressed)
        {
            yield return null;
            // A dialog gone without its button (its scene was left) ends the wait like a cancel.
            if (timer.TimeUpdate() || cancelled || Volatile.Read(ref _isAdVideoLoadFailed) || dialog.IsDestroyed)
            {
                break;
            }
        }
        waiting = false;
        if (timer.isRunning && !cancelPressed && !Volatile.Read(ref _isAdVideoLoadFailed) && !dialog.IsDestroyed)
        {
            dialog.Close(ShowVideo);
            yield break;
        }
        if (!dialog.IsDestroyed && !cancelPressed)
        {
            dialog.Close(null);
        }
        Answer(false);
    }

    private IEnumerator videoEndedWaitCorotuine()
    {
        while (!Volatile.Read(ref _isClose))
        {
            yield return null;
        }
        Volatile.Write(ref _isShowingVideo, false);
        Answer(Volatile.Read(ref _isRewarded));
    }
#pragma warning restore IDE1006

    /// <summary>The wait dialog has closed: play the video, or answer false when it cannot be shown.</summary>
    private void ShowVideo()
    {
        Volatile.Write(ref _isShowingVideo, true);
        if (!Video.Show())
        {
            Volatile.Write(ref _isShowingVideo, false);
            Log.Info("ads: the loaded rewarded video could not be shown; the request ends with no reward");
            Answer(false);
            return;
        }
        StartRoutine(videoEndedWaitCorotuine());
    }

    /// <summary>Ends the request with its one answer; cleared first, so the caller may ask again from it.</summary>
    private void Answer(bool rewarded)
    {
        var didEnd = _videoDidEnd;
        _videoDidEnd = null;
        didEnd?.Invoke(rewarded);
    }
}
