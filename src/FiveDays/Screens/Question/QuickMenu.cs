using System.Numerics;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Ui;

namespace GodTouches;

/// <summary>
/// The reader's controls of the question scene, shared by the prologue's and the question screen's
/// quick menus: skip (the toggle, or either Ctrl held) and auto (the toggle, or the A key), the log
/// button's request, and the lit look of the buttons and the marks while they are on.
/// </summary>
public sealed class QuickMenu : Component
{
    /// <summary>How long a page skipped through stays whole before it reads on.</summary>
    public const int SkipReadOnFrames = 4;

    /// <summary>How much faster the transitions play while skipping.</summary>
    public const float SkipTransitionSpeed = 4f;

    /// <summary>The auto wait before a page of no length, and for each of its characters, at the middle auto speed.</summary>
    public const float AutoBaseSeconds = 1.2f;

    public const float AutoSecondsPerCharacter = 0.05f;

    /// <summary>The auto wait's scale at each auto speed, slowest first.</summary>
    private static readonly float[] AutoScales = [1.6f, 1.3f, 1f, 0.75f, 0.5f];

    /// <summary>The buttons' look while off, and while on.</summary>
    internal static readonly Color Unlit = new(0.76f, 0.68f, 0.74f, 0.8f);

    private static readonly Color Lit = Color.White;

    private readonly List<Bar> bars = [];
    private ReaderPause? pause;

    /// <summary>The 「ログ」 button was pressed: the backlog opens.</summary>
    public event Action? LogRequested;

    public GameSettings Settings { get; set; } = GameSettings.InMemory();

    public ReadRecord Record { get; set; } = ReadRecord.InMemory();

    /// <summary>The 「スキップ」 toggle; it turns itself off where skipping stops.</summary>
    public bool SkipOn { get; private set; }

    /// <summary>The 「オート」 toggle; it turns itself off at the answers.</summary>
    public bool AutoOn { get; private set; }

    /// <summary>Skip asked for, by the toggle, a Ctrl key or the pad's right shoulder held.</summary>
    public bool SkipEngaged =>
        SkipOn || Input.KeyHeld(Key.LeftControl) || Input.KeyHeld(Key.RightControl) || Input.PadHeld(PadButton.RightShoulder);

    /// <summary>Skipping now; it waits while something lies over the message window.</summary>
    public bool Skipping => SkipEngaged && !Paused;

    public bool Paused => pause?.IsPaused == true;

    /// <summary>The quick menu of the screen showing now, or null; either screen's menu drives this one state.</summary>
    public static QuickMenu? Of(EngineHost host) =>
        host.Find(AnimationController.QuestionCanvasName)?.GetComponent<QuickMenu>();

    /// <summary>Whether skipping runs through a page now: one read before, or any with <see cref="GameSettings.SkipUnread"/>.</summary>
    public bool SkipsPage(bool read) => Skipping && (read || Settings.SkipUnread);

    /// <summary>A page starts: the skip toggle stops at text it may not run through.</summary>
    public void PageStarted(bool read)
    {
        if (!read && !Settings.SkipUnread)
        {
            SkipOn = false;
        }
    }

    /// <summary>The answers show: skip and auto stop, so the player answers for themselves.</summary>
    public void AnswersShown()
    {
        SkipOn = false;
        AutoOn = false;
    }

    /// <summary>How long auto waits on a whole page of <paramref name="length"/> characters before it reads on.</summary>
    public float AutoWait(int length) =>
        (AutoBaseSeconds + AutoSecondsPerCharacter * length) * AutoScales[Math.Clamp(Settings.AutoSpeed, 0, AutoScales.Length - 1)];

    public void ToggleSkip() => SkipOn = !SkipOn;

    public void ToggleAuto() => AutoOn = !AutoOn;

    public void RequestLog() => LogRequested?.Invoke();

    /// <summary>A screen's quick menu: its buttons light up and its marks show from this state.</summary>
    /// <remarks>The marks show side by side from the skip mark's place, skip's first, auto's after it or in its place.</remarks>
    internal void Add(Image auto, Image skip, SceneObject autoMark, SceneObject skipMark, float markStep) =>
        bars.Add(new Bar(auto, skip, autoMark, skipMark, skipMark.RectTransform.AnchoredPosition, new Vector2(markStep, 0f)));

    protected override void Awake() => pause = GetComponent<ReaderPause>();

    protected override void Update()
    {
        // The quick menu stays out of the focus order, so a pad reaches auto and skip by its shoulders.
        if (!Paused && (Input.KeyPressed(Key.A) || Input.PadPressed(PadButton.LeftShoulder)))
        {
            ToggleAuto();
        }
    }

    protected override void LateUpdate()
    {
        var skipping = SkipEngaged;
        foreach (var bar in bars)
        {
            bar.Auto.Color = AutoOn ? Lit : Unlit;
            bar.Skip.Color = skipping ? Lit : Unlit;
            bar.AutoMark.SetActive(AutoOn);
            bar.SkipMark.SetActive(skipping);
            bar.AutoMark.RectTransform.AnchoredPosition = skipping ? bar.FirstMark + bar.MarkStep : bar.FirstMark;
        }
    }

    private sealed record Bar(Image Auto, Image Skip, SceneObject AutoMark, SceneObject SkipMark, Vector2 FirstMark, Vector2 MarkStep);
}
