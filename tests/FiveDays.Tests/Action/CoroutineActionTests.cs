/*
 * Checks the action that wraps an enumerator and finishes once that enumerator has run out. The
 * tests drive it against a headless scene with a short routine that logs its progress in a shared
 * list, so the order of engine frames and Apply calls decides what is seen. xUnit makes a new
 * instance for each test, so the scene and the list start fresh.
 */
using System.Collections;
using CAction;

namespace FiveDays.Tests.Action;

public sealed class CoroutineActionTests : IDisposable
{
    private readonly ActionScene scene = new();
    private readonly List<string> steps = new();

    public void Dispose() => scene.Dispose();

    private IEnumerator TwoFrames()
    {
        steps.Add("a");
        yield return null;
        steps.Add("b");
        yield return null;
        steps.Add("c");
    }

    [Fact]
    public void The_first_apply_starts_the_routine_and_the_action_finishes_once_it_has_ended()
    {
        var action = Coroutine.Create(scene.Updater, TwoFrames());

        var results = new List<float> { action.Apply(0f) };
        for (var frame = 0; frame < 3; frame++)
        {
            // The frame runs before the apply, so the end in frame two is seen by the apply right
            // after it. That apply returns 0, not the 100 passed in.
            scene.Frames(1);
            results.Add(action.Apply(100f));
        }

        Assert.Equal(["a", "b", "c"], steps);
        Assert.Equal([-1f, -1f, 0f, 0f], results);
    }

    [Fact]
    public void Under_the_runner_the_end_is_seen_in_the_frame_after_the_routine_ended()
    {
        var calls = 0;
        var routine = CAction.Util.RunAsCoroutine(scene.Updater, Sequence.Create(Coroutine.Create(scene.Updater, TwoFrames()), Func.Create(() => calls++)))!;

        // Frame two logs "c", yet the sequence moves on to the counter only in frame three.
        scene.Frames(2);
        var callsWhenRoutineEnded = calls;
        scene.Frames(1);

        Assert.Equal(["a", "b", "c"], steps);
        Assert.Equal(0, callsWhenRoutineEnded);
        Assert.Equal(1, calls);
        Assert.True(routine.IsDone);
    }

    [Theory]
    [InlineData("Init")]
    [InlineData("Stop")]
    public void Init_and_Stop_halt_a_running_routine_and_the_next_apply_waits_afresh(string how)
    {
        var action = Coroutine.Create(scene.Updater, TwoFrames());
        action.Apply(0f);

        if (how == "Init")
        {
            action.Init();
        }
        else
        {
            action.Stop();
        }
        scene.Frames(3);

        Assert.Equal(["a"], steps);
        // The halted enumerator keeps its place, so this apply resumes it at "b" instead of
        // logging "a" again.
        Assert.Equal(-1f, action.Apply(0f));
        Assert.Equal(["a", "b"], steps);
    }
}
