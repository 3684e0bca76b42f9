using FiveDays.Engine.Animation;
using FiveDays.Engine.Backends;
using FiveDays.Engine.Content;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Storage;
using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Core;

/// <summary>
/// One running game: its objects, scenes, time, input, storage and backend. One frame, in order:
/// read input; advance time; Start for components that are due; pointer events to widgets; keyboard and pad focus; Update;
/// routines waiting for a frame or for time, then due delayed calls; animators (their events fire); LateUpdate; draw; routines
/// waiting for the end of the frame; requested screenshots; destroys, then a pending scene load.
/// Scene and layout builders are handed the host they build in; a root object made without a host
/// belongs to the host running on the thread that makes it (the one most recently created or run there).
/// </summary>
public sealed class EngineHost : IDisposable
{
    [ThreadStatic]
    private static EngineHost? current;

    private readonly InputFrame inputFrame = new();
    private readonly DrawList drawList = new();
    private readonly bool rethrowErrors;

    public EngineHost(EngineOptions options)
    {
        Backend = options.Backend;
        Log = options.Log;
        rethrowErrors = options.RethrowErrors;
        Clock = options.Clock ?? Clock.FromSystem();
        var persistent = options.PersistentDataPath ?? Path.GetTempPath();
        var application = options.ApplicationDataPath ?? DataPaths.ApplicationDataPath();
        App = new App(Backend, persistent, application);
        Prefs = options.Prefs ?? Prefs.InMemory();
        Resources = options.Resources ?? new Resources(Path.Combine(application, "assets"));
        Time = new Time(() => Backend.RealTime);
        Input = new Input(inputFrame, Backend.Platform);
        Screen = new Screen(Backend.WindowWidth, Backend.WindowHeight);
        MainCamera = new Camera(Screen);
        World = new World(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCalls(this);
        Ui = new UiSystem(this);
        Scenes = new Scenes(this);
        Prefabs = new Prefabs(this);
        current = this;
    }

    /// <summary>The host of the calling thread.</summary>
    public static EngineHost Current => current ?? throw new InvalidOperationException("no EngineHost runs on this thread; create one before making scene objects");

    /// <summary>The host of the calling thread, or null on a thread that runs none.</summary>
    public static EngineHost? CurrentOrNull => current;

    public IBackend Backend { get; }

    public Log Log { get; }

    public Clock Clock { get; }

    public App App { get; }

    public Prefs Prefs { get; }

    public Resources Resources { get; }

    public Prefabs Prefabs { get; }

    public Time Time { get; }

    public Input Input { get; }

    public Screen Screen { get; }

    public Camera MainCamera { get; }

    public Scenes Scenes { get; }

    public SortingLayers SortingLayers { get; } = new();

    /// <summary>The game's random numbers; seeded from the system until the game re-seeds it.</summary>
    public GameRandom Random { get; } = new(System.Random.Shared.Next());

    /// <summary>Errors caught from hooks, routines and handlers so far.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>What the last frame drew.</summary>
    public DrawList LastDrawList => drawList;

    public bool InFrame { get; private set; }

    internal World World { get; }

    internal Lifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    internal DelayedCalls DelayedCalls { get; }

    internal UiSystem Ui { get; }

    /// <summary>The keyboard and gamepad focus over the buttons on screen.</summary>
    public FocusNavigator Focus => Ui.Focus;

    internal AnimatorSystem Animators { get; } = new();

    public SceneObject? Find(string name) => World.Find(name);

    public SceneObject? FindWithTag(string tag)
    {
        var found = FindAllWithTag(tag);
        return found.Count > 0 ? found[0] : null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        World.CollectWithTag(tag, found);
        return found;
    }

    /// <summary>The topmost widget object under a screen point (origin bottom left), as a press would find it.</summary>
    public SceneObject? WidgetAt(System.Numerics.Vector2 screenPoint) => Ui.Pointer.Raycast(screenPoint);

    /// <summary>Makes a copy of the layout registered under <paramref name="prefabPath"/> in the current scene.</summary>
    public SceneObject Instantiate(string prefabPath, SceneObject? parent = null) => Prefabs.Instantiate(prefabPath, parent);

    public void RunFrame()
    {
        if (InFrame)
        {
            throw new InvalidOperationException("RunFrame was called from inside a frame");
        }
        current = this;
        InFrame = true;
        try
        {
            inputFrame.ClearEdges();
            var delta = Backend.BeginFrame(inputFrame);
            if (inputFrame.CloseRequested)
            {
                App.Quit();
            }
            Screen.Resize(Backend.WindowWidth, Backend.WindowHeight);
            Time.BeginFrame(delta);
            Lifecycle.RunStarts();
            Ui.Pointer.Dispatch(Input);
            Ui.Focus.Step(inputFrame, Time.UnscaledDeltaTime);
            Lifecycle.RunUpdates();
            Routines.ResumeFrameWaits();
            DelayedCalls.RunDue();
            Animators.Advance(Time);
            Lifecycle.RunLateUpdates();
            Ui.Build(drawList);
            Backend.Render(drawList);
            Routines.ResumeEndOfFrameWaits();
            App.TakePendingScreenshots(Log);
            World.ApplyDestroys();
            Scenes.ApplyPendingLoad();
            Routines.Compact();
        }
        finally
        {
            InFrame = false;
        }
    }

    /// <summary>Runs frames until the game quits or, when given, that many frames have run.</summary>
    public void Run(int? frames = null)
    {
        for (var i = 0; (frames is null || i < frames) && !App.QuitRequested; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Logs an error caught from game code; the frame goes on unless errors are set to rethrow.</summary>
    public void ReportError(string where, Exception error)
    {
        ErrorCount++;
        Log.Error($"{where} failed: {error}");
        if (rethrowErrors)
        {
            throw new EngineException($"{where} failed: {error.Message}", error);
        }
    }

    public void Dispose()
    {
        if (current == this)
        {
            current = null;
        }
        Backend.Dispose();
    }
}
