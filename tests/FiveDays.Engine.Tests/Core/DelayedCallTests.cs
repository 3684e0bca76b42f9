/*
 * Checks Invoke, CancelInvoke and IsInvoking, which call a component's method by name after a
 * delay in game time. The constructor makes one Caller on object "A", runs its first frame and
 * clears the journal, so tests start after Start. Caller's methods only write journal entries, and
 * the tests count frames to see when a call fires, in what order, and what makes it lapse.
 */
using System.Collections;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

public sealed class DelayedCallTests : IDisposable
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, so frame times add up without rounding: a delay
    /// of 0.125 is due in exactly the second frame.
    /// </summary>
    private readonly TestHost test = new(frameDelta: 0.0625f);
    private readonly Caller caller;

    public DelayedCallTests()
    {
        caller = new SceneObject("A").AddComponent<Caller>();
        test.Frames(1);
        test.Journal.Clear();
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void Call_fires_once_game_time_has_passed_after_the_routines()
    {
        caller.StartRoutine(Ticking(caller));
        caller.Invoke(nameof(Caller.Ping), 0.125f);

        Assert.DoesNotContain("A.Ping", test.JournalOf(frames: 1));
        // Fixes the place of delayed calls within a frame: after Update and the routines, before
        // LateUpdate.
        Assert.Equal(["A.Update", "A.tick", "A.Ping", "A.LateUpdate"], test.JournalOf(frames: 1));
        Assert.DoesNotContain("A.Ping", test.JournalOf(frames: 3));
    }

    [Fact]
    public void Call_waits_longer_under_a_slower_time_scale()
    {
        // At half speed a frame adds 0.03125 of game time, so 0.125 takes four frames instead of
        // two.
        test.Time.TimeScale = 0.5f;
        caller.Invoke(nameof(Caller.Ping), 0.125f);

        Assert.DoesNotContain("A.Ping", test.JournalOf(frames: 3));
        Assert.Contains("A.Ping", test.JournalOf(frames: 1));
    }

    [Fact]
    public void Calls_due_in_the_same_frame_fire_in_the_order_asked_for()
    {
        caller.Invoke(nameof(Caller.Pong), 0.0625f);
        caller.Invoke(nameof(Caller.Ping), 0.0625f);
        // Pong is asked for twice on purpose: a repeated request for the same method must stay a
        // call of its own and keep its place.
        caller.Invoke(nameof(Caller.Pong), 0.0625f);

        Assert.Equal(["A.Pong", "A.Ping", "A.Pong"], test.JournalOf(frames: 1).Where(e => e is "A.Ping" or "A.Pong"));
    }

    [Fact]
    public void Private_methods_are_found_by_name_on_the_type_and_its_bases()
    {
        var derived = new SceneObject("D").AddComponent<DerivedCaller>();

        // Hidden is private in DerivedCaller and HiddenBelow is private in its base. Reflection on
        // a derived type does not return private methods of a base, so the lookup has to visit the
        // base types as well.
        derived.Invoke("Hidden", 0f);
        derived.Invoke("HiddenBelow", 0f);
        test.Frames(1);

        Assert.Equal(["D.Hidden", "D.HiddenBelow"], test.Journal.Where(e => e.StartsWith("D.Hidden", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData(nameof(Caller.TakesArgument))]
    public void Method_that_cannot_be_called_is_refused_with_its_name(string methodName)
    {
        // The name is checked when the call is asked for, not when it falls due, and a refused
        // request leaves nothing pending. TakesArgument exists but needs a parameter, so it counts
        // as missing.
        var error = Assert.Throws<ArgumentException>(() => caller.Invoke(methodName, 1f));

        Assert.Contains($"{nameof(Caller)} has no method {methodName}()", error.Message);
        Assert.False(caller.IsInvoking());
    }

    [Fact]
    public void Cancelling_by_name_keeps_the_other_calls()
    {
        caller.Invoke(nameof(Caller.Ping), 0.0625f);
        caller.Invoke(nameof(Caller.Pong), 0.0625f);
        Assert.True(caller.IsInvoking(nameof(Caller.Ping)) && caller.IsInvoking(nameof(Caller.Pong)));

        caller.CancelInvoke(nameof(Caller.Ping));

        Assert.False(caller.IsInvoking(nameof(Caller.Ping)));
        Assert.True(caller.IsInvoking());
        var fired = test.JournalOf(frames: 2);
        Assert.DoesNotContain("A.Ping", fired);
        Assert.Contains("A.Pong", fired);
        Assert.False(caller.IsInvoking());
    }

    [Fact]
    public void Cancelling_all_stops_every_pending_call()
    {
        caller.Invoke(nameof(Caller.Ping), 0.0625f);
        caller.Invoke(nameof(Caller.Pong), 0.5f);

        caller.CancelInvoke();

        Assert.False(caller.IsInvoking());
        // The longer delay of 0.5 is eight frames, so ten frames would show a call that had
        // outlived the cancel.
        Assert.DoesNotContain(test.JournalOf(frames: 10), e => e is "A.Ping" or "A.Pong");
    }

    [Fact]
    public void Call_that_asks_for_itself_again_repeats()
    {
        // The count drops to 2, 1 and then 0, so Again asks for itself twice after the first call
        // and runs three times in total.
        caller.Repeats = 3;

        caller.Invoke(nameof(Caller.Again), 0f);

        Assert.Equal(3, test.JournalOf(frames: 5).Count(e => e == "A.Again"));
    }

    [Fact]
    public void Pending_call_dies_with_its_component()
    {
        caller.Invoke(nameof(Caller.Ping), 0.125f);

        // Destruction completes at the end of the first frame, while the call is due in the
        // second, so it must lapse with its owner.
        caller.Destroy();
        test.Frames(4);

        Assert.DoesNotContain("A.Ping", test.Journal);
    }

    [Fact]
    public void Pending_call_dies_in_a_scene_load_unless_its_object_is_kept()
    {
        // Both callers ask for the same method with the same delay, so only being kept across
        // scenes can explain why K still pings.
        var kept = new SceneObject("K").AddComponent<Caller>();
        test.Host.Scenes.KeepAcrossScenes(kept.Object);
        test.Host.Scenes.Register("Next", _ => { });
        caller.Invoke(nameof(Caller.Ping), 0.125f);
        kept.Invoke(nameof(Caller.Ping), 0.125f);

        test.Host.Scenes.Load("Next");
        test.Frames(3);

        Assert.DoesNotContain("A.Ping", test.Journal);
        Assert.Contains("K.Ping", test.Journal);
    }

    private static IEnumerator Ticking(Recorder owner)
    {
        while (true)
        {
            yield return null;
            owner.Record("tick");
        }
    }

    public class Caller : Recorder
    {
        public int Repeats { get; set; }

        public void Ping() => Record("Ping");

        public void Pong() => Record("Pong");

        public void TakesArgument(int value) => Record($"TakesArgument {value}");

        public void Again()
        {
            Record("Again");
            if (--Repeats > 0)
            {
                Invoke(nameof(Again), 0f);
            }
        }

        private void HiddenBelow() => Record("HiddenBelow");
    }

    public sealed class DerivedCaller : Caller
    {
        private void Hidden() => Record("Hidden");
    }
}
