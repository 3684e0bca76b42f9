using FiveDays.Platform;
using System.Numerics;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Ui;
using FiveDays.Game;
using FiveDays.Platform.Ads;
using FiveDays.Ui;

namespace FiveDays.Ads;

/// <summary>
/// A rewarded-video offer inside a screen's offer window. It loads a video, animates a preparing text
/// until one is ready, then shows the watch button; once the player has watched the video to its
/// reward it grants the offer's reward itself: mode 1 one more favourite slot, mode 2 one more run
/// today. The decline button and what it does belong to the screen; it shows from the start.
/// The video's events may come from another thread, so the handlers only move the small states
/// <see cref="loadmode"/> and <see cref="IsAdComp"/> (atomically), and Update does all the work.
/// Only the offer that showed the video counts its reward and close: a reward counts in state 1 alone,
/// a close in states 1 and 2.
/// </summary>
public sealed class AdMobRewardController : Component
{
    public const string SlotMessage = "お気に入り保存枠を増やしました。";
    public const string NoVideoText = "動画を準備できませんでした";
    public const string QuestionScene = "Qestion";
    public static readonly string[] PreparingTexts = ["広告準備中.", "広告準備中..", "広告準備中..."];

#pragma warning disable IDE1006 // the names are the game's own
    public string adUnitId = "";
    public IRewardedVideoAd? rewardBasedVideo;
    public AdRequest? adRequest;
    public Button buttonYes = null!;
    public Button buttonNo = null!;
    public Text textMessage = null!;
    public int count;
    public int loadmode;
    public int IsAdComp;
    public int IsAdMode;
    public SceneObject? imageWindow1;
    public SceneObject? imageWindow2;
    public SceneObject? imageWindow3;
    public Text? textWindow;
    public SceneObject imageWhite = null!;
    public AudioClip? sound01;
    public AudioSource? audioSource;
#pragma warning restore IDE1006

    // The spinner stands right of the centred preparing text, clear of its longest dots, at any letter size.
    private const float SpinnerEms = 3.3f;
    private const float SpinnerGap = 76f;

    // 1 once the latest load has failed; an int so the video's thread can set it atomically.
    private int loadFailed;
    private IRewardedVideoAd? attachedTo;

    /// <summary>
    /// Puts an offer into its window: the audio source it clicks on, the controller with its watch and
    /// decline buttons and preparing text, and the watch button wired to it. The screen sets the rest.
    /// </summary>
    public static AdMobRewardController AddTo(SceneObject window, Button yes, Button no, Text preparing, Action<AdMobRewardController>? configure = null)
    {
        window.AddComponent<AudioSource>();
        var offer = window.AddComponent<AdMobRewardController>(c =>
        {
            c.buttonYes = yes;
            c.buttonNo = no;
            c.textMessage = preparing;
            configure?.Invoke(c);
        });
        yes.OnClick.AddPersistentListener(offer.OnClick2);
        WaitSpinner.Create(preparing.Object, new Vector2(preparing.FontSize * SpinnerEms + SpinnerGap, 0f), () => offer.IsPreparing);
        return offer;
    }

    /// <summary>True while the offer waits for its video: the preparing text shows and nothing has answered yet.</summary>
    public bool IsPreparing => IsAdMode is 1 or 2 && Volatile.Read(ref IsAdComp) == 0 && Volatile.Read(ref loadmode) == 0 && Volatile.Read(ref loadFailed) == 0;

    public void OnClick()
    {
        audioSource?.Play();
        if (rewardBasedVideo is not { } video || !video.IsLoaded() || Interlocked.CompareExchange(ref IsAdComp, 1, 0) != 0)
        {
            return;
        }
        if (!video.Show())
        {
            Interlocked.CompareExchange(ref IsAdComp, 0, 1);
        }
    }

    public void OnClick2()
    {
        if (audioSource is not null)
        {
            audioSource.Clip = sound01;
        }
        OnClick();
    }

    public void OnClick3() => OnClick2();

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) => Interlocked.CompareExchange(ref loadmode, 1, 0);

    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedToLoadEventArgs args) => Volatile.Write(ref loadFailed, 1);

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args)
    {
    }

    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args)
    {
    }

    /// <summary>Counts only for the video this offer showed, before it was closed.</summary>
    public void HandleRewardBasedVideoRewarded(object? sender, AdRewardEventArgs args) => Interlocked.CompareExchange(ref IsAdComp, 2, 1);

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        if (Interlocked.CompareExchange(ref IsAdComp, 4, 1) != 1)
        {
            Interlocked.CompareExchange(ref IsAdComp, 3, 2);
        }
    }

    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args)
    {
    }

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        if (audioSource is null)
        {
            Log.Error($"the offer on '{Object.Name}' has no audio source; its buttons stay silent");
        }
        else
        {
            audioSource.Clip = sound01;
        }
        Arm();
    }

    protected override void Update()
    {
        switch (Volatile.Read(ref IsAdComp))
        {
            case 0:
                ShowOffer();
                break;
            case 3:
                Volatile.Write(ref IsAdComp, 5);
                GrantReward();
                break;
            case 4:
                Volatile.Write(ref loadmode, 0);
                Volatile.Write(ref IsAdComp, 8);
                imageWhite.SetActive(false);
                imageWindow1?.SetActive(false);
                imageWindow2?.SetActive(false);
                break;
            case 8:
                Arm();
                break;
        }
    }

    protected override void OnDestroy() => Detach();

    /// <summary>Starts the offer afresh: the stored mode, the one video object (its handlers attached once), a new load.</summary>
    private void Arm()
    {
        Volatile.Write(ref loadmode, 0);
        Volatile.Write(ref IsAdComp, 0);
        IsAdMode = SavedState.AdMode.Read(Prefs);
        rewardBasedVideo = MobileAds.For(Host).RewardedVideo;
        Attach(rewardBasedVideo);
        RequestRewardBasedVideo();
    }

    private void RequestRewardBasedVideo()
    {
        adUnitId = ServiceSettings.Ads.RewardAndroidUnitId;
        adRequest = new AdRequest();
        ShowWatchButton(false);
        buttonNo.Object.SetActive(true);
        textMessage.Transform.LocalScale = Vector3.One;
        Volatile.Write(ref loadFailed, 0);
        if (rewardBasedVideo!.IsLoaded())
        {
            Volatile.Write(ref loadmode, 1);
        }
        else
        {
            rewardBasedVideo.Load(adRequest, adUnitId);
        }
    }

    private void ShowOffer()
    {
        if (IsAdMode is not (1 or 2))
        {
            return;
        }
        switch (Volatile.Read(ref loadmode))
        {
            case 0 when Volatile.Read(ref loadFailed) == 1:
                textMessage.Content = NoVideoText;
                break;
            case 0:
                textMessage.Content = PreparingTexts[count / 10 % 3];
                count++;
                if (count > 100)
                {
                    count = 0;
                }
                break;
            case 1:
                Volatile.Write(ref loadmode, 2);
                ShowWatchButton(true);
                buttonNo.Object.SetActive(true);
                textMessage.Transform.LocalScale = new Vector3(1f, 0f, 1f);
                break;
        }
    }

    /// <summary>The decline button stands at the watch button's mirror place beside it, or alone in the middle of the row.</summary>
    private void ShowWatchButton(bool shown)
    {
        buttonYes.Object.SetActive(shown);
        var no = buttonNo.Object.RectTransform;
        no.AnchoredPosition = no.AnchoredPosition with { X = shown ? -buttonYes.Object.RectTransform.AnchoredPosition.X : 0f };
    }

    private void GrantReward()
    {
        switch (IsAdMode)
        {
            case 1:
                // The allowance never passes the number of favourite slots there are.
                SavedState.HeroinesMax.Write(Prefs, Math.Min(SavedState.HeroinesMax.Read(Prefs) + 1, SavedState.SlotCount));
                SavedState.PlusAd.Write(Prefs, "1");
                Prefs.Save();
                if (textWindow is not null)
                {
                    textWindow.Content = SlotMessage;
                }
                imageWindow3?.SetActive(true);
                imageWindow1?.SetActive(false);
                break;
            case 2:
                // The day cleared here still counts as seen: the run it grants stores no earlier one.
                LatestRunDate.Saw(Host, SavedState.Date.Read(Prefs));
                SavedState.Date.Write(Prefs, "0");
                SavedState.ReQuestion.Write(Prefs, 0);
                Prefs.Save();
                Scenes.Load(QuestionScene);
                break;
        }
    }

    private void Attach(IRewardedVideoAd video)
    {
        if (attachedTo == video)
        {
            return;
        }
        Detach();
        video.Loaded += HandleRewardBasedVideoLoaded;
        video.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        video.Opening += HandleRewardBasedVideoOpened;
        video.Started += HandleRewardBasedVideoStarted;
        video.Rewarded += HandleRewardBasedVideoRewarded;
        video.Closed += HandleRewardBasedVideoClosed;
        video.LeavingApplication += HandleRewardBasedVideoLeftApplication;
        attachedTo = video;
    }

    private void Detach()
    {
        if (attachedTo is not { } video)
        {
            return;
        }
        video.Loaded -= HandleRewardBasedVideoLoaded;
        video.FailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        video.Opening -= HandleRewardBasedVideoOpened;
        video.Started -= HandleRewardBasedVideoStarted;
        video.Rewarded -= HandleRewardBasedVideoRewarded;
        video.Closed -= HandleRewardBasedVideoClosed;
        video.LeavingApplication -= HandleRewardBasedVideoLeftApplication;
        attachedTo = null;
    }
}
