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
using FiveDays.Share;
using FiveDays.Ui;
using FiveDays.Startup;
using GodTouches;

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
    public const string SettingsFileName = "settings.txt";
    public const string FontFileName = "MTLmr3m.ttf";

    /// <summary>The font travels with the generator's data, which draws the pack's lettering with it too.</summary>
    public static string FontPath => Path.Combine(AppContext.BaseDirectory, "data", "fonts", FontFileName);
    public const string Title = "五日後、校門前で。";
    public const string FirstScene = TitleScene.Name;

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
        // A wrong scene name is a typo, and no display is no display: say so before any work on the pack.
        var startScene = StartScene(options);
        if (!options.Headless && RaylibBackend.PlainDisplayProblem() is { } noDisplay)
        {
            throw new DisplayUnavailableException(noDisplay);
        }
        var dataDir = Path.GetFullPath(options.DataDir ?? DataPaths.PersistentDataPath(ProductNames.Folder));
        // Taken before anything in the folder is opened, so a second copy never touches the store or the log.
        using var instance = InstanceLock.Acquire(dataDir);
        if (instance.HeldElsewhere)
        {
            return AlreadyRunning(options, dataDir, errors);
        }
        if (instance.Refusal is { } refusal)
        {
            errors.WriteLine($"five-days: {refusal}");
            return Failed;
        }
        var log = new Log();
        using var console = log.AddSink((level, message) => errors.WriteLine($"[{level.ToString().ToLowerInvariant()}] {FirstLine(message)}"), "the console");
        // The console shows one line per message; the full text, stack traces included, goes to the log file.
        using var logFile = OpenLogFile(dataDir, errors);
        using var fileSink = logFile is null ? null : log.AddSink(logFile.Write, $"the log file '{logFile.Path}'");
        if (instance.Problem is { } lockProblem)
        {
            log.Warning(lockProblem);
        }
        using var signals = new StopSignals();
        var version = assets?.Version ?? GeneratorVersion.Current;
        var pack = new AssetPackCache(options.AssetsDir ?? AssetPackCache.DefaultFolder(version), version, new Lazy<AssetCatalog>(() => assets ?? AssetCatalog.Discover()), log);
        using var pictureWatch = new PackPictureWatch(pack, log);
        if (options.AssetsDir is null)
        {
            pack.RemoveOtherVersions();
        }
        // Without a window there is no bar to show, and a script expects the game's own first scene.
        var makeNow = options.Headless || script is not null;
        // A window opens at once on a pack whose files are as they were when last verified, scripted or
        // not, as a player meets it; the hashes follow. A headless run checks the pack in full first.
        using var hashing = !options.Headless && pack.MatchesStamp() ? new PackHashCheck(pack, log) : null;
        PackPreparation? preparation = null;
        try
        {
            if (hashing is null)
            {
                preparation = PackStartup.Begin(pack, makeNow, log, signals.Token);
            }
        }
        catch (AssetPackException error)
        {
            errors.WriteLine($"five-days: {error.Message}");
            return Failed;
        }
        catch (OperationCanceledException)
        {
            log.Info("stopped while the asset pack was made; the next start goes on from the files already made");
            return Success;
        }
        // Disposed after the host: a window closed while the pack is made stops the workers.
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
            Prefs = Prefs.Open(Path.Combine(dataDir, PrefsFileName), ProductNames.StoreHeader, log),
            Resources = new Resources(pack.Folder),
            PersistentDataPath = dataDir,
        });
        using var stopOnSignal = signals.Token.Register(host.App.Quit);
        UseServices(host, options.Ads);
        var settings = GameSettings.Load(Path.Combine(dataDir, SettingsFileName), log);
        settings.ApplyTo(host.Backend);
        RegisterScenes(host, settings, ReadRecord.Load(Path.Combine(dataDir, ReadRecord.FileName), log));
        SaveNotice.Attach(host, UIDialogView.LayerName);
        FocusRing.Attach(host);
        if (preparation is null)
        {
            host.Scenes.Load(startScene);
        }
        else
        {
            LoadingScene.Register(host, preparation, startScene);
            host.Scenes.Load(LoadingScene.Name);
        }
        var code = script is not null ? RunScript(host, script, options.Script!, output, errors) : RunFrames(host, options, errors);
        if (preparation?.Error is { } failure)
        {
            errors.WriteLine($"five-days: {failure.Message}");
            return Failed;
        }
        // F11 switches full screen behind the settings' back; the next run starts the way this one ended.
        if (settings.FullScreen != host.Backend.FullScreen)
        {
            settings.FullScreen = host.Backend.FullScreen;
            settings.Save();
        }
        // Every change is saved when it is made; this last save only guards against a change that was not.
        host.Prefs.Save();
        return ReportFailedSaves(host.Prefs, isScript: script is not null, code, errors);
    }

    /// <summary>Says how saving went when any save failed; a script run whose saves failed did not pass.</summary>
    private static int ReportFailedSaves(Prefs prefs, bool isScript, int code, TextWriter errors)
    {
        if (prefs.FailedSaves == 0)
        {
            return code;
        }
        var last = prefs.IsUnsaved ? "the last save failed too, so this run's progress is not kept" : "a later save succeeded, so nothing is lost";
        errors.WriteLine($"five-days: {prefs.FailedSaves} saves to '{prefs.FilePath}' failed; {last}");
        if (code != Success)
        {
            return code;
        }
        return isScript ? ScriptFailed : prefs.IsUnsaved ? Failed : Success;
    }

    private static int RunFrames(EngineHost host, CommandLine options, TextWriter errors)
    {
        var frames = options.Frames ?? (options.Screenshot is null ? null : 1);
        if (frames is not { } count || options.Screenshot is not { } screenshot)
        {
            host.Run(frames);
            return Success;
        }
        host.Run(count - 1);
        host.App.CaptureScreenshotTo(screenshot);
        host.Run(1);
        if (host.App.ScreenshotFailures.Count > 0)
        {
            errors.WriteLine($"five-days: {host.App.ScreenshotFailures[^1]}");
            return Failed;
        }
        return Success;
    }

    /// <summary>A second copy on the same data folder: one line, or in a window a short message, and nothing touched.</summary>
    private static int AlreadyRunning(CommandLine options, string dataDir, TextWriter errors)
    {
        errors.WriteLine($"five-days: the game is already running on '{dataDir}'; use its window, or --data-dir for a separate folder");
        if (options.Headless)
        {
            return Failed;
        }
        var log = new Log();
        using var console = log.AddSink((level, message) => errors.WriteLine($"[{level.ToString().ToLowerInvariant()}] {FirstLine(message)}"), "the console");
        using var host = new EngineHost(new EngineOptions
        {
            Backend = CreateBackend(options with { Window = (GameWindow.FirstWidth, GameWindow.FirstHeight) }, dataDir: null, log),
            Log = log,
            PersistentDataPath = dataDir,
        });
        host.Scenes.Register(AlreadyRunningScene.Name, AlreadyRunningScene.Build);
        host.Scenes.Load(AlreadyRunningScene.Name);
        host.Run();
        return Failed;
    }

    /// <summary>The stand-ins for the phone's services, as every run of the game has them.</summary>
    public static void UseServices(EngineHost host, AdBehaviour ads)
    {
        MobileAds.Use(host, new StandInAds(host, ads));
        NativeAdNetwork.Use(host, new NativeAdNetwork { Fill = ads.Fill });
    }

    /// <summary>What every run of the game sets up on its engine: drawing layers, scenes and window layouts.</summary>
    /// <param name="settings">The player's settings the title's panel shows and changes; kept in memory only when not given.</param>
    public static void RegisterScenes(EngineHost host, GameSettings? settings = null, ReadRecord? readRecord = null)
    {
        host.SortingLayers.Define(SortingLayers.Default, UIDialogView.LayerName);
        var kept = settings ?? GameSettings.InMemory();
        var read = readRecord ?? ReadRecord.InMemory();
        host.Scenes.Register(TitleScene.Name, builtIn => TitleScene.Build(builtIn, kept));
        host.Scenes.Register(DemoScene.Name, DemoScene.Build);
        host.Scenes.Register(AdsDemoScene.Name, AdsDemoScene.Build);
        host.Scenes.Register(ShareDemoScene.Name, ShareDemoScene.Build);
        host.Scenes.Register(QuestionScene.Name, builtIn => QuestionScene.Build(builtIn, kept, read));
        host.Scenes.Register(ResultScene.Name, ResultScene.Build);
        host.Scenes.Register(BookmarkScene.Name, BookmarkScene.Build);
        DialogLayouts.Register(host.Prefabs);
        GameKeys.Attach(host, kept);
        PictureKey.Attach(host, UIDialogView.LayerName);
    }

    /// <summary>The scenes a player can start at with --scene; the demo and other check scenes are left out.</summary>
    public static IReadOnlyList<string> PlayerScenes() =>
        AllScenes().Where(name => !name.EndsWith("Demo", StringComparison.Ordinal)).ToArray();

    /// <summary>The scene asked for with --scene, or the first scene.</summary>
    private static string StartScene(CommandLine options)
    {
        if (options.Scene is not { } scene)
        {
            return FirstScene;
        }
        var all = AllScenes();
        return all.Contains(scene, StringComparer.Ordinal)
            ? scene
            : throw new CommandLineException($"--scene needs one of {string.Join(", ", all)}, not '{scene}'");
    }

    /// <summary>Every registered scene, sorted; read off an engine that only registers them, before any real work.</summary>
    private static IReadOnlyList<string> AllScenes()
    {
        using var probe = new EngineHost(new EngineOptions { Backend = new HeadlessBackend(), PersistentDataPath = Path.GetTempPath(), ApplicationDataPath = AppContext.BaseDirectory });
        RegisterScenes(probe);
        return probe.Scenes.Names.Order(StringComparer.Ordinal).ToArray();
    }

    private static IBackend CreateBackend(CommandLine options, string? dataDir, Log log)
    {
        if (options.Headless)
        {
            var (width, height) = options.Window ?? (GameWindow.FirstWidth, GameWindow.FirstHeight);
            return new HeadlessBackend(width, height, 1f / GameWindow.FramesPerSecond);
        }
        var fontPath = FontPath;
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
                Width = options.Window?.Width ?? GameWindow.FirstWidth,
                Height = options.Window?.Height ?? GameWindow.FirstHeight,
                FramesPerSecond = GameWindow.FramesPerSecond,
                ForceSize = options.Window is not null,
                FontFile = font,
                FontName = fontPath,
                IconPng = FiveDays.Assets.Icon.AppIcon.Png(64),
                WindowStateFile = dataDir is null ? null : Path.Combine(dataDir, WindowStateFileName),
                WindowClass = ProductNames.Folder,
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

    private static LogFile? OpenLogFile(string dataDir, TextWriter errors)
    {
        try
        {
            return LogFile.Create(Path.Combine(dataDir, LogFileName));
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
