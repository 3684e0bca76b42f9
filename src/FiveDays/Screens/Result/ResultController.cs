using System.Collections;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Ui;
using FiveDays.Game;
using FiveDays.Heroine;
using FiveDays.Ui;
using SNS;

namespace GodTouches;

/// <summary>
/// The result screen: composes the run's heroine (or shows the current one again), reveals her
/// through the fade, captures the share picture and then offers favourite, share, retry and back.
/// </summary>
public sealed partial class ResultController : HeroineScreen
{
    public const string ShareText = "彼女ができました(＾▽＾)ﾉ☆";
    public const float RevealTime = 1.5f;

#pragma warning disable IDE1006 // the game's own names
    public SceneObject imageFade = null!;
    public AudioClip? sound01;
    public AudioClip? sound02;
    public AudioSource? audioSource;
    public Fade fade = null!;
    public bool _isFade;
    public SceneObject btnRetry = null!;
    public SceneObject btnTwitter = null!;
    public SceneObject btnBack = null!;
    public SceneObject btnFavorite = null!;
    public SceneObject imageWindow1 = null!;
    public SceneObject imageWindow2 = null!;
    public SceneObject imageWindow3 = null!;
    public Text textWindow = null!;
    public SceneObject imageWhite = null!;

    /// <summary>Shows the current heroine as stored; draws nothing and leaves "datekey" alone.</summary>
    public void doReLoadImage() => ShowRecord(HeroineSlots.LoadCurrent(Host.Prefs));

    /// <summary>Composes a new heroine on the view and stores her as the current one, with one save at the end.</summary>
    public void doSetResultImage()
    {
        var prefs = Host.Prefs;
        var answers = HeroineAnswers.Read(prefs, Host.Log);
        HeroineComposer.Compose(answers, LoadTables(), Host.Random.Range, new CurrentHeroineWriter(this, prefs));
        prefs.Save();
    }
#pragma warning restore IDE1006

    /// <summary>
    /// Records today as the day of the last run, which shuts the daily gate until tomorrow; with the
    /// clock set back the stored day never moves back before the latest one seen.
    /// </summary>
    public void Save()
    {
        SavedState.Date.Write(Host.Prefs, LatestRunDate.ToStore(Host, Host.Clock.Now));
        Host.Prefs.Save();
    }

    public string GetNowDateString() => SavedDate.Format(Host.Clock.Now);

#pragma warning disable IDE1006 // the game's own names
    /// <summary>The end of the opening calls this: the chime, and the cover lifts over 1.5 s.</summary>
    public void doStartFade()
    {
        Play(sound01);
        imageFade.SetActive(false);
        fade.FadeOut(RevealTime, () => _isFade = true);
    }

    public IEnumerator fadeEndCoroutine()
    {
        yield return null;
        // The share picture: the revealed heroine, before the buttons show.
        TwitterView.ScreenCapture(Host);
        yield return null;
        btnTwitter.SetActive(true);
        btnBack.SetActive(true);
        btnFavorite.SetActive(true);
        btnRetry.SetActive(true);
    }
#pragma warning restore IDE1006

    protected override void Start()
    {
        if (SavedState.ReQuestion.Read(Host.Prefs) != 0)
        {
            doReLoadImage();
        }
        else
        {
            doSetResultImage();
            Save();
        }
        audioSource = GetComponent<AudioSource>();
        if (audioSource is not null)
        {
            audioSource.Clip = sound01;
        }
        fade.Range = 1f;
    }

    protected override void Update()
    {
        if (_isFade)
        {
            _isFade = false;
            StartRoutine(fadeEndCoroutine());
        }
        if (!OverlayOpen && Input.KeyPressed(Key.Escape))
        {
            PressBackKey();
        }
    }

    /// <summary>The tables are part of the pack; a pack without them still shows the heroine, with empty texts and a log line.</summary>
    private ProfileTables LoadTables()
    {
        var tables = ProfileTables.Load(path =>
        {
            try
            {
                return Host.Resources.LoadText(path);
            }
            catch (Exception error) when (error is FiveDays.Engine.Content.ResourceNotFoundException or InvalidDataException)
            {
                Host.Log.Error($"the text table '{path}' cannot be read: {error.Message}");
                return "";
            }
        });
        foreach (var path in tables.ShortTables())
        {
            Host.Log.Error($"the text table '{path}' has fewer rows or fields than a profile needs; the missing texts stay empty");
        }
        return tables;
    }

    private void Play(AudioClip? clip) => Play(audioSource, clip);
}
