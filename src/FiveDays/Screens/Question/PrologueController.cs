using FiveDays.Engine.Ui;

namespace GodTouches;

/// <summary>Reveals the four prologue pages one by one, each advanced by a tap once it is complete.</summary>
public sealed class PrologueController : Component
{
    public const string FirstPage = "親の都合で転校してしまうことになり\nもう会えないとさえ思っていた彼女…";

    public static readonly string[] Pages =
    [
        "が、実のところ転校したのは隣町で引越し終わって落着いたらこっちに遊びに来るらしい。",
        "約束の日は５日後。\n待ち合わせ場所は校門前になっている。",
        "まだ、彼女が来るまで日にちがあるな・・・\nそれまで普通な学園生活を過ごすとしよう",
    ];

#pragma warning disable IDE1006 // the names are the game's own
    public bool ANIME_NOW;
    public SceneObject mainCanvas = null!;
    public SceneObject changeAnimeCanvas = null!;
    public SceneObject prologueCanvas = null!;
    public Text textPrologueWindow = null!;
    public int showTextNo;
    public int showTextCount;
    public string setWindowText = "";
#pragma warning restore IDE1006

    protected override void Start() => setWindowText = FirstPage;

    protected override void Update()
    {
        if (!ANIME_NOW || ReaderPause.Of(Host) is { IsPaused: true })
        {
            return;
        }
        if (showTextCount <= TextReveal.FramesPerCharacter * setWindowText.Length)
        {
            TextReveal.Show(textPrologueWindow, setWindowText, showTextCount / TextReveal.FramesPerCharacter);
            showTextCount++;
        }
        else if (IsTap())
        {
            // All four pages shown, the first and the whole table: this tap closes the prologue.
            if (showTextNo >= Pages.Length)
            {
                changeAnimeCanvas.SetActive(true);
                return;
            }
            setWindowText = Pages[showTextNo];
            textPrologueWindow.Content = "";
            showTextNo++;
            showTextCount = 0;
        }
    }

#pragma warning disable IDE1006 // the names are the game's own
    public void startPrologue() => ANIME_NOW = true;

    public void startAdventure()
    {
        mainCanvas.SetActive(true);
        prologueCanvas.SetActive(false);
    }
#pragma warning restore IDE1006

    /// <summary>A released touch or mouse button; on a keyboard, Space or Enter.</summary>
    private bool IsTap() =>
        GodTouch.GetPhase(Host) == GodPhase.Ended || Input.KeyPressed(Key.Space) || Input.KeyPressed(Key.Enter);
}
