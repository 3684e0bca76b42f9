using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Content;
using FiveDays.Engine.Scripting;
using FiveDays.Engine.Storage;
using FiveDays.Engine.Ui;
using FiveDays.Scenes;
using FiveDays.Tests.Window;
using FiveDays.Ui;
using GodTouches;

namespace FiveDays.Tests.Question;

/// <summary>The scene "Qestion" on a headless host, with or without the real asset pack.</summary>
internal sealed class QuestionRun : IDisposable
{
    public QuestionRun(bool withPack = false, Prefs? prefs = null, GameSettings? settings = null, ReadRecord? record = null)
    {
        Backend = new HeadlessBackend();
        Host = new EngineHost(new EngineOptions
        {
            Backend = Backend,
            Prefs = prefs ?? Prefs.InMemory(),
            Resources = withPack ? new Resources(TestAssetPack.Folder) : null,
            PersistentDataPath = Path.Combine(Path.GetTempPath(), "five-days-tests"),
            RethrowErrors = true,
        });
        GameRunner.RegisterScenes(Host, settings, record);
        Host.Scenes.Load(QuestionScene.Name);
        Driver = new SceneDriver(Host);
    }

    public EngineHost Host { get; }

    public HeadlessBackend Backend { get; }

    public SceneDriver Driver { get; }

    public PrologueController Prologue => Host.Find("PrologueCanvas")!.GetComponent<PrologueController>()!;

    public QuickMenu Menu => QuickMenu.Of(Host)!;

    public AdventureController Adventure => Host.Find("QuestionCanvas")!.GetComponent<AdventureController>()!;

    /// <summary>What a window shows of its text.</summary>
    public static string Shown(Text window) =>
        window.VisibleCharacters < 0 ? window.Content : window.Content[..Math.Min(window.VisibleCharacters, window.Content.Length)];

    public static string? SpriteOf(SceneObject obj) => obj.GetComponent<Image>()!.Sprite?.Name;

    public bool ButtonsShown => AdventureController.ButtonTags.All(tag => Host.FindWithTag(tag)!.Transform.LocalScale.X == 1f);

    public bool ButtonsCollapsed => AdventureController.ButtonTags.All(tag => Host.FindWithTag(tag)!.Transform.LocalScale.X == 0f);

    /// <summary>Does what the prologue's closing transition does, then runs the frame that puts question 0 up.</summary>
    public QuestionRun SkipPrologue()
    {
        Driver.Frames(1);
        Prologue.startAdventure();
        Adventure.startAdventure();
        Driver.Frames(1);
        return this;
    }

    /// <summary>Runs frames until the four buttons show; fails if they never do.</summary>
    public QuestionRun UntilButtons() => Until(() => ButtonsShown, "the answer buttons");

    /// <summary>Runs frames until the transition an answer started has put up the next question.</summary>
    public QuestionRun UntilNextQuestion() => Until(() => !Adventure.ANIME_NOW, "the next question");

    public QuestionRun Until(Func<bool> done, string what, int limit = 1000)
    {
        for (var i = 0; i < limit && Host.Scenes.CurrentName == QuestionScene.Name; i++)
        {
            if (done())
            {
                return this;
            }
            Driver.Frames(1);
        }
        Assert.True(done(), $"{what} never came");
        return this;
    }

    public void Dispose() => Host.Dispose();
}
