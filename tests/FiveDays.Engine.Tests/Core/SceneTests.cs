/*
 * Checks how a host moves from one scene to the next: when a load takes effect, what it destroys,
 * what survives and what it refuses. The constructor registers two scenes whose builder writes a
 * build line to the test journal and makes one object with a Recorder, which adds its own
 * lifecycle lines. Tests then call Load, run frames and compare the journal, so they pin the order
 * of events as well as the final state. xUnit makes a new instance for each test, so host and
 * journal start fresh.
 */
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly TestHost test = new();

    public SceneTests()
    {
        Scenes.Register("Title", _ => Build("Title", "Logo"));
        Scenes.Register("Game", _ => Build("Game", "Board"));
    }

    private Scenes Scenes => test.Host.Scenes;

    public void Dispose() => test.Dispose();

    [Fact]
    public void Load_between_frames_builds_the_scene_at_once()
    {
        Assert.Equal("", Scenes.CurrentName);

        Scenes.Load("Title");

        Assert.Equal("Title", Scenes.CurrentName);
        Assert.NotNull(test.Host.Find("Logo"));
        Assert.Equal(["build Title", "Logo.Awake", "Logo.OnEnable"], test.Journal);
    }

    [Fact]
    public void Load_during_a_frame_ends_the_old_scene_at_the_end_of_that_frame()
    {
        Scenes.Load("Title");
        // One frame gets Logo's Start out of the way, so the frame recorded below holds only its
        // later calls.
        test.Frames(1);
        test.Journal.Clear();
        var logo = test.Host.Find("Logo")!.GetComponent<Recorder>()!;
        logo.WhenUpdated = _ => Scenes.Load("Game");
        string? nameDuringTheFrame = null;
        // LateUpdate comes after the Load call in the same frame, so it shows whether the old
        // scene is still current.
        logo.WhenLateUpdated = _ => nameDuringTheFrame = Scenes.CurrentName;

        var frame = test.JournalOf(frames: 1);

        Assert.Equal(["Logo.Update", "Logo.LateUpdate", "Logo.OnDisable", "Logo.OnDestroy", "build Game", "Board.Awake", "Board.OnEnable"], frame);
        Assert.Equal("Title", nameDuringTheFrame);
        Assert.Equal("Game", Scenes.CurrentName);
        Assert.Null(Scenes.PendingName);
        Assert.Null(test.Host.Find("Logo"));
        Assert.Equal(["Board.Start", "Board.Update", "Board.LateUpdate"], test.JournalOf(frames: 1));
    }

    [Fact]
    public void A_builder_is_handed_the_host_it_builds_in_even_when_another_runs_on_the_thread()
    {
        EngineHost? handed = null;
        Scenes.Register("Own", host =>
        {
            handed = host;
            _ = new SceneObject(host, "OwnRoot");
            _ = SceneObject.CreateUi(host, "OwnCanvas");
        });
        // This second host must stay empty of what the builder makes, which the check for OwnRoot
        // at the end confirms.
        using var other = new TestHost();

        Scenes.Load("Own");

        Assert.Same(test.Host, handed);
        Assert.NotNull(test.Host.Find("OwnRoot"));
        Assert.NotNull(test.Host.Find("OwnCanvas")!.RectTransform);
        Assert.Null(other.Host.Find("OwnRoot"));
    }

    [Fact]
    public void A_load_asked_for_by_a_scene_builder_follows_the_scene_being_built()
    {
        Scenes.Register("Redirect", _ =>
        {
            // Asked for in mid-build, this load must wait until Signpost exists and then clear it
            // away. No frame runs in this test, so the outer Load has to finish both.
            Scenes.Load("Game");
            Build("Redirect", "Signpost");
        });

        Scenes.Load("Redirect");

        Assert.Equal("Game", Scenes.CurrentName);
        Assert.Null(test.Host.Find("Signpost"));
        Assert.NotNull(test.Host.Find("Board"));
    }

    [Fact]
    public void Only_kept_roots_and_their_subtrees_survive_a_load()
    {
        Scenes.Load("Title");
        var kept = new SceneObject("Music");
        var keptChild = new SceneObject("Track", kept);
        keptChild.AddComponent<Recorder>();
        var plainChild = new SceneObject("Label", test.Host.Find("Logo"));
        // Just the root is named; Track survives as its child, while Label goes because its root,
        // Logo, is not kept.
        Scenes.KeepAcrossScenes(kept);
        test.Frames(1);
        test.Journal.Clear();

        Scenes.Load("Game");

        Assert.False(kept.IsDestroyed || keptChild.IsDestroyed);
        Assert.True(plainChild.IsDestroyed);
        Assert.Same(keptChild, test.Host.Find("Track"));
        Assert.Equal(["Logo.OnDisable", "Logo.OnDestroy", "build Game", "Board.Awake", "Board.OnEnable"], test.Journal);
        // Track ran its Start in the earlier frame, so a second one here would mean the load had
        // restarted it.
        Assert.Equal(["Board.Start", "Track.Update", "Board.Update", "Track.LateUpdate", "Board.LateUpdate"], test.JournalOf(frames: 1));
    }

    [Fact]
    public void Objects_made_while_the_old_scene_ends_go_with_it()
    {
        Scenes.Load("Title");
        var logo = test.Host.Find("Logo")!.GetComponent<Recorder>()!;
        // Logo's destruction makes a new object while the old scene is ending; the journal must
        // show Farewell's whole life, Awake to OnDestroy, before the Game builder runs.
        logo.WhenDestroyed = _ => new SceneObject("Farewell").AddComponent<Recorder>();
        test.Journal.Clear();

        Scenes.Load("Game");

        Assert.Null(test.Host.Find("Farewell"));
        Assert.Equal(["Logo.OnDisable", "Logo.OnDestroy", "Farewell.Awake", "Farewell.OnEnable", "Farewell.OnDisable", "Farewell.OnDestroy", "build Game", "Board.Awake", "Board.OnEnable"], test.Journal);
    }

    [Fact]
    public void Keeping_a_child_object_is_refused_naming_it_and_its_parent()
    {
        var child = new SceneObject("Track", new SceneObject("Music"));

        var error = Assert.Throws<InvalidOperationException>(() => Scenes.KeepAcrossScenes(child));

        Assert.Contains("only root objects", error.Message);
        Assert.Contains("'Track' is under 'Music'", error.Message);
    }

    [Fact]
    public void Unknown_scene_is_refused_naming_it_and_the_registered_ones()
    {
        var error = Assert.Throws<ArgumentException>(() => Scenes.Load("Gallery"));

        Assert.Contains("unknown scene 'Gallery' (registered: Game, Title)", error.Message);
        Assert.Equal("", Scenes.CurrentName);
    }

    /// <summary>
    /// The build line is written before the object is made, because adding the Recorder runs Awake
    /// and OnEnable at once and their lines must come after it.
    /// </summary>
    private void Build(string scene, string objectName)
    {
        test.Journal.Add($"build {scene}");
        new SceneObject(objectName).AddComponent<Recorder>();
    }
}
