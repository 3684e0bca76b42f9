/*
 * Runs an EngineHost on a HeadlessBackend so that tests decide when frames happen, through Frames
 * or JournalOf. Recorder components report their hooks to TestHost.Record, which finds the journal
 * of the owning host in the static Journals table, so a component needs no reference to its
 * TestHost. Dispose releases the log sink first and then the host.
 */
using System.Runtime.CompilerServices;
using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Tests;

/// <summary>An engine over the headless backend with in-memory prefs, for tests that run frames.</summary>
internal sealed class TestHost : IDisposable
{
    /// <summary>
    /// Shared by all TestHost instances, with one journal per host. The keys are weak, so the table
    /// does not keep a finished host alive.
    /// </summary>
    private static readonly ConditionalWeakTable<EngineHost, List<string>> Journals = new();

    private readonly IDisposable logSink;

    public TestHost(bool rethrowErrors = true, float frameDelta = 1f / 60f, int width = HeadlessBackend.DefaultWidth, int height = HeadlessBackend.DefaultHeight)
    {
        Backend = new HeadlessBackend(width, height, frameDelta);
        var folder = Path.Combine(Path.GetTempPath(), "five-days-engine-tests");
        Host = new EngineHost(new EngineOptions
        {
            Backend = Backend,
            Prefs = Prefs.InMemory(),
            PersistentDataPath = folder,
            ApplicationDataPath = folder,
            RethrowErrors = rethrowErrors,
        });
        // Registered before the constructor returns, so components that a test creates on this
        // host find their journal.
        Journals.Add(Host, Journal);
        logSink = Host.Log.AddSink((level, line) => LogLines.Add($"{level}: {line}"));
    }

    public EngineHost Host { get; }

    public HeadlessBackend Backend { get; }

    /// <summary>What recording components did, as "Name.Hook", in order.</summary>
    public List<string> Journal { get; } = new();

    public List<string> LogLines { get; } = new();

    public Time Time => Host.Time;

    public TestHost Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.RunFrame();
        }
        // Returns the same instance so that calls can be chained.
        return this;
    }

    /// <summary>Runs frames and returns what was journaled during them only.</summary>
    public List<string> JournalOf(int frames)
    {
        // Entries already present are skipped by count: with 5 before and 8 after, the last 3 are
        // returned. The journal itself is not cleared.
        var before = Journal.Count;
        Frames(frames);
        return Journal.Skip(before).ToList();
    }

    /// <summary>Writes "Name.Hook" into the journal of the host that owns the component.</summary>
    public static void Record(Component component, string entry)
    {
        // A component on a host that no TestHost created has no journal, and its entry is dropped
        // without an error.
        if (Journals.TryGetValue(component.Object.Host, out var journal))
        {
            journal.Add($"{component.Name}.{entry}");
        }
    }

    public void Dispose()
    {
        logSink.Dispose();
        Host.Dispose();
    }
}

/// <summary>A component that journals every hook as "Name.Hook"; tests hang extra work on the later hooks.</summary>
public class Recorder : Component
{
    /// <summary>
    /// Like the other callbacks, it runs after its hook has been journaled, so whatever it records
    /// comes later in the list. Null means no extra work; Awake and OnEnable only journal.
    /// </summary>
    public Action<Recorder>? WhenStarted { get; set; }

    public Action<Recorder>? WhenUpdated { get; set; }

    public Action<Recorder>? WhenLateUpdated { get; set; }

    public Action<Recorder>? WhenDisabled { get; set; }

    public Action<Recorder>? WhenDestroyed { get; set; }

    public void Record(string entry) => TestHost.Record(this, entry);

    protected override void Awake() => Record("Awake");

    protected override void OnEnable() => Record("OnEnable");

    protected override void OnDisable()
    {
        Record("OnDisable");
        WhenDisabled?.Invoke(this);
    }

    protected override void Start()
    {
        Record("Start");
        WhenStarted?.Invoke(this);
    }

    protected override void Update()
    {
        Record("Update");
        WhenUpdated?.Invoke(this);
    }

    protected override void LateUpdate()
    {
        Record("LateUpdate");
        WhenLateUpdated?.Invoke(this);
    }

    protected override void OnDestroy()
    {
        Record("OnDestroy");
        WhenDestroyed?.Invoke(this);
    }
}
