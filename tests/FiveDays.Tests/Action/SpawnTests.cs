/*
 * Steps spawns by hand with fixed deltas to pin down how they run their children together. Apply
 * answers -1 while a child still runs and otherwise the time left over, which for a spawn is 0.
 */
using CAction;

namespace FiveDays.Tests.Action;

public sealed class SpawnTests
{
    [Fact]
    public void Children_run_side_by_side_and_finished_ones_are_applied_again()
    {
        var calls = 0;
        // The function first runs on the second apply, when its 0.25 s are over, and again on the
        // third, when the 0.5 s wait finishes too.
        var spawn = Spawn.Create(Wait.Create(0.5f), WaitFunc.Create(0.25f, () => calls++));

        var steps = Enumerable.Range(0, 3).Select(_ => (spawn.Apply(0.25f), calls)).ToArray();

        Assert.Equal([(-1f, 0), (-1f, 1), (0f, 2)], steps);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(2f)]
    public void A_spawn_never_passes_on_a_leftover(float delta)
    {
        Assert.Equal(0f, Spawn.Create(Wait.Create(0.125f), Func.Create(() => { })).Apply(delta));
    }

    [Fact]
    public void An_empty_spawn_is_finished_with_nothing_left()
    {
        Assert.Equal(0f, Spawn.Create().Apply(0.25f));
    }

    [Fact]
    public void Added_children_run_with_the_rest_and_Init_restarts_them_all()
    {
        var first = Wait.Create(0.25f);
        var added = Wait.Create(0.5f);
        var spawn = Spawn.Create(first);
        spawn.Add(added);

        Assert.Equal([-1f, -1f, 0f], Drive.Apply(spawn, 0.25f, 0.25f, 0.25f));
        spawn.Init();

        Assert.Equal((0f, 0f), (first.SecondAcc, added.SecondAcc));
    }

    [Fact]
    public void A_child_added_while_the_spawn_runs_joins_from_the_next_apply()
    {
        var late = Wait.Create(1f);
        var spawn = Spawn.Create();
        // The function adds to the very spawn that is running it, so late must stay at 0 until the
        // next apply.
        spawn.Add(FuncArg1<Spawn>.Create(s => s.Add(late), spawn));

        spawn.Apply(0.25f);
        Assert.Equal(0f, late.SecondAcc);
        spawn.Apply(0.25f);

        Assert.Equal(0.25f, late.SecondAcc);
    }
}
