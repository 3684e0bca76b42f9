using FiveDays.Ads;
using FiveDays.Engine.Audio;
using FiveDays.Game;
using FiveDays.Platform;
using FiveDays.Platform.Browser;
using SNS;

namespace GodTouches;

/// <summary>
/// The title: plays the opening (unless entered through a back button), shows the gallery button
/// once a heroine is kept, and lets a new run start once a calendar day; a refused start opens the
/// retry offer, whose decline shows the current heroine again.
/// </summary>
public sealed class TitleController : Component
{
    public const string QuestionScene = "Qestion";
    public const string ResultScene = "Result";
    public const string BookmarkScene = "Bookmark";
    public const float SceneChangeDelay = 0.5f;

#pragma warning disable IDE1006 // the names are the game's own
    public SceneObject buttonBookmark = null!;
    public SceneObject titleImageBack = null!;
    public SceneObject titleImageLogo = null!;
    public SceneObject imageWindow3 = null!;
    public SceneObject imageWhite = null!;
    public global::AnimationController _animator = null!;
    public AudioClip? sound01;

    public AudioSource? audioSource;
    public string LastMikujiDate = SavedState.Date.Default;
#pragma warning restore IDE1006

    private bool sceneChangePending;

    /// <summary>A scene change is on its way; the buttons do nothing until it happens.</summary>
    public bool IsLeaving => sceneChangePending;

    /// <summary>The logo has come in: the banner stays up from here on.</summary>
    public void OnTitleLogoEndCallBack() => AdMediationManager.For(Host)?.RequestBottomBanner();

    public void OnTitleAnimeEnd()
    {
        titleImageBack.SetActive(false);
        titleImageLogo.SetActive(false);
    }

    public void OnClickStartAdventure()
    {
        if (sceneChangePending)
        {
            return;
        }
        PlayClick();
        if (LastMikujiDate == SavedState.Date.Default || ReloadMikuji())
        {
            SavedState.ReQuestion.Write(Prefs, 0);
            Prefs.Save();
            Leave(nameof(SceneChangeAdv));
            return;
        }
        SavedState.AdMode.Write(Prefs, 2);
        Prefs.Save();
        imageWindow3.SetActive(true);
        imageWhite.SetActive(true);
    }

    /// <summary>The daily gate: true once a calendar day has begun since the stored date.</summary>
    public bool ReloadMikuji()
    {
        if (!SavedDate.TryParse(LastMikujiDate, out var last))
        {
            // The writers store only "0" or a date; anything else cannot hold the player back.
            Log.Warning($"the stored date of the last run, '{LastMikujiDate}', is not a date; a new run is allowed");
            return true;
        }
        var now = Host.Clock.Now;
        // A difference, not last + 1 day: the last day the calendar holds has no day after it.
        if (now - last > TimeSpan.FromDays(1))
        {
            LastMikujiDate = SavedDate.Format(now);
            SavedState.PlusAd.Write(Prefs, "0");
            Prefs.Save();
            return true;
        }
        return false;
    }

    public void OnClickNo()
    {
        if (sceneChangePending)
        {
            return;
        }
        PlayClick();
        SavedState.ReQuestion.Write(Prefs, 1);
        Prefs.Save();
        Leave(nameof(SceneChangeRes));
        imageWindow3.SetActive(false);
        imageWhite.SetActive(false);
    }

    public void OnClickStartBookmark()
    {
        if (sceneChangePending)
        {
            return;
        }
        PlayClick();
        Leave(nameof(SceneChangeBook));
    }

    public void SceneChangeAdv() => ChangeTo(QuestionScene);

    public void SceneChangeRes() => ChangeTo(ResultScene);

    public void SceneChangeBook() => ChangeTo(BookmarkScene);

    public void Link()
    {
        if (sceneChangePending)
        {
            return;
        }
        PlayClick();
        WebBrowser.Open(Host, ServiceSettings.PrivacyPolicyUrl);
    }

    protected override void Start()
    {
        if (SavedState.Back.Read(Prefs) == "1")
        {
            _animator.Enabled = false;
            OnTitleAnimeEnd();
            // A back flag left over from an earlier game skips the opening of the first title too; the
            // banner is asked for here as well (once it is up, asking again changes nothing).
            AdMediationManager.For(Host)?.RequestBottomBanner();
        }
        SavedState.Back.Write(Prefs, "0");
        Prefs.Save();
        var count = SavedState.Heroines.Read(Prefs);
        LastMikujiDate = SavedState.Date.Read(Prefs);
        LatestRunDate.Saw(Host, LastMikujiDate);
        audioSource = GetComponent<AudioSource>();
        if (audioSource is not null)
        {
            audioSource.Clip = sound01;
        }
        if (count != 0)
        {
            buttonBookmark.SetActive(true);
        }
    }

    /// <summary>The title as it is now is the picture a share sends until the next capture.</summary>
    private void ChangeTo(string scene)
    {
        TwitterView.ScreenCapture(Host);
        Scenes.Load(scene);
    }

    private void Leave(string sceneChange)
    {
        sceneChangePending = true;
        Invoke(sceneChange, SceneChangeDelay);
    }

    private void PlayClick() => audioSource?.Play();
}
