using System.Globalization;
using System.Numerics;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Ui;
using FiveDays.Game;
using FiveDays.Heroine;
using FiveDays.Ui;

namespace GodTouches;

/// <summary>
/// The gallery: one kept heroine at a time, browsed with sideways swipes that wrap around at both
/// ends, shared with a fresh capture, deleted after a confirmation under a fade.
/// </summary>
public sealed partial class BookmarkController : HeroineScreen
{
    public const string ShareText = ResultController.ShareText;
    public const float SlideOut = 0.1f;
    public const float SlideIn = 0.5f;
    public const float SlideDistance = 1500f;

#pragma warning disable IDE1006 // the game's own names
    public SceneObject imageCanvas = null!;
    public Text textProfileNo = null!;
    public SceneObject imageTextWindow = null!;
    public SceneObject imageRibbon = null!;
    public SceneObject button1 = null!;
    public SceneObject button2 = null!;
    public SceneObject button3 = null!;
    public AudioClip? sound01;
    public AudioClip? sound02;
    public AudioSource? audioSource;
    public CharaSwipeView csv = null!;
    public int select_no;
    public int saveHeroines;
    public SceneObject imageWindow1 = null!;
    public SceneObject imageWindow2 = null!;
    public SceneObject imageWhite = null!;
    public Fade fade = null!;
    public int _isFadeMode;
#pragma warning restore IDE1006

    /// <summary>The look of <see cref="imageWindow1"/>: the question, or the deletion under way.</summary>
    public DeleteConfirmation Confirmation { get; set; } = null!;

    private Routine? slide;

#pragma warning disable IDE1006 // the game's own names
    public void doLoadBookMarkImage(int no) => ShowRecord(HeroineSlots.LoadSlot(Host.Prefs, no));

    /// <summary>True moves to the previous heroine (the view leaves to the left), false to the next.</summary>
    public void doSwipe(bool frg)
    {
        // With no heroine left there is nowhere to go; during a deletion the view is not the player's.
        if (saveHeroines <= 0 || deletionRunning)
        {
            imageCanvas.Transform.LocalPosition = Vector3.Zero;
            return;
        }
        Play(sound02);
        select_no = frg
            ? (select_no - 1 < 0 ? saveHeroines - 1 : select_no - 1)
            : (select_no + 1 >= saveHeroines ? 0 : select_no + 1);
        SetLabel();
        var shown = select_no;
        var away = new Vector3(frg ? -SlideDistance : SlideDistance, 0f, 0f);
        if (slide is { IsDone: false })
        {
            StopRoutine(slide);
        }
        csv.SetStopDrag(true);
        slide = CAction.Util.RunAsCoroutine(this, CAction.Sequence.Create(
            CAction.MoveLocalTo.Create(imageCanvas, SlideOut, away),
            CAction.Func.Create(() =>
            {
                imageCanvas.Transform.LocalPosition = -away;
                doLoadBookMarkImage(shown);
            }),
            CAction.Move.Create(imageCanvas, SlideIn, -away, Vector3.Zero, null, CAction.Move.CroodinateSpace.Local),
            CAction.Func.Create(() => csv.SetStopDrag(false))));
    }
#pragma warning restore IDE1006

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        if (audioSource is not null)
        {
            audioSource.Clip = sound01;
        }
        select_no = 0;
        saveHeroines = FavoriteCounts.Used(Host.Prefs);
        SetLabel();
        csv.SetCharaView(imageCanvas);
        csv.SetCharaChangeCallBack(doSwipe);
        if (saveHeroines == 0)
        {
            // Nothing kept (the title offers the gallery only with a heroine kept): the same end as after the last deletion.
            fade.Range = 1f;
            _isFadeMode = 1;
            return;
        }
        doLoadBookMarkImage(select_no);
    }

    // ← and → browse her here, so only the other keys move the focus.
    protected override void OnEnable() => Host.Focus.HorizontalKeysTaken = true;

    protected override void OnDisable() => Host.Focus.HorizontalKeysTaken = false;

    protected override void Update()
    {
        StepDeletion();
        if (OverlayOpen)
        {
            return;
        }
        if (Input.KeyPressed(Key.Escape))
        {
            PressBackKey();
        }
        else if (Input.KeyPressed(Key.Delete) && !imageWindow1.ActiveSelf)
        {
            Press(button2);
        }
        else if (!imageWindow1.ActiveSelf && !imageWindow2.ActiveSelf && Input.KeyPressed(Key.Left))
        {
            doSwipe(true);
        }
        else if (!imageWindow1.ActiveSelf && !imageWindow2.ActiveSelf && Input.KeyPressed(Key.Right))
        {
            doSwipe(false);
        }
    }

    private void SetLabel() =>
        textProfileNo.Content = (select_no + 1).ToString("00", CultureInfo.InvariantCulture) + "/" + saveHeroines.ToString("00", CultureInfo.InvariantCulture) + "人目";

    private void Play(AudioClip? clip) => Play(audioSource, clip);

    private static void Press(SceneObject? target)
    {
        if (target is { ActiveInHierarchy: true } && target.GetComponent<Button>() is { Interactable: true } button)
        {
            button.Press();
        }
    }

    /// <summary>Esc answers No to an open confirmation, or else presses back (in the all-deleted window too).</summary>
    private void PressBackKey() =>
        Press(imageWindow1.ActiveSelf ? imageWindow1.FindChild("buttonNo")
            : imageWindow2.ActiveSelf ? imageWindow2.FindChild("buttonBack")
            : button3);
}
