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

    private IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return null;
        }
        steps.Add("end");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_action_reports_the_end_in_the_frame_after_the_routine_ended_never_in_that_frame(int routineFrames)
    {
        var action = Coroutine.Create(scene.Updater, Frames(routineFrames));

        // The frame count at which each Apply answered, read after that frame's routines ran.
        var first = action.Apply(0f);
        var endedAtFrame = steps.Count > 0 ? 0 : -1;
        var reportedAtFrame = first == 0f ? 0 : -1;
        for (var frame = 1; frame <= routineFrames + 2 && reportedAtFrame < 0; frame++)
        {
            scene.Frames(1);
            if (endedAtFrame < 0 && steps.Count > 0)
            {
                endedAtFrame = frame;
            }
            if (action.Apply(100f) == 0f)
            {
                reportedAtFrame = frame;
            }
        }

        Assert.Equal(routineFrames, endedAtFrame);
        Assert.Equal(routineFrames + 1, reportedAtFrame);
        Assert.Equal(0f, action.Apply(0f));
    }

    [Fact]
    public void Under_the_runner_what_follows_runs_only_after_the_frame_the_routine_ended_in()
    {
        var calls = 0;
        var routine = CAction.Util.RunAsCoroutine(scene.Updater, Sequence.Create(Coroutine.Create(scene.Updater, TwoFrames()), Func.Create(() => calls++)))!;

        scene.Frames(2);
        Assert.Equal(["a", "b", "c"], steps);
        Assert.Equal(0, calls);
        scene.Frames(3);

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
