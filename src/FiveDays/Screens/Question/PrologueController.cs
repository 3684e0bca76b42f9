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

    private RevealPace pace;
    private bool pageRead;
    private int wholeFrames;
    private float wholeSeconds;

    /// <summary>The reader's skip, auto and pause, shared with the question screen.</summary>
    public QuickMenu Reader { get; set; } = null!;

    /// <summary>The quick menu's buttons: a tap on them is theirs, it never reads on.</summary>
    public SceneObject QuickMenuBar { get; set; } = null!;

    /// <summary>The picture behind the prologue's pages.</summary>
    public Image? Background { get; set; }

    protected override void Start() => setWindowText = FirstPage;

    protected override void Update()
    {
        if (!ANIME_NOW || Reader.Paused)
        {
            return;
        }
        var length = setWindowText.Length;
        if (showTextCount == 0)
        {
            StartPage();
        }
        var last = pace.LastStep(length);
        if (showTextCount <= last)
        {
            if (Reader.SkipsPage(pageRead))
            {
                showTextCount = last;
            }
            var shown = pace.Shown(showTextCount, length);
            TextReveal.Show(textPrologueWindow, setWindowText, shown);
            if (shown == length)
            {
                Reader.Record.MarkRead(PageId);
            }
            showTextCount++;
        }
        else if (ReadsOn(length))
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
        // The prologue is not seen again in this run: its picture need not stay uploaded under the questions.
        if (Background is not null)
        {
            Background.Sprite = null;
        }
    }
#pragma warning restore IDE1006

    /// <summary>The page shown now: 0 the first, then the table's pages after it.</summary>
    private string PageId => ReadRecord.PrologueId(showTextNo);

    /// <summary>The text speed and whether the page was read are taken as it starts, so a change applies from the next page.</summary>
    private void StartPage()
    {
        pace = RevealPace.For(Reader.Settings.TextSpeed);
        pageRead = Reader.Record.IsRead(PageId);
        Reader.PageStarted(pageRead);
        wholeFrames = 0;
        wholeSeconds = 0f;
    }

    /// <summary>On a whole page: a tap, or skip after a few frames, or auto after its wait; nothing while paused.</summary>
    private bool ReadsOn(int length)
    {
        if (Reader.Paused)
        {
            return false;
        }
        if (IsTap())
        {
            return true;
        }
        wholeFrames++;
        wholeSeconds += Time.DeltaTime;
        return (Reader.SkipsPage(pageRead) && wholeFrames >= QuickMenu.SkipReadOnFrames)
            || (Reader.AutoOn && wholeSeconds >= Reader.AutoWait(length));
    }

    /// <summary>A released touch or mouse button, not on the quick menu; on a keyboard, Space or Enter.</summary>
    private bool IsTap() =>
        (GodTouch.GetPhase(Host) == GodPhase.Ended && !OnQuickMenu())
        || Input.KeyPressed(Key.Space) || Input.KeyPressed(Key.Enter);

    private bool OnQuickMenu()
    {
        for (var node = Host.WidgetAt(Input.PointerPosition); node is not null; node = node.Parent)
        {
            if (node == QuickMenuBar)
            {
                return true;
            }
        }
        return false;
    }
}
