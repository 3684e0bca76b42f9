/*
 * Covers the action that runs its children one after another, passing the time left by one to the
 * next within the same apply. A finished child is taken out of the list, so Count tells how many
 * are left and an empty sequence counts as finished. The one-shot form cannot bring children back,
 * while the form made by CreateLoop keeps its first list and can refill from it in Init. The tests
 * show progress through callbacks that log or count.
 */
using CAction;

namespace FiveDays.Tests.Action;

public sealed class SequenceTests
{
    [Fact]
    public void A_child_that_finishes_hands_its_leftover_to_the_next_in_the_same_apply()
    {
        var calls = 0;
        var sequence = Sequence.Create(Wait.Create(0.5f), Func.Create(() => calls++), Wait.Create(0.5f));

        // The tuple reads the counter and Count after the apply. The callback takes up no time, so
        // the third step drops two children at once.
        var steps = Enumerable.Range(0, 5).Select(_ => (sequence.Apply(0.25f), calls, sequence.Count)).ToArray();

        // Third apply: the first wait ends 0.25 over, the callback runs, the second wait starts with 0.25.
        Assert.Equal([(-1f, 0, 3), (-1f, 0, 3), (-1f, 1, 1), (-1f, 1, 1), (0.25f, 1, 0)], steps);
    }

    [Fact]
    public void Leftover_time_can_finish_several_children_in_one_apply()
    {
        var sequence = Sequence.Create(Wait.Create(0.25f), Wait.Create(0.25f), Wait.Create(0.25f));

        // The first wait leaves 0.5 and the second 0.25. The third gets exactly its length, which
        // is reached but not passed, so it stays.
        Assert.Equal(-1f, sequence.Apply(0.75f));
        Assert.Equal(1, sequence.Count);
    }

    [Fact]
    public void A_sequence_of_instant_actions_runs_them_all_at_once_in_order_and_returns_the_whole_time()
    {
        var calls = new List<string>();
        var sequence = Sequence.Create(
            Func.Create(() => calls.Add("a")),
            FuncArg1<string>.Create(calls.Add, "b"),
            FuncArg2<string, string>.Create((x, y) => calls.Add(x + y), "c", "d"));

        Assert.Equal(0.25f, sequence.Apply(0.25f));
        // The log also shows that arguments keep their order, since "c" and "d" are joined as
        // "cd".
        Assert.Equal(["a", "b", "cd"], calls);
    }

    [Fact]
    public void An_empty_sequence_is_finished_and_returns_what_it_was_given()
    {
        // Handing the time back unchanged lets an empty sequence stand inside another without
        // using any of it up.
        Assert.Equal([0.25f, 0f], Drive.Apply(Sequence.Create(), 0.25f, 0f));
    }

    [Fact]
    public void A_finished_child_is_never_applied_again()
    {
        var calls = 0;
        // A WaitFunc calls back on each apply after its time has passed, so one call in three
        // applies shows that the sequence has let it go.
        var sequence = Sequence.Create(WaitFunc.Create(0.125f, () => calls++), Wait.Create(1f));

        Drive.Apply(sequence, 0.25f, 0.25f, 0.25f);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void Init_of_a_one_shot_sequence_only_restarts_what_is_left()
    {
        var calls = new List<string>();
        var sequence = Sequence.Create(FuncArg1<string>.Create(calls.Add, "a"), Wait.Create(0.5f));
        // Leaves the wait at exactly 0.5, reached but not passed. Without a restart the next apply
        // would end it.
        Drive.Apply(sequence, 0.25f, 0.25f);

        sequence.Init();

        Assert.Equal(1, sequence.Count);
        Assert.Equal([-1f, -1f, 0.25f], Drive.Apply(sequence, 0.25f, 0.25f, 0.25f));
        Assert.Equal(["a"], calls);
        // Now nothing is left to restart, so the sequence stays empty and finished.
        sequence.Init();
        Assert.Equal(0, sequence.Count);
        Assert.Equal(0.25f, sequence.Apply(0.25f));
    }

    [Fact]
    public void Init_of_a_restartable_sequence_brings_back_every_child_in_its_first_order_and_restarts_each()
    {
        var calls = new List<string>();
        var wait = Wait.Create(0.5f);
        // Uses FuncArg1 because a Func lets its callback go after the first call and would stay
        // silent in the second round.
        var sequence = Sequence.CreateLoop(FuncArg1<string>.Create(calls.Add, "a"), wait, FuncArg1<string>.Create(calls.Add, "b"));
        Drive.Apply(sequence, 0.25f, 0.25f, 0.25f);
        Assert.Equal(0, sequence.Count);

        sequence.Init();

        Assert.Equal(3, sequence.Count);
        Assert.Equal(0f, wait.SecondAcc);
        Assert.Equal([-1f, -1f, 0.25f], Drive.Apply(sequence, 0.25f, 0.25f, 0.25f));
        // The same three deltas give a second full round, which needs both the refilled list and a
        // wait set back to 0.
        Assert.Equal(["a", "b", "a", "b"], calls);
    }

    [Fact]
    public void A_child_added_to_a_restartable_sequence_belongs_to_the_current_round_only()
    {
        var calls = new List<string>();
        var sequence = Sequence.CreateLoop(FuncArg1<string>.Create(calls.Add, "a"));
        // The added child goes into the running list but not into the one kept for restarts. After
        // the first round Count is 0 against a kept 1, so Init refills without it.
        sequence.Add(FuncArg1<string>.Create(calls.Add, "added"));
        sequence.Apply(0.25f);

        sequence.Init();
        sequence.Apply(0.25f);

        Assert.Equal(["a", "added", "a"], calls);
    }

    [Fact]
    public void Init_of_a_restartable_sequence_whose_count_matches_keeps_the_current_list()
    {
        var calls = new List<string>();
        var sequence = Sequence.CreateLoop(FuncArg1<string>.Create(calls.Add, "a"), Wait.Create(1f));
        // Finishes "a" and takes it out; the child added next brings the count back to 2, the same
        // as at creation.
        sequence.Apply(0.25f);
        sequence.Add(FuncArg1<string>.Create(calls.Add, "added"));

        sequence.Init();

        Assert.Equal(2, sequence.Count);
        Assert.Equal(-1f, sequence.Apply(0.25f));
        // Init judges by the number of children, not by which they are. Equal counts mean no
        // refill, so the list stays as the wait and the added call, and "a" is not called a second
        // time.
        Assert.Equal(["a"], calls);
    }
}
