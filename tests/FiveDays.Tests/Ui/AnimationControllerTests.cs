/*
 * Exercises AnimationController, which goes through a list of steps, switches on each step's
 * Animator after a delay and fires events between steps. MakeAnimator builds animators from state
 * names and lengths, Step adds listeners that write to the journal, Sequence puts the steps on a
 * controller, and Run advances the host frame by frame. The tests then compare the journal's order
 * with the expected one and look at what is enabled, active or destroyed. Frame counts follow from
 * the 1/16 s frame: 0.5 s is 8 frames.
 */
using FiveDays.Engine.Animation;

namespace FiveDays.Tests.Ui;

public sealed class AnimationControllerTests : IDisposable
{
    // Frames of 1/16 s keep times exact.
    private readonly TouchHost test = new(frameDelta: 1f / 16f);
    private readonly List<string> journal = new();

    public void Dispose() => test.Dispose();

    [Fact]
    public void Steps_start_after_their_delays_and_end_with_their_end_state_firing_end_then_begin_events()
    {
        var first = MakeAnimator("First", ("A", 0.5f));
        var second = MakeAnimator("Second", ("B", 0.5f));
        var sequencer = Sequence(false, Step(first, 0.5f, "", "A", "first"), Step(second, 0.25f, "", "B", "second"));

        // The delay of 0.5 s is 8 frames, so the animator is still off after 7 and on after the
        // next one.
        Run(7);
        Assert.False(first.Enabled);
        Run(1);
        Assert.True(first.Enabled);
        // Eight frames for the 0.5 s clip and one more for its end to be noticed.
        Run(9);
        // The first step's begin event is not fired. The second one's comes together with the end
        // of the first, before its own delay of 4 frames has passed.
        Assert.Equal(["first.end", "second.begin"], journal);
        Assert.False(first.Enabled);
        Assert.False(second.Enabled);
        Run(4);
        Assert.True(second.Enabled);
        Run(12);
        Assert.Equal(["first.end", "second.begin", "second.end"], journal);
        Assert.True(sequencer.IsDestroyed);
        Run(2);
        Assert.Equal(["first.end", "second.begin", "second.end"], journal);
    }

    [Fact]
    public void Without_an_end_state_a_step_ends_when_the_current_state_completes_whatever_its_name()
    {
        var animator = MakeAnimator("Only", ("Intro", 0.25f), ("Other", 5f));
        // An exit time of 1 leaves Intro when its 0.25 s are over, which is 4 frames.
        animator.Controller!.BaseLayer.States[0].AddTransition(animator.Controller.BaseLayer.States[1], exitTime: 1f);
        Sequence(false, Step(animator, 0f, "Other", "", "only"));

        Run(3);
        Assert.Empty(journal);
        // Both states together last 5.25 s, or 84 frames, so 100 are enough to end the step, and
        // its event must still come just once.
        Run(100);
        Assert.Equal(["only.end"], journal);
    }

    [Fact]
    public void Leaving_the_end_state_early_fires_the_end_event_and_the_step_waits_to_see_it_completed()
    {
        var animator = MakeAnimator("Door", ("A", 1f), ("C", 0.25f));
        var layer = animator.Controller!.BaseLayer;
        // A lasts 1 s and is left halfway, after 8 frames, and C leads back after 4 more. The
        // check at frame 10 therefore falls into C: the end event has fired on leaving, but A has
        // not been seen completed, so the sequencer stays.
        layer.States[0].AddTransition(layer.States[1], exitTime: 0.5f);
        layer.States[1].AddTransition(layer.States[0], exitTime: 1f);
        var sequencer = Sequence(false, Step(animator, 0f, "A", "A", "door"));

        Run(10);
        Assert.Equal(["door.end"], journal);
        Assert.False(sequencer.IsDestroyed);
    }

    [Fact]
    public void A_looping_list_restarts_without_the_first_begin_event_and_may_deactivate_its_object()
    {
        var a = MakeAnimator("A", ("S", 0.125f));
        var b = MakeAnimator("B", ("S", 0.125f));
        var c = MakeAnimator("C", ("S", 0.125f));
        var sequencer = Sequence(true, Step(a, 0f, "", "", "a"), Step(b, 0f, "", "", "b"), Step(c, 0f, "", "", "c"));
        // Makes the controller deactivate its object at the end of the list, which is the
        // condition the loop below waits for.
        sequencer._isAnimationEndPassive = true;

        for (var i = 0; i < 30 && sequencer.Object.ActiveSelf; i++)
        {
            Run(1);
        }

        // One pass gives five entries, not six, because a.begin is left out.
        Assert.Equal(["a.end", "b.begin", "b.end", "c.begin", "c.end"], journal);
        Assert.False(sequencer.Object.ActiveSelf);
        Assert.False(sequencer.IsDestroyed);
        sequencer.Object.SetActive(true);
        Run(5);
        // The sixth entry belongs to the second pass. That it is a.end shows that a.begin is left
        // out on a restart too.
        Assert.Equal("a.end", journal[5]);
    }

    [Fact]
    public void Pausing_freezes_the_delay_and_resuming_switches_the_animator_on_at_once()
    {
        var animator = MakeAnimator("Late", ("Idle", 1f), ("Wave", 1f));
        var sequencer = Sequence(false, Step(animator, 0.25f, "Wave", "", "late"));
        Run(1);
        sequencer.Wait(true);
        // Three frames of the delay are left, so ten would be more than enough to switch the
        // animator on if the pause did not hold.
        Run(10);
        Assert.False(animator.Enabled);
        sequencer.Wait(false);
        Assert.True(animator.Enabled);
        Run(4);

        // Wave is the step's start state, yet the animator is in Idle: switching it on by resuming
        // does not play the start state.
        Assert.True(animator.GetCurrentState(0).IsName("Idle"));
    }

    [Fact]
    public void Speed_goes_to_the_animator_and_its_speed_parameter_and_to_every_later_step()
    {
        var first = MakeAnimator("First", ("A", 1f));
        first.Controller!.AddParameter(new AnimatorParameter("Speed", ParameterKind.Float, 1f));
        // The parameter was added after MakeAnimator had assigned the controller, so the
        // controller is assigned once more before use.
        first.Controller = first.Controller;
        var second = MakeAnimator("Second", ("B", 1f));
        var sequencer = Sequence(false, Step(first, 0f, "", "", "first"), Step(second, 0f, "", "", "second"));

        sequencer.SetSpeed(2f);
        // At double speed the 1 s clip takes 8 frames, so after 10 the second step has begun and
        // must have received the speed.
        Run(10);

        Assert.Equal(2f, first.Speed);
        Assert.Equal(2f, first.GetFloat("Speed"));
        Assert.Equal(2f, second.Speed);
    }

    [Fact]
    public void The_whole_time_is_each_layer_s_length_over_its_speed()
    {
        var animator = MakeAnimator("Slow", ("A", 2f));
        var controller = new AnimatorController();
        // MakeAnimator takes no speed, so the controller is built by hand. A 2 s clip at speed 0.5
        // lasts 4 s, the value expected below.
        controller.BaseLayer.AddState("A", new AnimationClip("A", 2f), speed: 0.5f);
        animator.Controller = controller;
        var sequencer = Sequence(false, Step(animator, 0f, "", "", "slow"));
        Run(1);

        Assert.Equal(4f, sequencer.GetAllTime());
    }

    [Fact]
    public void An_empty_list_removes_the_sequencer_and_its_object_and_tells_the_owner_once()
    {
        var obj = new SceneObject("Sequencer");
        var told = 0;
        var sequencer = obj.AddComponent<AnimationController>(s =>
        {
            s._SelfObjectDestroy = true;
            s.OnDestroyCallBack = () => told++;
        });
        // The removal lands at the end of the first frame; the frame's own step must not remove it again.
        Run(3);

        Assert.Equal(1, told);
        Assert.True(sequencer.IsDestroyed);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Scene_listeners_stay_when_the_last_step_gets_its_run_time_callback()
    {
        var animator = MakeAnimator("Only", ("A", 0.125f));
        var step = Step(animator, 0f, "", "", "only");
        step.CallBack.AddListener(() => journal.Add("run-time"));
        var sequencer = Sequence(false, step);

        // Replaces the listener added with AddListener but keeps the persistent one from Step, so
        // "run-time" must not appear in the journal.
        sequencer.SetLastCallBack(() => journal.Add("last"));
        Run(5);

        Assert.Equal(["only.end", "last"], journal);
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            test.Frame();
        }
    }

    /// <summary>
    /// Fills the list inside the AddComponent callback, because a controller that runs with an
    /// empty list removes itself.
    /// </summary>
    private AnimationController Sequence(bool loop, params AnimationController.kAnimationTiming[] steps) =>
        new SceneObject("Sequencer").AddComponent<AnimationController>(s =>
        {
            s._isLoop = loop;
            s._CallList = steps.ToList();
        });

    /// <summary>
    /// Uses persistent listeners, since SetLastCallBack drops those added at run time. An empty
    /// start or end leaves that state unspecified.
    /// </summary>
    private AnimationController.kAnimationTiming Step(Animator animator, float wait, string start, string end, string name)
    {
        var step = new AnimationController.kAnimationTiming(wait, animator, start, end);
        step.FirstCallBack.AddPersistentListener(() => journal.Add(name + ".begin"));
        step.CallBack.AddPersistentListener(() => journal.Add(name + ".end"));
        return step;
    }

    /// <summary>
    /// The animator begins in the first state given. The states are not linked, so a test that
    /// needs a change of state adds the transition itself.
    /// </summary>
    private static Animator MakeAnimator(string name, params (string State, float Length)[] states)
    {
        var controller = new AnimatorController();
        foreach (var (state, length) in states)
        {
            controller.BaseLayer.AddState(state, new AnimationClip(state, length));
        }
        return new SceneObject(name).AddComponent<Animator>(a => a.Controller = controller);
    }
}
