using FiveDays.Game;
using GodTouches;

namespace FiveDays.Scenes;

/// <summary>
/// Opens the backlog of this run on the wheel turned up, PageUp or <see cref="Open"/>, while a page
/// or a situation is being read (never in a transition, nor while the window is hidden), and holds
/// the reading still until it closes.
/// </summary>
internal sealed class Backlog : Component
{
    public const string WindowName = "historyWindow";
    public const string PauseReason = "backlog";

    private int closedFrame = -1;

    public SceneObject Window { get; set; } = null!;

    public HistoryList List { get; set; } = null!;

    public PrologueController Prologue { get; set; } = null!;

    public AdventureController Adventure { get; set; } = null!;

    public bool IsOpen => Window.ActiveSelf;

    /// <summary>A page of the prologue or a situation is up, typing or waiting for its tap or answer.</summary>
    public bool Reading =>
        (Prologue.Object.ActiveInHierarchy && Prologue.ANIME_NOW && !Prologue.changeAnimeCanvas.ActiveSelf)
        || (Adventure.mode == AdventureController.ModeRevealing && !Adventure.ANIME_NOW && Adventure.answerCount < QuestionTable.Count);

    public void Open()
    {
        if (IsOpen || !Reading || closedFrame == Time.FrameCount || GetComponent<HiddenWindow>() is { IsHidden: true })
        {
            return;
        }
        ReaderPause.Of(Host)?.Hold(PauseReason);
        Window.SetActive(true);
        List.Fill(RunHistory.Of(Prologue, Adventure, Prefs));
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        Window.SetActive(false);
        closedFrame = Time.FrameCount;
        ReaderPause.Of(Host)?.Release(PauseReason);
    }

    protected override void Update()
    {
        if (!IsOpen && (Input.Wheel > 0f || Input.KeyPressed(Key.PageUp)))
        {
            Open();
        }
    }
}
