using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Content;
using FiveDays.Engine.Scripting;
using FiveDays.Engine.Storage;
using FiveDays.Engine.Ui;
using FiveDays.Platform.Share;

namespace FiveDays.Tests.Share;

/// <summary>
/// A headless game with its own saved-data folder (and, if given, asset folder), a plain scene
/// with one button under where the sheet opens, a fixed clock, and the log kept as lines.
/// </summary>
internal sealed class ShareHost : IDisposable
{
    public const string SceneName = "ShareTestScene";
    public const string ButtonName = "gameButton";
    public static readonly DateTimeOffset Moment = new(2026, 12, 24, 19, 30, 5, TimeSpan.Zero);

    private readonly IDisposable logSink;

    /// <param name="beforeStart">Sets up the game's services before its first frame.</param>
    public ShareHost(string? assets = null, System.Action<EngineHost>? buildScene = null, System.Action<EngineHost>? beforeStart = null)
    {
        Folder = Directory.CreateTempSubdirectory("five-days-share-").FullName;
        DataFolder = Path.Combine(Folder, "data");
        Directory.CreateDirectory(DataFolder);
        Backend = new HeadlessBackend();
        Host = new EngineHost(new EngineOptions
        {
            Backend = Backend,
            Prefs = Prefs.InMemory(),
            PersistentDataPath = DataFolder,
            Clock = new Clock(new StoppedTime(Moment)),
            Resources = assets is null ? null : new Resources(assets),
            RethrowErrors = true,
        });
        logSink = Host.Log.AddSink((level, line) => LogLines.Add($"{level}: {line}"));
        beforeStart?.Invoke(Host);
        GameRunner.RegisterScenes(Host);
        Host.Scenes.Register(SceneName, buildScene ?? BuildScene);
        Host.Scenes.Load(SceneName);
        Driver = new SceneDriver(Host);
        Driver.Frames(1);
    }

    public string Folder { get; }

    public string DataFolder { get; }

    public HeadlessBackend Backend { get; }

    public EngineHost Host { get; }

    public SceneDriver Driver { get; }

    public List<string> LogLines { get; } = new();

    /// <summary>Clicks on the scene's own button, sheet or no sheet.</summary>
    public int GameClicks { get; private set; }

    public string Picture => Path.Combine(DataFolder, "image.png");

    public ShareSheet? Sheet => Host.Find(ShareSheet.SheetName)?.GetComponent<ShareSheet>();

    public string Shown(string name) => Host.Find(name)!.GetComponent<Text>()!.Markup.PlainText;

    public void Dispose()
    {
        logSink.Dispose();
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private void BuildScene(EngineHost host)
    {
        var canvas = SceneObject.CreateUi(host, "GameCanvas");
        canvas.AddComponent<Canvas>(c => c.Camera = host.MainCamera);
        var button = SceneObject.CreateUi(ButtonName, canvas);
        // The whole screen, so any click that went through the sheet would land here.
        button.RectTransform.Stretch();
        button.AddComponent<Image>();
        button.AddComponent<Button>().OnClick.AddListener(() => GameClicks++);
    }

    private sealed class StoppedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
