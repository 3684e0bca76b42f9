/*
 * Covers the two actions that run a child over and over: one restarts it the same way, the other
 * turns its direction each time. When the child finishes, they call its Init and apply it again
 * with the leftover in the same apply, so no time is lost between rounds. They stay negative
 * themselves, so nothing placed after them in a sequence would get its turn.
 */
using CAction;

namespace FiveDays.Tests.Action;

public sealed class RepeatTests
{
    [Fact]
    public void A_loop_restarts_its_child_with_the_leftover_and_never_finishes()
    {
        var wait = Wait.Create(0.5f);
        var loop = new Loop(wait);

        // In the third apply the wait reaches 0.75, which is 0.25 over; after the restart its
        // clock stands at that 0.25, not at 0.
        var steps = Enumerable.Range(0, 6).Select(_ => (loop.Apply(0.25f), wait.SecondAcc)).ToArray();

        Assert.Equal([(-1f, 0.25f), (-1f, 0.5f), (-1f, 0.25f), (-1f, 0.5f), (-1f, 0.25f), (-1f, 0.5f)], steps);
    }

    [Fact]
    public void A_loop_passes_on_its_childs_own_negative_value()
    {
        var loop = new Loop(new Loop(Wait.Create(1f)));

        Assert.Equal(-1f, loop.Apply(0.25f));
    }

    [Fact]
    public void A_loop_over_a_restartable_sequence_repeats_the_whole_sequence()
    {
        var calls = new List<string>();
        // CreateLoop is needed because a sequence from Create drops its finished children and
        // would have nothing to repeat.
        var loop = new Loop(Sequence.CreateLoop(FuncArg1<string>.Create(calls.Add, "a"), Wait.Create(0.25f)));

        Drive.Apply(loop, 0.25f, 0.25f, 0.25f, 0.25f);

        // Every round from the second on starts inside the apply that ended the one before.
        Assert.Equal(["a", "a", "a", "a"], calls);
    }

    [Fact]
    public void A_loop_over_a_one_shot_sequence_runs_it_once_and_then_only_spins()
    {
        var calls = new List<string>();
        var sequence = Sequence.Create(FuncArg1<string>.Create(calls.Add, "a"), Wait.Create(0.25f));
        var loop = new Loop(sequence);

        // Once empty, the sequence hands its time straight back. The loop must still return -1 and
        // not retry until its child is busy, or this apply would not end.
        Assert.Equal([-1f, -1f, -1f, -1f], Drive.Apply(loop, 0.25f, 0.25f, 0.25f, 0.25f));
        Assert.Equal(["a"], calls);
        Assert.Equal(0, sequence.Count);
    }

    [Fact]
    public void A_ping_pong_runs_its_child_forwards_then_backwards_starting_each_turn_with_the_leftover()
    {
        var probe = new Probe(0.5f);
        var pingPong = new PingPong(probe);

        // Eight applies write ten values, because the fourth and the seventh each finish one turn
        // and begin the next.
        var steps = Enumerable.Range(0, 8).Select(_ => (pingPong.Apply(0.25f), probe.IsReverse)).ToArray();

        Assert.All(steps, step => Assert.Equal(-1f, step.Item1));
        Assert.Equal([false, false, false, true, true, true, false, false], steps.Select(step => step.IsReverse));
        // The finishing apply writes the end, then the turn writes its first value with the leftover already counted.
        Assert.Equal([0f, 0.5f, 1f, 1f, 1f, 0.5f, 0f, 0f, 0f, 0.5f], probe.Written);
    }

    [Fact]
    public void Init_of_a_ping_pong_sets_its_child_forwards_again()
    {
        var probe = new Probe(0.5f);
        var pingPong = new PingPong(probe);
        // Four applies take the child just past its first turn, reversed and with 0.25 on its
        // clock, so both checks fail if Init does nothing.
        Drive.Apply(pingPong, 0.25f, 0.25f, 0.25f, 0.25f);

        pingPong.Init();

        Assert.False(probe.IsReverse);
        Assert.Equal(0f, probe.SecondAcc);
    }
}
