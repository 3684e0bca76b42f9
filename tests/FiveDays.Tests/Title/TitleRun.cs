using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Content;
using FiveDays.Engine.Scripting;
using FiveDays.Engine.Storage;
using FiveDays.Game;
using FiveDays.Platform.Ads;
using FiveDays.Scenes;
using FiveDays.Tests.Window;
using FiveDays.Ui;
using GodTouches;
using Microsoft.Extensions.Time.Testing;

namespace FiveDays.Tests.Title;

/// <summary>
/// The game from its title on a headless host whose clock stands at a local time of a zone nine
/// hours east of UTC, so the local date and the UTC date differ around midnight.
/// </summary>
internal sealed class TitleRun : IDisposable
{
    public const int HalfSecond = 30;

    /// <summary>Frames enough for a call made half a second later, whatever the rounding of game time.</summary>
    public const int AfterHalfSecond = HalfSecond + 2;

    public static readonly TimeZoneInfo East = TimeZoneInfo.CreateCustomTimeZone("Test/East", TimeSpan.FromHours(9), "east", "east");

    private readonly List<string> warnings = new();

    /// <param name="now">The local time the clock starts at.</param>
    /// <param name="ads">The ads service the game talks to; the stand-in when not given.</param>
    public TitleRun(DateTime now, Prefs? prefs = null, bool withPack = false, GameSettings? settings = null, IMobileAds? ads = null)
    {
        Time = new FakeTimeProvider(new DateTimeOffset(now, East.BaseUtcOffset));
        Time.SetLocalTimeZone(East);
        Backend = new HeadlessBackend();
        var log = new Log();
        log.AddSink((level, message) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(message);
            }
        });
        Host = new EngineHost(new EngineOptions
        {
            Backend = Backend,
            Log = log,
            Clock = new Clock(Time),
            Prefs = prefs ?? Prefs.InMemory(),
            Resources = withPack ? new Resources(TestAssetPack.Folder) : null,
            PersistentDataPath = DataFolder,
            RethrowErrors = true,
        });
        if (ads is not null)
        {
            MobileAds.Use(Host, ads);
        }
        GameRunner.RegisterScenes(Host, settings);
        Driver = new SceneDriver(Host);
    }

    /// <summary>The game's saved-data folder, where the screenshots before each scene change land.</summary>
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("five-days-title-").FullName;

    public FakeTimeProvider Time { get; }

    public EngineHost Host { get; }

    public HeadlessBackend Backend { get; }

    public SceneDriver Driver { get; }

    public Prefs Prefs => Host.Prefs;

    public IReadOnlyList<string> Warnings => warnings;

    public TitleController Title => Host.Find("TitleCanvas")!.GetComponent<TitleController>()!;

    public string Scene => Host.Scenes.CurrentName;

    /// <summary>Loads the title and runs its first frame.</summary>
    public TitleRun Start()
    {
        Host.Scenes.Load(TitleScene.Name);
        Driver.Frames(1);
        return this;
    }

    /// <summary>Runs frames until the opening has brought the buttons in and ended; fails if it never does.</summary>
    public TitleRun UntilOpeningEnds()
    {
        for (var i = 0; i < 600 && Host.Find("titleImageBack") is not null; i++)
        {
            Driver.Frames(1);
        }
        Assert.Null(Host.Find("titleImageBack"));
        return this;
    }

    /// <summary>What the back buttons of the result screen and the gallery write before they load the title.</summary>
    public TitleRun BackToTitle()
    {
        SavedState.Back.Write(Prefs, "1");
        SavedState.Music.Write(Prefs, "1");
        Prefs.Save();
        return Start();
    }

    public bool Shown(string name) => Host.Find(name) is not null;

    public bool Captured => File.Exists(Path.Combine(DataFolder, SNS.TwitterView.CaptureFileName));

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }
}
