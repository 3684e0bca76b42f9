/*
 * Covers the bridge from actions to engine frames: a routine on an updater component that applies
 * an action once per frame with the frame's delta until the result is no longer negative. The
 * first apply happens inside the call that starts the routine, so an action can be over before any
 * frame has run. The scene has already run one frame when a test begins, which is why the first
 * delta is not 0.
 */
using CAction;

namespace FiveDays.Tests.Action;

public sealed class RunnerTests : IDisposable
{
    private readonly ActionScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_first_apply_happens_at_once_with_the_current_frame_delta()
    {
        var wait = Wait.Create(1f);

        var routine = CAction.Util.RunAsCoroutine(scene.Updater, wait);

        Assert.NotNull(routine);
        Assert.Equal(ActionScene.FrameDelta, wait.SecondAcc);
    }

    [Theory]
    [InlineData(1f, 3, 4)]
    [InlineData(0.5f, 7, 8)]
    public void The_routine_applies_the_scaled_delta_each_frame_and_ends_with_the_action(float timeScale, int stillRunning, int done)
    {
        scene.Host.Time.TimeScale = timeScale;
        // Runs a frame so that the new time scale is in the frame delta before the first apply
        // reads it.
        scene.Frames(1);
        var wait = Wait.Create(0.25f);

        // 0.25 s is reached, not passed, after the first apply and three frames at full speed.
        var routine = CAction.Util.RunAsCoroutine(scene.Updater, wait)!;
        scene.Frames(stillRunning);
        var runningThen = routine.IsDone;
        // At half speed a step is 0.03125. The first apply and seven frames make 8 * 0.03125 =
        // 0.25, which is not yet past the length; frame eight ends it.
        scene.Frames(done - stillRunning);

        Assert.False(runningThen);
        Assert.True(routine.IsDone);
        Assert.Equal(0.25f + ActionScene.FrameDelta * timeScale, wait.SecondAcc);
    }

    [Fact]
    public void The_runner_never_calls_Init()
    {
        var wait = Wait.Create(0.25f);
        // Puts the clock at its limit, so the first apply ends the wait. Had the runner called
        // Init, the clock would stand at 0.0625 and the routine would still be running. An action
        // that is to be run again must be reset by its caller.
        wait.SecondAcc = 0.25f;

        var routine = CAction.Util.RunAsCoroutine(scene.Updater, wait)!;

        Assert.True(routine.IsDone);
    }

    [Fact]
    public void An_action_that_finishes_in_its_first_apply_ends_the_routine_at_once()
    {
        var calls = 0;

        var routine = CAction.Util.RunAsCoroutine(scene.Updater, Func.Create(() => calls++))!;

        // No frame has run since the start, so the routine must have ended within the call itself.
        Assert.True(routine.IsDone);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData("inactive object")]
    [InlineData("inactive parent")]
    [InlineData("disabled component")]
    public void An_updater_that_is_not_active_and_enabled_runs_nothing_and_leaves_the_action_alone(string how)
    {
        var parent = new SceneObject("Parent");
        // The updater sits on a child, so the parent case can switch it off while its own object
        // and component stay on.
        var updater = new SceneObject("Child", parent).AddComponent<Updater>();
        switch (how)
        {
            case "inactive object":
                updater.Object.SetActive(false);
                break;
            case "inactive parent":
                parent.SetActive(false);
                break;
            default:
                updater.Enabled = false;
                break;
        }
        var calls = 0;
        // With a length of 0, a single apply at the current frame delta would already call back,
        // so a count of 0 proves that there was none.
        var wait = WaitFunc.Create(0f, () => calls++);

        var routine = CAction.Util.RunAsCoroutine(updater, wait);
        scene.Frames(2);

        Assert.Null(routine);
        Assert.Equal((0f, 0), (wait.SecondAcc, calls));
    }

    [Fact]
    public void The_driving_routine_is_only_made_not_started_by_OnCoroutine()
    {
        var wait = Wait.Create(1f);

        var routine = CAction.Util.OnCoroutine(wait);
        scene.Frames(2);

        Assert.Equal(0f, wait.SecondAcc);
        // The enumerator's body does not run until someone steps it, so the two frames above leave
        // the clock at 0. This one step does the first apply and yields, as the wait is not over.
        Assert.True(routine.MoveNext());
        Assert.Equal(ActionScene.FrameDelta, wait.SecondAcc);
    }
}
