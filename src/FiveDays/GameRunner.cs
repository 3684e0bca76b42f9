using FiveDays.Assets.Pipeline;
using FiveDays.Engine.Backends;
using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Backends.Raylib;
using FiveDays.Engine.Content;
using FiveDays.Engine.Scripting;
using FiveDays.Engine.Storage;
using FiveDays.Platform.Ads;
using FiveDays.Platform.NativeAds;
using FiveDays.Scenes;
using FiveDays.Ui;
using FiveDays.Startup;

namespace FiveDays;

/// <summary>Builds the game from a command line and runs it; returns the process exit code.</summary>
internal static class GameRunner
{
    public const int Success = 0;
    public const int Failed = 1;
    public const int BadCommandLine = 2;
    public const int ScriptFailed = 3;

    public const string PrefsFileName = "prefs.dat";
    public const string LogFileName = "five-days.log";
    public const string WindowStateFileName = "window.txt";
    public const string FontFileName = "MTLmr3m.ttf";
    public const string Title = "五日後、校門前で。";
    /// <summary>Where the game starts, until the title scene lands.</summary>
    public const string FirstScene = QuestionScene.Name;

    /// <param name="assets">The pack's jobs; the generator's own unless a test gives a smaller set.</param>
    public static int Run(CommandLine options, TextWriter output, TextWriter errors, AssetCatalog? assets = null)
    {
        string? script = null;
        if (options.Script is { } scriptPath)
        {
            if (!File.Exists(scriptPath))
            {
                errors.WriteLine($"five-days: script '{scriptPath}' not found");
                return BadCommandLine;
            }
            script = File.ReadAllText(scriptPath);
        }
        var log = new Log();
        using var console = log.AddSink((level, message) => errors.WriteLine($"[{level.ToString().ToLowerInvariant()}] {FirstLine(message)}"));
        var dataDir = Path.GetFullPath(options.DataDir ?? DataPaths.PersistentDataPath());
        // The console shows one line per message; the full text, stack traces included, goes to the log file.
        using var logFile = OpenLogFile(dataDir, errors);
        using var fileSink = logFile is null ? null : log.AddSink((level, message) => logFile.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}"));
        var catalog = assets ?? AssetCatalog.Discover();
        var pack = new AssetPackCache(options.AssetsDir ?? AssetPackCache.DefaultFolder(catalog.Version), catalog, log);
        PackPreparation? preparation;
        try
        {
            // Without a window there is no bar to show, and a script expects the game's own first scene.
            preparation = PackStartup.Begin(pack, makeNow: options.Headless || script is not null, log);
        }
        catch (AssetPackException error)
        {
            errors.WriteLine($"five-days: {error.Message}");
            return Failed;
        }
        // Disposed after the host: a window closed while the pack is made stops the workers and waits for them.
        using var making = preparation;
        var clock = Clock.FromSystem();
        if (options.Today is { } today)
        {
            clock.SetToday(today);
        }
        using var host = new EngineHost(new EngineOptions
        {
            Backend = CreateBackend(options, dataDir, log),
            Log = log,
            Clock = clock,
            Prefs = Prefs.Open(Path.Combine(dataDir, PrefsFileName), log),
            Resources = new Resources(pack.Folder),
            PersistentDataPath = dataDir,
        });
        MobileAds.Use(host, new StandInAds(host, options.Ads));
        NativeAdNetwork.Use(host, new NativeAdNetwork { Fill = options.Ads.Fill });
        RegisterScenes(host);
        if (preparation is null)
        {
            host.Scenes.Load(StartScene(options, host));
        }
        else
        {
            LoadingScene.Register(host, preparation, StartScene(options, host));
            host.Scenes.Load(LoadingScene.Name);
        }
        if (script is not null)
        {
            return RunScript(host, script, options.Script!, output, errors);
        }
        var frames = options.Frames ?? (options.Screenshot is null ? null : 1);
        if (frames is { } count && options.Screenshot is { } screenshot)
        {
            host.Run(count - 1);
            host.App.CaptureScreenshotTo(screenshot);
            host.Run(1);
        }
        else
        {
            host.Run(frames);
        }
        if (preparation?.Error is { } failure)
        {
            errors.WriteLine($"five-days: {failure.Message}");
            return Failed;
        }
        // Every change is saved when it is made; this last save only guards against a change that was not.
        try
        {
            host.Prefs.Save();
        }
        catch (PrefsSaveException error)
        {
            log.Error($"the saved data could not be written on the way out: {error.Message}");
            return Failed;
        }
        return Success;
    }

    /// <summary>What every run of the game sets up on its engine: drawing layers, scenes and window layouts.</summary>
    public static void RegisterScenes(EngineHost host)
    {
        host.SortingLayers.Define(SortingLayers.Default, UIDialogView.LayerName);
        host.Scenes.Register(DemoScene.Name, DemoScene.Build);
        host.Scenes.Register(AdsDemoScene.Name, AdsDemoScene.Build);
        host.Scenes.Register(ShareDemoScene.Name, ShareDemoScene.Build);
        host.Scenes.Register(QuestionScene.Name, QuestionScene.Build);
        host.Scenes.Register(ResultScene.Name, ResultScene.Build);
        host.Scenes.Register(BookmarkScene.Name, BookmarkScene.Build);
        DialogLayouts.Register(host.Prefabs);
    }

    /// <summary>The scene asked for with --scene, or the first scene.</summary>
    private static string StartScene(CommandLine options, EngineHost host)
    {
        if (options.Scene is not { } scene)
        {
            return FirstScene;
        }
        return host.Scenes.IsRegistered(scene)
            ? scene
            : throw new CommandLineException($"--scene needs one of {string.Join(", ", host.Scenes.Names.Order(StringComparer.Ordinal))}, not '{scene}'");
    }

    private static IBackend CreateBackend(CommandLine options, string dataDir, Log log)
    {
        if (options.Headless)
        {
            return options.Window is { } size ? new HeadlessBackend(size.Width, size.Height) : new HeadlessBackend();
        }
        var fontPath = Path.Combine(AppContext.BaseDirectory, "fonts", FontFileName);
        byte[] font;
        try
        {
            font = File.ReadAllBytes(fontPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new GameStartException($"the font '{fontPath}' cannot be read: {error.Message}");
        }
        return new RaylibBackend(
            new RaylibBackendOptions
            {
                Title = Title,
                Width = options.Window?.Width ?? 540,
                Height = options.Window?.Height ?? 960,
                ForceSize = options.Window is not null,
                FontFile = font,
                FontName = fontPath,
                IconPng = WindowIcon.Png(),
                WindowStateFile = Path.Combine(dataDir, WindowStateFileName),
            },
            log);
    }

    private static int RunScript(EngineHost host, string script, string scriptName, TextWriter output, TextWriter errors)
    {
        try
        {
            new ScriptRunner(new SceneDriver(host), output).Run(script, scriptName);
            return Success;
        }
        catch (ScriptSyntaxException error)
        {
            errors.WriteLine($"five-days: {error.Message}");
            return BadCommandLine;
        }
        catch (ScriptFailure error)
        {
            errors.WriteLine($"five-days: {error.Message}");
            return ScriptFailed;
        }
    }

    private static StreamWriter? OpenLogFile(string dataDir, TextWriter errors)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
            return new StreamWriter(Path.Combine(dataDir, LogFileName), append: false) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"five-days: cannot write the log file in '{dataDir}': {error.Message}");
            return null;
        }
    }

    private static string FirstLine(string message)
    {
        var end = message.IndexOf('\n');
        return end < 0 ? message : message[..end].TrimEnd('\r');
    }
}
