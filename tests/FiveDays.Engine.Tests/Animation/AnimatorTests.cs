/*
 * Drives an Animator frame by frame through a test host and checks its events, loops, transitions,
 * curves and playback control. Animate builds a one-state controller, has Make put it on a new
 * object, and adds an EventListener to that same object. A test then runs a number of frames and
 * reads the listener, the current state or the log. The expected values follow from the 0.1 s
 * frame, so changing that step changes what the tests must expect.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Core;
using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so no case sees another's objects or log
    /// lines. One frame moves a state on by 0.1 s × animator speed × state speed ÷ clip length in
    /// normalised time.
    /// </summary>
    private readonly TestHost test = new(frameDelta: 0.1f);

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(0.1f)] // one frame per tenth of a second
    [InlineData(1f)] // a tenth of the clip per frame
    [InlineData(5f)] // half the clip in one frame
    [InlineData(30f)] // the whole clip and more in one frame
    public void Events_of_a_clip_played_once_fire_once_each_in_time_order_at_any_speed(float speed)
    {
        // Events are added out of time order, so the list heard below shows they are sorted by
        // time and not by when they were added. The one at 0 also shows that the very start counts
        // as passed.
        var clip = new AnimationClip("Open", 1f).Event(0.9f, "Done").Event(0f, "Tick").Event(0.5f, "Tock");
        var (animator, listener) = Animate(clip, loop: false);
        animator.Speed = speed;

        // Enough for the slowest case: 200 frames × 0.1 s × speed 0.1 is 2 s, twice the clip. The
        // faster cases run far past the end, which shows that nothing fires again.
        test.Frames(200);

        Assert.Equal(["Tick", "Tock", "Done"], listener.Heard);
    }

    [Theory]
    [InlineData(1f, 20, 2)] // 2 s of a 1 s clip: two passes
    [InlineData(25f, 2, 5)] // 2.5 clips per frame: each pass counted
    public void A_looping_state_fires_its_event_on_every_pass(float speed, int frames, int expected)
    {
        // At speed 1 the 2 s played pass 0.5 and 1.5. At speed 25 the 5 s played pass 0.5, 1.5,
        // 2.5, 3.5 and 4.5, several of them within one frame.
        var clip = new AnimationClip("Idle", 1f).Event(0.5f, "Tick");
        var (animator, listener) = Animate(clip, loop: true);
        animator.Speed = speed;

        test.Frames(frames);

        Assert.Equal(expected, listener.Heard.Count);
        // Normalised time of a looping state keeps counting finished passes and does not wrap back
        // to 0, so after two passes it is about 2.
        Assert.True(animator.GetCurrentState(0).NormalizedTime >= expected);
    }

    [Fact]
    public void Normalised_time_length_and_speed_describe_the_current_state()
    {
        var (animator, _) = Animate(new AnimationClip("Open", 2f), loop: false, stateSpeed: 0.5f);

        test.Frames(4);
        var state = animator.GetCurrentState(0);

        Assert.Equal(0.1f, state.NormalizedTime, 4); // 0.4 s × 0.5 ÷ 2 s
        Assert.Equal(2f, state.Length);
        Assert.Equal(0.5f, state.Speed);
        Assert.True(state.IsName("Open"));
        Assert.True(state.IsName("Base Layer.Open"));
        // The hash covers the full path with the layer's name, while IsName also takes the bare
        // state name.
        Assert.Equal(AnimatorHash.Of("Base Layer.Open"), state.FullPathHash);
        Assert.Equal(1, animator.LayerCount);
    }

    [Fact]
    public void An_exit_time_moves_on_to_the_next_state_once_it_is_reached()
    {
        var controller = new AnimatorController();
        var open = controller.BaseLayer.AddState("Open", new AnimationClip("Open", 0.5f));
        var idle = controller.BaseLayer.AddState("Idle", new AnimationClip("Idle", 1f), loop: true);
        // Exit time is a share of the clip, not seconds: 1 means the end of the 0.5 s clip. Four
        // frames reach 0.8 and stay in Open; the fifth reaches 1 and moves on.
        open.AddTransition(idle, exitTime: 1f);
        var animator = Make(controller);

        test.Frames(4);
        Assert.True(animator.GetCurrentState(0).IsName("Open"));
        test.Frames(1);
        Assert.True(animator.GetCurrentState(0).IsName("Idle"));
    }

    [Theory]
    [InlineData(ParameterKind.Trigger, ConditionMode.If, 0f)]
    [InlineData(ParameterKind.Bool, ConditionMode.If, 0f)]
    [InlineData(ParameterKind.Float, ConditionMode.Greater, 0.5f)]
    [InlineData(ParameterKind.Int, ConditionMode.Equals, 2f)]
    public void A_condition_on_a_parameter_lets_the_transition_through(ParameterKind kind, ConditionMode mode, float threshold)
    {
        var controller = new AnimatorController();
        controller.AddParameter(new AnimatorParameter("Go", kind));
        // With no clips and a null exit time, only the condition can let the transition through.
        var idle = controller.BaseLayer.AddState("Idle", null, loop: true);
        var run = controller.BaseLayer.AddState("Run", null, loop: true);
        idle.AddTransition(run, null, new AnimatorCondition("Go", mode, threshold));
        var animator = Make(controller);

        // The parameter still has its starting value here, which must hold the transition back: a
        // bool or trigger not set, 0 not above 0.5, 0 not equal to 2.
        test.Frames(3);
        Assert.True(animator.GetCurrentState(0).IsName("Idle"));
        switch (kind)
        {
            case ParameterKind.Trigger:
                animator.SetTrigger("Go");
                break;
            case ParameterKind.Bool:
                animator.SetBool("Go", true);
                break;
            case ParameterKind.Float:
                animator.SetFloat("Go", 0.75f);
                break;
            case ParameterKind.Int:
                animator.SetInteger("Go", 2);
                break;
        }
        test.Frames(1);

        Assert.True(animator.GetCurrentState(0).IsName("Run"));
        // Taking the transition uses the trigger up, so it reads false again through GetBool. The
        // other kinds keep their value.
        if (kind == ParameterKind.Trigger)
        {
            Assert.False(animator.GetBool("Go"));
        }
    }

    [Fact]
    public void Activating_the_object_plays_the_default_state_from_the_start_again()
    {
        // An event at 0 marks each start from the beginning, so counting Ticks counts the
        // restarts.
        var clip = new AnimationClip("Open", 1f).Event(0f, "Tick");
        var (animator, listener) = Animate(clip, loop: false);
        test.Frames(5);
        // Starting at 0.8 skips the event at 0, so this Play adds no Tick. It also leaves the
        // state well away from 0 before the object is switched off.
        animator.Play("Open", 0, 0.8f);
        test.Frames(1);

        animator.Object.SetActive(false);
        animator.Object.SetActive(true);
        // The rewind happens on activation itself: no frame has run since.
        Assert.Equal(0f, animator.GetCurrentState(0).NormalizedTime);
        test.Frames(1);

        Assert.Equal(["Tick", "Tick"], listener.Heard);
    }

    [Fact]
    public void Curves_drive_position_scale_rotation_alpha_and_the_active_flag_of_descendants()
    {
        var root = SceneObject.CreateUi("Root");
        root.AddComponent<Canvas>();
        var panel = SceneObject.CreateUi("Panel", root);
        var image = panel.AddComponent<Image>();
        var badge = SceneObject.CreateUi("Badge", panel);
        badge.AddComponent<AlphaGroup>();
        // Badge starts inactive, so only the Active curve can have switched it on by the time it
        // is checked.
        badge.SetActive(false);
        // Curve paths start below the animator's own object: "Panel/Badge" is the child Badge of
        // Root's child Panel.
        var clip = new AnimationClip("Show", 1f)
            .Curve("Panel", AnimatedProperty.LocalScaleX, Keyframe.Linear(0f, 0f), Keyframe.Linear(1f, 1f))
            .Curve("Panel", AnimatedProperty.LocalPositionY, Keyframe.Smooth(0f, -100f), Keyframe.Linear(1f, 0f))
            .Curve("Panel", AnimatedProperty.RotationZ, Keyframe.Linear(0f, 90f), Keyframe.Linear(1f, 0f))
            .Curve("Panel", AnimatedProperty.ColorAlpha, Keyframe.Linear(0f, 0f), Keyframe.Linear(1f, 1f))
            .Curve("Panel/Badge", AnimatedProperty.Active, Keyframe.Step(0f, 0f), Keyframe.Step(0.5f, 1f))
            .Curve("Panel/Badge", AnimatedProperty.GroupAlpha, Keyframe.Linear(0f, 0.2f), Keyframe.Linear(1f, 0.6f));
        var controller = new AnimatorController();
        controller.BaseLayer.AddState("Show", clip);
        root.AddComponent<Animator>().Controller = controller;

        // Five frames end at 0.5 s, half of the clip. Linear curves are then midway, such as 0.2
        // to 0.6 giving 0.4, and the step key at 0.5 already applies.
        test.Frames(5);

        Assert.Equal(0.5f, panel.Transform.LocalScale.X, 4);
        Assert.Equal(-50f, panel.Transform.LocalPosition.Y, 3); // smoothstep at one half
        Assert.Equal(45f, panel.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(0.5f, image.Color.A, 4);
        Assert.True(badge.ActiveSelf);
        Assert.Equal(0.4f, badge.GetComponent<AlphaGroup>()!.Alpha, 4);
    }

    [Fact]
    public void An_event_that_switches_the_animator_off_ends_the_frame_s_events()
    {
        var clip = new AnimationClip("Open", 1f).Event(0.1f, "Tick").Event(0.2f, "Tock");
        var (animator, listener) = Animate(clip, loop: false);
        listener.WhenTick = () => animator.Enabled = false;
        // One frame now covers 1 s, the whole clip, so both events fall due in the same frame and
        // Tick's handler runs between them. The frames after it show that Tock is not delivered
        // late either.
        animator.Speed = 10f;

        test.Frames(3);

        Assert.Equal(["Tick"], listener.Heard);
    }

    [Fact]
    public void Stop_holds_the_state_where_it_is_until_the_next_play()
    {
        var (animator, _) = Animate(new AnimationClip("Open", 1f), loop: false);
        test.Frames(2);
        animator.Stop();
        // Without the stop, these frames would carry the state from 0.2 to 0.5.
        test.Frames(3);
        Assert.Equal(0.2f, animator.GetCurrentState(0).NormalizedTime, 4);
        // Play takes a full path's hash as well as a name, and it ends the stop: from 0.5, one
        // frame leads to 0.6.
        animator.Play(AnimatorHash.Of("Base Layer.Open"), 0, 0.5f);
        test.Frames(1);
        Assert.Equal(0.6f, animator.GetCurrentState(0).NormalizedTime, 4);
    }

    [Fact]
    public void Unknown_states_parameters_and_receivers_are_reported_once_and_change_nothing()
    {
        var (animator, _) = Animate(new AnimationClip("Open", 1f).Event(0.05f, "Nobody"), loop: false);
        animator.Play("Missing");
        // Asked for twice on purpose: Assert.Single below fails on a second report as well as on
        // none.
        animator.Play("Missing");
        animator.SetTrigger("Nothing");
        test.Frames(2);

        Assert.True(animator.GetCurrentState(0).IsName("Open"));
        Assert.Single(test.LogLines, l => l.Contains("no state 'Missing'"));
        Assert.Single(test.LogLines, l => l.Contains("parameter 'Nothing'"));
        Assert.Single(test.LogLines, l => l.Contains("Nobody()"));
    }

    [Fact]
    public void An_event_nobody_receives_is_named_when_the_animator_starts_not_when_it_fires()
    {
        var (_, listener) = Animate(new AnimationClip("Open", 1f).Event(0.9f, "Nobody").Event(0.95f, "Tick"), loop: false);
        // One frame reaches only 0.1, far short of the event at 0.9, so the line found next must
        // come from the start and not from firing.
        test.Frames(1);

        var line = Assert.Single(test.LogLines, l => l.Contains("Nobody()"));
        Assert.Contains("clip 'Open'", line);
        Assert.DoesNotContain(test.LogLines, l => l.Contains("Tick()"));
        // Plays well past the end of the clip. Nobody now falls due without a second log line, and
        // the later Tick still arrives.
        test.Frames(120);

        Assert.Single(test.LogLines, l => l.Contains("Nobody()"));
        Assert.Equal(["Tick"], listener.Heard);
    }

    /// <summary>
    /// The state takes the clip's name, which is what tests pass to IsName and Play. The listener
    /// must be added before the first frame, since receivers are looked up when the animator
    /// starts.
    /// </summary>
    private (Animator Animator, EventListener Listener) Animate(AnimationClip clip, bool loop, float stateSpeed = 1f)
    {
        var controller = new AnimatorController();
        controller.BaseLayer.AddState(clip.Name, clip, loop, stateSpeed);
        var animator = Make(controller);
        return (animator, animator.Object.AddComponent<EventListener>());
    }
    private static Animator Make(AnimatorController controller)
    {
        var obj = new SceneObject("Animated");
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

}
