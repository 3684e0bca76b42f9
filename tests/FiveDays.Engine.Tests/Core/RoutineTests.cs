/*
 * Checks routines, which are enumerators that a component runs step by step across frames. The
 * tests cover when each kind of wait resumes, how routines wait for one another, what stops them
 * and what happens when one throws. The constructor runs the first frame of recorder "A" and adds
 * a "Render" entry for each drawn frame, so the journal shows the place of each step in the frame.
 * The enumerator methods at the end are the routines under test.
 */
using System.Collections;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// Exact in binary, so a wait of 0.25 seconds is precisely four frames with no rounding error.
    /// </summary>
    private readonly TestHost test = new(frameDelta: 0.0625f);
    private readonly Recorder a;

    public RoutineTests()
    {
        a = new SceneObject("A").AddComponent<Recorder>();
        // Runs before the drawing handler is attached and the journal cleared, so Start does not
        // appear in later comparisons.
        test.Frames(1);
        test.Backend.FrameDrawn += _ => test.Journal.Add("Render");
        test.Journal.Clear();
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void Routine_runs_at_once_up_to_its_first_yield()
    {
        a.StartRoutine(Steps(a, [null]));

        Assert.Equal(["A.begin"], test.Journal);
    }

    /// <summary>
    /// Columns are the hook that starts the routine, its waits, and the journal of two frames split
    /// by a bar. A null wait resumes after the next Update. An end wait resumes after Render, in
    /// the same frame if that is still to come. Thus "end null" resumes after Render and again
    /// after the following Update. A wait of zero seconds still lasts until the next frame.
    /// </summary>
    [Theory]
    [InlineData("Update", "null", "A.Update A.begin A.LateUpdate Render | A.Update A.resumed A.LateUpdate Render")]
    [InlineData("Update", "end", "A.Update A.begin A.LateUpdate Render A.resumed | A.Update A.LateUpdate Render")]
    [InlineData("Update", "0s", "A.Update A.begin A.LateUpdate Render | A.Update A.resumed A.LateUpdate Render")]
    [InlineData("LateUpdate", "null", "A.Update A.LateUpdate A.begin Render | A.Update A.resumed A.LateUpdate Render")]
    [InlineData("LateUpdate", "end", "A.Update A.LateUpdate A.begin Render A.resumed | A.Update A.LateUpdate Render")]
    [InlineData("Update", "end end", "A.Update A.begin A.LateUpdate Render A.resumed | A.Update A.LateUpdate Render A.resumed")]
    [InlineData("Update", "end null", "A.Update A.begin A.LateUpdate Render A.resumed | A.Update A.resumed A.LateUpdate Render")]
    [InlineData("Update", "null end", "A.Update A.begin A.LateUpdate Render | A.Update A.resumed A.LateUpdate Render A.resumed")]
    public void Each_wait_resumes_at_its_place_in_the_frame(string startIn, string waits, string expected)
    {
        var routine = Steps(a, waits.Split(' ').Select(Wait).ToArray());
        void StartOnce(Recorder self)
        {
            // Clears both hooks before starting, or the second frame would start the same
            // enumerator again.
            self.WhenUpdated = self.WhenLateUpdated = null;
            self.StartRoutine(routine);
        }
        if (startIn == "Update")
        {
            a.WhenUpdated = StartOnce;
        }
        else
        {
            a.WhenLateUpdated = StartOnce;
        }

        var first = test.JournalOf(frames: 1);
        var second = test.JournalOf(frames: 1);

        Assert.Equal(expected, $"{string.Join(" ", first)} | {string.Join(" ", second)}");
    }

    /// <summary>
    /// Frames needed are 0.25 / (0.0625 × scale): 4 at normal speed, 8 at half and 2 at double.
    /// </summary>
    [Theory]
    [InlineData(1f, 4)]
    [InlineData(0.5f, 8)]
    [InlineData(2f, 2)]
    public void Waiting_for_seconds_counts_game_time(float timeScale, int framesToResume)
    {
        test.Time.TimeScale = timeScale;
        var routine = a.StartRoutine(Steps(a, new WaitForSeconds(0.25f)));

        test.Frames(framesToResume - 1);
        // Testing one frame short of the target as well catches a wait that ends too early, not
        // just one that ends too late.
        Assert.False(routine.IsDone);
        test.Frames(1);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Waiting_for_seconds_never_ends_while_time_is_paused()
    {
        test.Time.TimeScale = 0f;
        var routine = a.StartRoutine(Steps(a, new WaitForSeconds(0.01f)));

        test.Frames(30);
        Assert.False(routine.IsDone);

        // The wait survives the pause: a single frame of 0.0625 then covers the 0.01 seconds.
        test.Time.TimeScale = 1f;
        test.Frames(1);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Yielding_a_routine_resumes_in_the_step_where_that_routine_ends()
    {
        // With two null waits, inner resumes in the first frame and again in the second, where it
        // ends. Outer must go on in that same step rather than a frame later.
        var inner = a.StartRoutine(Tagged(a, "inner", null, null));
        a.StartRoutine(Awaiting(a, inner));
        Assert.Equal(["A.inner begin", "A.outer begin"], test.Journal);

        Assert.Equal(["A.inner resumed"], test.JournalOf(frames: 1).Where(IsRoutineStep));
        Assert.Equal(["A.inner resumed", "A.inner end", "A.outer resumed"], test.JournalOf(frames: 1).Where(IsRoutineStep));
    }

    [Fact]
    public void Yielding_a_finished_routine_goes_on_at_once()
    {
        // Without waits the routine runs to its end inside StartRoutine. Outer then finds it done
        // and passes its yield without a frame having run.
        var done = a.StartRoutine(Tagged(a, "inner"));
        Assert.True(done.IsDone);

        a.StartRoutine(Awaiting(a, done));

        Assert.Equal(["A.inner begin", "A.inner end", "A.outer begin", "A.outer resumed"], test.Journal);
    }

    [Fact]
    public void Yielding_an_enumerator_runs_it_at_once_as_a_nested_routine()
    {
        var outer = a.StartRoutine(Nesting(a));
        // The inner routine has begun although no frame has run, so a yielded enumerator is not
        // put off to the next frame.
        Assert.Equal(["A.outer begin", "A.inner begin"], test.Journal);

        Assert.Equal(["A.inner resumed", "A.inner end", "A.outer resumed"], test.JournalOf(frames: 1).Where(IsRoutineStep));
        Assert.True(outer.IsDone);
    }

    /// <summary>
    /// The number is how many ticks follow the action within three frames. Destroying allows one
    /// more, as it takes effect at the end of the frame. Deactivating and stopping act at once.
    /// Disabling the component leaves its routines running.
    /// </summary>
    [Theory]
    [InlineData("destroy the component", 1)]
    [InlineData("destroy the object", 1)]
    [InlineData("deactivate the object", 0)]
    [InlineData("deactivate the parent", 0)]
    [InlineData("disable the component", 3)]
    [InlineData("stop the routine", 0)]
    [InlineData("stop all routines", 0)]
    public void Routine_belongs_to_its_component(string action, int ticksAfter)
    {
        var parent = new SceneObject("P");
        var owner = new SceneObject("B", parent).AddComponent<Recorder>();
        var ticks = 0;
        var routine = owner.StartRoutine(Ticking(() => ticks++));
        test.Frames(1);
        // Only ticks after the action should count, so the one from the warm-up frame is dropped.
        ticks = 0;

        switch (action)
        {
            case "destroy the component": owner.Destroy(); break;
            case "destroy the object": owner.Object.Destroy(); break;
            case "deactivate the object": owner.Object.SetActive(false); break;
            case "deactivate the parent": parent.SetActive(false); break;
            case "disable the component": owner.Enabled = false; break;
            case "stop the routine": owner.StopRoutine(routine); break;
            case "stop all routines": owner.StopAllRoutines(); break;
        }
        test.Frames(3);

        Assert.Equal(ticksAfter, ticks);
        // Ticking never ends by itself, so IsDone can only be true if the action stopped it; three
        // ticks means it is still running.
        Assert.Equal(ticksAfter < 3, routine.IsDone);
    }

    [Fact]
    public void Reactivating_the_object_does_not_bring_a_stopped_routine_back()
    {
        var ticks = 0;
        var routine = a.StartRoutine(Ticking(() => ticks++));

        a.Object.SetActive(false);
        // No frame runs between the two calls, so the routine must be stopped by the deactivation
        // itself, not by a check in the next frame.
        a.Object.SetActive(true);
        test.Frames(2);

        Assert.True(routine.IsDone);
        Assert.Equal(0, ticks);
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_is_refused()
    {
        a.Object.SetActive(false);

        var error = Assert.Throws<InvalidOperationException>(() => a.StartRoutine(Ticking(() => { })));

        Assert.Contains("'A'", error.Message);
    }

    [Fact]
    public void Routine_that_throws_is_logged_and_ends_while_the_frame_goes_on()
    {
        using var lenient = new TestHost(rethrowErrors: false);
        // Created after the lenient host so that it belongs to that one; its hooks are later
        // looked up in the lenient journal.
        var owner = new SceneObject("B").AddComponent<Recorder>();
        var ticks = 0;
        var healthy = owner.StartRoutine(Ticking(() => ticks++));
        var failing = owner.StartRoutine(Failing());

        lenient.Frames(3);

        Assert.True(failing.IsDone);
        Assert.False(healthy.IsDone);
        // The failing routine throws in the first frame. Three ticks and three LateUpdate entries
        // show that neither the other routine nor the rest of that frame was cut short.
        Assert.Equal(3, ticks);
        Assert.Equal(1, lenient.Host.ErrorCount);
        Assert.Contains(lenient.LogLines, line => line.Contains("routine of Recorder on 'B'") && line.Contains("the routine broke"));
        Assert.Equal(3, lenient.Journal.Count(e => e == "B.LateUpdate"));
    }

    /// <summary>
    /// Drops drawing and the Update and LateUpdate hooks, both of which end in "Update", and leaves
    /// what the routines wrote.
    /// </summary>
    private static bool IsRoutineStep(string entry) => entry != "Render" && !entry.EndsWith("Update", StringComparison.Ordinal);

    private static object? Wait(string name) => name switch
    {
        "null" => null,
        "end" => WaitForEndOfFrame.Instance,
        "0s" => new WaitForSeconds(0f),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "unknown wait"),
    };

    /// <summary>
    /// Writes "begin" before the first yield and "resumed" after each wait, so the journal shows
    /// where in the frame every step ran.
    /// </summary>
    private static IEnumerator Steps(Recorder owner, params object?[] waits)
    {
        owner.Record("begin");
        foreach (var wait in waits)
        {
            yield return wait;
            owner.Record("resumed");
        }
    }

    /// <summary>
    /// Like Steps, but with a tag to tell nested routines apart and an "end" entry that marks the
    /// step in which the routine finishes.
    /// </summary>
    private static IEnumerator Tagged(Recorder owner, string tag, params object?[] waits)
    {
        owner.Record($"{tag} begin");
        foreach (var wait in waits)
        {
            yield return wait;
            owner.Record($"{tag} resumed");
        }
        owner.Record($"{tag} end");
    }

    private static IEnumerator Awaiting(Recorder owner, Routine other)
    {
        owner.Record("outer begin");
        yield return other;
        owner.Record("outer resumed");
    }

    private static IEnumerator Nesting(Recorder owner)
    {
        owner.Record("outer begin");
        // Yields the bare enumerator, not a Routine from StartRoutine, so the engine itself has to
        // start it.
        yield return Tagged(owner, "inner", [null]);
        owner.Record("outer resumed");
    }

    private static IEnumerator Ticking(Action tick)
    {
        while (true)
        {
            // Yields before ticking, so starting the routine counts nothing and each tick stands
            // for one resumption.
            yield return null;
            tick();
        }
    }

    private static IEnumerator Failing()
    {
        // The yield moves the exception into a frame; without it StartRoutine would meet the error
        // instead.
        yield return null;
        throw new InvalidOperationException("the routine broke");
    }
}
