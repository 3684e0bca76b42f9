/*
 * Pins down the order in which component hooks run: on adding, enabling, activating and
 * destroying, and when a hook changes the scene in the middle of a frame. Recorder components
 * write "object.hook" entries to the host's journal, and the tests compare these with expected
 * lists. Journal keeps entries until it is cleared, while JournalOf runs frames and returns what
 * those frames added. Many tests therefore run one frame and clear the journal first, so that
 * Awake, OnEnable and Start don't blur the result.
 */
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

public sealed class ComponentHookTests : IDisposable
{
    private readonly TestHost test = new();

    /// <summary>Rows: what a hook of A, B or C does, then the journal of that frame and of the next.</summary>
    public static TheoryData<WalkChange> ChangesDuringTheWalk => new()
    {
        new WalkChange(
            "Update adds a component to a new object",
            r => r[0].WhenUpdated = Once(() => new SceneObject("N").AddComponent<Recorder>()),
            "A.Update N.Awake N.OnEnable B.Update C.Update A.LateUpdate B.LateUpdate C.LateUpdate",
            "N.Start A.Update B.Update C.Update N.Update A.LateUpdate B.LateUpdate C.LateUpdate N.LateUpdate"),
        new WalkChange(
            "Update destroys a later object",
            r => r[0].WhenUpdated = _ => r[2].Object.Destroy(),
            "A.Update B.Update C.Update A.LateUpdate B.LateUpdate C.LateUpdate C.OnDisable C.OnDestroy",
            "A.Update B.Update A.LateUpdate B.LateUpdate"),
        new WalkChange(
            "Update destroys an earlier component",
            r => r[1].WhenUpdated = _ => r[0].Destroy(),
            "A.Update B.Update C.Update A.LateUpdate B.LateUpdate C.LateUpdate A.OnDisable A.OnDestroy",
            "B.Update C.Update B.LateUpdate C.LateUpdate"),
        new WalkChange(
            "Update deactivates its own object",
            r => r[1].WhenUpdated = self => self.Object.SetActive(false),
            "A.Update B.Update B.OnDisable C.Update A.LateUpdate C.LateUpdate",
            "A.Update C.Update A.LateUpdate C.LateUpdate"),
        new WalkChange(
            "Update adds a component to the next object",
            r => r[0].WhenUpdated = Once(() => r[1].Object.AddComponent<Recorder>()),
            "A.Update B.Awake B.OnEnable B.Update C.Update A.LateUpdate B.LateUpdate C.LateUpdate",
            "B.Start A.Update B.Update C.Update B.Update A.LateUpdate B.LateUpdate C.LateUpdate B.LateUpdate"),
        new WalkChange(
            "OnDestroy destroys another object",
            r =>
            {
                // A's hooks run at the end of the frame, and its OnDestroy then asks for C's end
                // too. C must go in the same pass, so destruction has to go on until no new
                // requests are left; the next frame shows only B.
                r[0].WhenUpdated = self => self.Object.Destroy();
                r[0].WhenDestroyed = _ => r[2].Object.Destroy();
            },
            "A.Update B.Update C.Update A.LateUpdate B.LateUpdate C.LateUpdate A.OnDisable A.OnDestroy C.OnDisable C.OnDestroy",
            "B.Update B.LateUpdate"),
        new WalkChange(
            "OnDestroy adds a component to its dying object",
            r =>
            {
                r[0].WhenUpdated = self => self.Object.Destroy();
                // The late component still gets Awake and OnEnable, then OnDisable and OnDestroy
                // in the same pass. It has no Start, because no further frame reaches it.
                r[0].WhenDestroyed = self => self.Object.AddComponent<Recorder>();
            },
            "A.Update B.Update C.Update A.LateUpdate B.LateUpdate C.LateUpdate A.OnDisable A.OnDestroy A.Awake A.OnEnable A.OnDisable A.OnDestroy",
            "B.Update C.Update B.LateUpdate C.LateUpdate"),
        new WalkChange(
            "a child's OnDestroy makes a sibling under the dying parent",
            r =>
            {
                r[0].WhenUpdated = self => self.Object.Destroy();
                // K is made while the row is being arranged, before the measured frame, so its
                // Awake and OnEnable are not in the expected text but its Start opens the frame.
                var child = new SceneObject("K", r[0].Object).AddComponent<Recorder>();
                // The parent must still be reachable inside the child's OnDestroy. N joins A after
                // A's own hooks have run, and must still be ended with it rather than survive as a
                // stray child.
                child.WhenDestroyed = self => new SceneObject("N", self.Object.Parent).AddComponent<Recorder>();
            },
            "K.Start A.Update B.Update C.Update K.Update A.LateUpdate B.LateUpdate C.LateUpdate K.LateUpdate A.OnDisable A.OnDestroy K.OnDisable K.OnDestroy N.Awake N.OnEnable N.OnDisable N.OnDestroy",
            "B.Update C.Update B.LateUpdate C.LateUpdate"),
    };

    public void Dispose() => test.Dispose();

    [Fact]
    public void Adding_to_an_active_object_wakes_and_enables_at_once_and_starts_in_the_next_frame()
    {
        var a = new SceneObject("A");

        a.AddComponent<Recorder>();

        Assert.Equal(["A.Awake", "A.OnEnable"], test.Journal);
        Assert.Equal(["A.Start", "A.Update", "A.LateUpdate"], test.JournalOf(frames: 1));
        Assert.Equal(["A.Update", "A.LateUpdate"], test.JournalOf(frames: 1));
    }

    [Theory]
    [InlineData(true, "A.Awake A.OnEnable", "A.Start A.Update A.LateUpdate")]
    [InlineData(false, "A.Awake", "")]
    public void Inactive_object_wakes_its_components_only_when_activated(bool enabled, string onActivation, string nextFrame)
    {
        var a = new SceneObject("A");
        a.SetActive(false);
        // The object is inactive, so neither adding the component nor setting Enabled runs a hook.
        // On activation Awake comes even for a disabled component, while OnEnable and Start need
        // it enabled.
        a.AddComponent<Recorder>().Enabled = enabled;

        Assert.Empty(test.JournalOf(frames: 2));

        a.SetActive(true);
        Assert.Equal(Words(onActivation), test.Journal);
        Assert.Equal(Words(nextFrame), test.JournalOf(frames: 1));
    }

    [Fact]
    public void Component_disabled_before_its_first_frame_starts_when_enabled_later()
    {
        var recorder = new SceneObject("A").AddComponent<Recorder>();

        // Disabling before the first frame must hold Start back without losing it: two frames pass
        // in silence, and Start comes in the first frame after enabling.
        recorder.Enabled = false;
        Assert.Equal(["A.Awake", "A.OnEnable", "A.OnDisable"], test.Journal);
        Assert.Empty(test.JournalOf(frames: 2));

        recorder.Enabled = true;
        Assert.Equal("A.OnEnable", test.Journal[^1]);
        Assert.Equal(["A.Start", "A.Update", "A.LateUpdate"], test.JournalOf(frames: 1));
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_child_and_reactivating_neither_wakes_nor_starts_it_again()
    {
        var parent = new SceneObject("P");
        new SceneObject("C", parent).AddComponent<Recorder>();
        // Uses up Start, so that a second Awake or Start after reactivation would show in the
        // journal.
        test.Frames(1);
        test.Journal.Clear();

        parent.SetActive(false);
        Assert.Equal(["C.OnDisable"], test.Journal);
        Assert.Empty(test.JournalOf(frames: 1));

        parent.SetActive(true);
        // The OnDisable entry is the one from before, since JournalOf does not clear the journal;
        // only OnEnable is new.
        Assert.Equal(["C.OnDisable", "C.OnEnable"], test.Journal);
        Assert.Equal(["C.Update", "C.LateUpdate"], test.JournalOf(frames: 1));
    }

    [Fact]
    public void Destroying_an_object_ends_its_subtree_at_the_end_of_the_frame_own_components_first()
    {
        var parent = new SceneObject("P");
        parent.AddComponent<Recorder>();
        var child = new SceneObject("C", parent);
        child.AddComponent<Recorder>();
        new SceneObject("G", child).AddComponent<Recorder>();
        test.Frames(1);
        test.Journal.Clear();

        // Destroy only marks the object: no hook runs yet, and P, C and G still get a full Update
        // and LateUpdate. At the end of the frame OnDisable and OnDestroy run as a pair per
        // component, parent before child.
        parent.Destroy();
        Assert.Empty(test.Journal);

        Assert.Equal(
            Words("P.Update C.Update G.Update P.LateUpdate C.LateUpdate G.LateUpdate P.OnDisable P.OnDestroy C.OnDisable C.OnDestroy G.OnDisable G.OnDestroy"),
            test.JournalOf(frames: 1));
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        Assert.Null(test.Host.Find("G"));
    }

    [Fact]
    public void Destroying_an_inactive_object_skips_OnDisable_and_skips_OnDestroy_for_components_that_never_woke()
    {
        var woken = new SceneObject("W");
        woken.AddComponent<Recorder>();
        // W gets its OnDisable here, so its destruction must not send a second one. S is switched
        // off before it receives its component, so that component never wakes and has no OnDestroy
        // to run.
        woken.SetActive(false);
        var sleeper = new SceneObject("S");
        sleeper.SetActive(false);
        sleeper.AddComponent<Recorder>();
        test.Journal.Clear();

        woken.Destroy();
        sleeper.Destroy();

        Assert.Equal(["W.OnDestroy"], test.JournalOf(frames: 1));
    }

    [Fact]
    public void Destroying_a_component_keeps_its_object_and_the_other_components()
    {
        var a = new SceneObject("A");
        var doomed = a.AddComponent<Recorder>();
        var kept = a.AddComponent<Helper>();
        test.Frames(1);

        doomed.Destroy();
        // The component can still be found until the frame ends, as destruction is put off for
        // components just as for objects.
        Assert.Same(doomed, a.GetComponent<Recorder>());
        test.Frames(1);

        Assert.True(doomed.IsDestroyed);
        Assert.Null(a.GetComponent<Recorder>());
        Assert.Same(kept, a.GetComponent<Helper>());
        Assert.False(a.IsDestroyed);
    }

    [Theory]
    [MemberData(nameof(ChangesDuringTheWalk))]
    public void Changing_objects_while_the_frame_walks_them_neither_fails_nor_skips(WalkChange change)
    {
        // Index 0 is A, 1 is B and 2 is C, each a root object with one Recorder, and the walk
        // visits them in this order. The arranged changes rely on it to hit an earlier, current or
        // later object.
        var recorders = new[] { "A", "B", "C" }.Select(name => new SceneObject(name).AddComponent<Recorder>()).ToArray();
        test.Frames(1);
        test.Journal.Clear();

        change.Arrange(recorders);

        Assert.Equal(Words(change.ThisFrame), test.JournalOf(frames: 1));
        // The second frame shows the lasting state, such as a late Start for a new component or
        // the absence of a destroyed one.
        Assert.Equal(Words(change.NextFrame), test.JournalOf(frames: 1));
    }

    [Fact]
    public void Start_that_adds_a_component_starts_it_in_the_same_pass()
    {
        var a = new SceneObject("A").AddComponent<Recorder>();
        // Unlike a component added in Update, which starts a frame later, one added during the
        // Start pass joins that pass. N.Start therefore comes before A.Update, and N gets its
        // first Update in the same frame.
        a.WhenStarted = _ => new SceneObject("N").AddComponent<Recorder>();
        test.Journal.Clear();

        Assert.Equal(
            Words("A.Start N.Awake N.OnEnable N.Start A.Update N.Update A.LateUpdate N.LateUpdate"),
            test.JournalOf(frames: 1));
    }

    /// <summary>
    /// Wraps a change so that it runs in a single Update. The hook is cleared before the change
    /// runs; otherwise the second measured frame would add yet another component.
    /// </summary>
    private static Action<Recorder> Once(Action change) => self =>
    {
        self.WhenUpdated = null;
        change();
    };

    /// <summary>
    /// Dropping empty entries turns "" into an empty array, which the rows that expect no hooks
    /// depend on.
    /// </summary>
    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public sealed record WalkChange(string Name, Action<Recorder[]> Arrange, string ThisFrame, string NextFrame)
    {
        /// <summary>
        /// Lets a test runner show the row by its description instead of the record's generated
        /// list of properties.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// A type apart from Recorder, so that GetComponent can tell the surviving component from the
    /// destroyed one.
    /// </summary>
    private sealed class Helper : Component
    {
    }
}
