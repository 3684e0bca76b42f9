using System.Globalization;
using System.Numerics;
using FiveDays.Assets;
using FiveDays.Engine.Animation;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Game;

namespace GodTouches;

/// <summary>
/// The question run: reveals each situation, shows the four answers, stores the chosen one and
/// starts the next-question or day-change transition, and after the ninth answer leaves for "Result".
/// </summary>
public sealed class AdventureController : Component
{
    public const string ResultScene = "Result";
    public const string DateSheet = AssetPaths.DateSheet;
    public const string DayChangeSheet = AssetPaths.DayChangeSheet;

    /// <summary>The day-change animation's state for the last answer: the promised day's page stays, then fades into the result.</summary>
    public const string LastDayChangeState = "LastDayChange";
    public static readonly string[] ButtonTags = ["no00000", "no00001", "no00002", "no00003"];

    /// <summary><see cref="mode"/> before the prologue ends: nothing moves.</summary>
    public const int ModeWaiting = 0;

    /// <summary><see cref="mode"/> for one frame once the prologue ends: the first question is set up.</summary>
    public const int ModeStarting = 1;

    /// <summary><see cref="mode"/> from then on: the situation is typed out, then the answers show.</summary>
    public const int ModeRevealing = 2;

    /// <summary>Two questions a day; the second of a day follows without a page flip.</summary>
    public const int QuestionsPerDay = 2;

    /// <summary>The calendar's date on the first question's day, as numbered on the date sheets.</summary>
    public const int FirstDate = 4;

    /// <summary>The promised day, five days on; the last answer flips the calendar to it.</summary>
    public const int PromisedDate = FirstDate + 5;

    private const int LastQuestion = QuestionTable.Count - 1;

#pragma warning disable IDE1006 // the names are the game's own
    public Text textMainWindow = null!;
    public Text textButton1 = null!;
    public Text textButton2 = null!;
    public Text textButton3 = null!;
    public Text textButton4 = null!;
    public Text textDayCount = null!;
    public SceneObject imageDayCount_00 = null!;
    public SceneObject imageDayCount_01 = null!;
    public SceneObject imageDayCount_10 = null!;
    public SceneObject imageDayCount_11 = null!;
    public SceneObject imageDayCount_12 = null!;
    public SceneObject imageBackGround = null!;
    public SceneObject changeAnimeCanvas = null!;
    public SceneObject dayChangeAnimeCanvas = null!;
    public AudioClip? sound01;

    public AudioSource? audioSource;
    public string setWindowText = "";
    public int showTextCount;
    public int answerCount;
    public bool ANIME_NOW;
    public int mode = ModeWaiting;
#pragma warning restore IDE1006

    private RevealPace pace;
    private bool situationRead;

    /// <summary>The reader's skip, auto and pause, shared with the prologue.</summary>
    public QuickMenu Reader { get; set; } = null!;

    protected override void Start() => ShowBackground();

    protected override void Update()
    {
        switch (mode)
        {
            case ModeStarting:
                mode = ModeRevealing;
                audioSource = GetComponent<AudioSource>();
                if (audioSource is not null)
                {
                    audioSource.Clip = sound01;
                }
                doQuestion(answerCount);
                break;
            case ModeRevealing when !Reader.Paused:
                Reveal();
                break;
        }
    }

#pragma warning disable IDE1006 // the names are the game's own
    public void doQuestion(int no)
    {
        if (no is < 0 or >= QuestionTable.Count)
        {
            Log.Warning($"doQuestion({no}) refused: there are only questions 0 to {QuestionTable.Count - 1}");
            return;
        }
        setWindowText = QuestionTable.Situations[no];
        showTextCount = 0;
        var answers = QuestionTable.Answers[no];
        textButton1.Content = answers[0];
        textButton2.Content = answers[1];
        textButton3.Content = answers[2];
        textButton4.Content = answers[3];
        ANIME_NOW = false;
        changeAnimeCanvas.SetActive(false);
        dayChangeAnimeCanvas.SetActive(false);
    }

    public void doReadyQuestion() => ScaleButtons(new Vector3(0f, 1f, 1f));

    public void textReset()
    {
        if (answerCount >= QuestionTable.Count)
        {
            return;
        }
        ShowBackground();
        textMainWindow.Content = "";
    }

    public void dayChange()
    {
        var date = DateOf(answerCount);
        var sheet = LoadSheet(DateSheet);
        SetSprite(imageDayCount_00, sheet, "UI1_n1");
        SetSprite(imageDayCount_01, sheet, "UI1_n" + date.ToString(CultureInfo.InvariantCulture));
        textDayCount.Content = (PromisedDate - date).ToString(CultureInfo.InvariantCulture);
        textReset();
    }

    public void dayEnd()
    {
        if (answerCount == QuestionTable.Count)
        {
            SceneChange();
        }
    }

    public void startAdventure() => mode = ModeStarting;

    public void reloadResult() => doQuestion(answerCount);
#pragma warning restore IDE1006

    public void SceneChange() => Scenes.Load(ResultScene);

    public void OnClickAnswerA() => Answer(0);

    public void OnClickAnswerB() => Answer(1);

    public void OnClickAnswerC() => Answer(2);

    public void OnClickAnswerD() => Answer(3);

    private void Answer(int index)
    {
        if (ANIME_NOW)
        {
            return;
        }
        if (answerCount < QuestionTable.Count)
        {
            AnswerSheet.Write(Prefs, answerCount, index.ToString(CultureInfo.InvariantCulture));
            Prefs.Save();
        }
        audioSource?.Play();
        var answered = answerCount;
        if (answered < LastQuestion)
        {
            ANIME_NOW = true;
            answerCount++;
            if (answerCount % QuestionsPerDay != 0)
            {
                MarkAnswer(changeAnimeCanvas, index);
                changeAnimeCanvas.SetActive(true);
                return;
            }
            MarkAnswer(dayChangeAnimeCanvas, index);
            StartDayChange(DateOf(answered));
        }
        else if (answered == LastQuestion)
        {
            MarkAnswer(dayChangeAnimeCanvas, index);
            answerCount = QuestionTable.Count;
            StartDayChange(DateOf(answered));
        }
    }

    /// <summary>The answers give way to their marked copy under <paramref name="transition"/>'s cover, which shows as the transition starts.</summary>
    private void MarkAnswer(SceneObject transition, int index)
    {
        var buttons = ButtonTags.Select(tag => Host.FindWithTag(tag)?.GetComponent<Button>()).ToArray();
        if (buttons.All(button => button is not null))
        {
            transition.GetComponentInChildren<FiveDays.Scenes.ChosenAnswerMark>(includeInactive: true)?.Show(index, buttons!, [textButton1, textButton2, textButton3, textButton4]);
        }
        doReadyQuestion();
    }

    private static int DateOf(int question) => FirstDate + question / QuestionsPerDay;

    /// <summary>The calendar page flips from <paramref name="date"/> to the next day.</summary>
    private void StartDayChange(int date)
    {
        var sheet = LoadSheet(DayChangeSheet);
        SetSprite(imageDayCount_11, sheet, "UI2_n" + date.ToString(CultureInfo.InvariantCulture));
        SetSprite(imageDayCount_12, sheet, "UI2_n" + (date + 1).ToString(CultureInfo.InvariantCulture));
        dayChangeAnimeCanvas.SetActive(true);
        if (answerCount == QuestionTable.Count && dayChangeAnimeCanvas.GetComponent<Animator>() is { Controller: { } controller } animator
            && controller.BaseLayer.Find(LastDayChangeState) is not null)
        {
            animator.Play(LastDayChangeState);
        }
    }

    private void Reveal()
    {
        var length = setWindowText.Length;
        if (showTextCount == 0)
        {
            // Taken as the situation starts, so a change of text speed applies from the next one.
            pace = RevealPace.For(Reader.Settings.TextSpeed);
            situationRead = Reader.Record.IsRead(ReadRecord.QuestionId(answerCount));
            Reader.PageStarted(situationRead);
        }
        var last = pace.LastStep(length);
        if (showTextCount <= last)
        {
            if (Reader.SkipsPage(situationRead))
            {
                showTextCount = last;
            }
            var shown = pace.Shown(showTextCount, length);
            TextReveal.Show(textMainWindow, setWindowText, shown);
            if (shown == length)
            {
                Reader.Record.MarkRead(ReadRecord.QuestionId(answerCount));
            }
            showTextCount++;
        }
        else if (showTextCount == last + 1)
        {
            ScaleButtons(Vector3.One);
            Reader.AnswersShown();
            showTextCount++;
        }
    }

    private void ScaleButtons(Vector3 scale)
    {
        foreach (var tag in ButtonTags)
        {
            if (Host.FindWithTag(tag) is { } button)
            {
                button.Transform.LocalScale = scale;
            }
        }
    }

    private void ShowBackground()
    {
        var path = QuestionTable.BackgroundPath(answerCount);
        var texture = Resources.TryLoadTexture(path);
        if (texture is null)
        {
            Log.Error($"the background '{path}' is missing from the asset pack");
        }
        imageBackGround.GetComponent<Image>()!.Sprite = texture is null
            ? null
            : new Sprite(path, texture, new System.Drawing.RectangleF(0f, 0f, texture.Width, texture.Height), Vector2.Zero);
    }

    private SpriteSheet? LoadSheet(string path)
    {
        var sheet = Resources.TryLoadSprites(path);
        if (sheet is null)
        {
            Log.Error($"the sprite sheet '{path}' is missing from the asset pack");
        }
        return sheet;
    }

    /// <summary>A name the sheet lacks leaves the picture empty; the run goes on.</summary>
    private static void SetSprite(SceneObject target, SpriteSheet? sheet, string spriteName) =>
        target.GetComponent<Image>()!.Sprite = sheet?.Find(spriteName);
}
