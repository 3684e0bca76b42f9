using FiveDays.Ads;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Ui;
using FiveDays.Game;
using FiveDays.Platform.Ads;

namespace FiveDays.Scenes;

/// <summary>
/// The ads check scene's buttons and status line: the banner and the front's video through the ad
/// front, and the two offer windows, each opened the way a screen opens one (its mode stored first).
/// </summary>
internal sealed class AdsDemoPanel : Component
{
    public Text SlotStatus { get; set; } = null!;

    public Text VideoStatus { get; set; } = null!;

    public AudioSource? Sound { get; set; }

    public SceneObject ImageWhite { get; set; } = null!;

    public SceneObject SlotOffer { get; set; } = null!;

    public SceneObject RunOffer { get; set; } = null!;

    public SceneObject MessageWindow { get; set; } = null!;

    /// <summary>What the front's last video request answered, as the player reads it.</summary>
    public string LastVideoResult { get; private set; } = "まだ";

    public void RequestBanner()
    {
        Sound?.Play();
        AdMediationManager.For(Host)?.RequestBottomBanner();
    }

    public void CloseBanner()
    {
        Sound?.Play();
        AdMediationManager.For(Host)?.CloseBottomBanner();
    }

    public void RequestVideo()
    {
        Sound?.Play();
        LastVideoResult = "待機中";
        AdMediationManager.For(Host)?.RequestRewardBasedVideo(rewarded => LastVideoResult = rewarded ? "報酬あり" : "報酬なし");
    }

    public void OpenSlotOffer() => Open(1, SlotOffer);

    public void OpenRunOffer() => Open(2, RunOffer);

    /// <summary>The offer's decline button: the screen closes the window.</summary>
    public void Decline()
    {
        Sound?.Play();
        SlotOffer.SetActive(false);
        RunOffer.SetActive(false);
        ImageWhite.SetActive(false);
    }

    public void CloseMessage()
    {
        Sound?.Play();
        MessageWindow.SetActive(false);
        ImageWhite.SetActive(false);
    }

    protected override void Update()
    {
        var video = MobileAds.For(Host).RewardedVideo.IsLoaded() ? "読み込み済み" : "なし";
        SlotStatus.Content = $"保存枠 <color=#E8738C>{SavedState.HeroinesMax.Read(Prefs)}</color>　枠追加 <color=#E8738C>{SavedState.PlusAd.Read(Prefs)}</color>";
        VideoStatus.Content = $"動画 <color=#E8738C>{video}</color>　前回の結果 <color=#E8738C>{LastVideoResult}</color>";
    }

    private void Open(int mode, SceneObject window)
    {
        Sound?.Play();
        SavedState.AdMode.Write(Prefs, mode);
        Prefs.Save();
        ImageWhite.SetActive(true);
        window.SetActive(true);
    }
}
