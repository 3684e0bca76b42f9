/*
 * Covers the actions that have no children: timed waits, waits that call back, instant calls, and
 * a wait that an outside signal ends. They share one contract for Apply: a negative result means
 * still running, and zero or more means finished, with the time left over. Init puts an action
 * back to its start, but what it keeps differs between kinds, and several tests pin down just
 * that.
 */
using CAction;
using WaitCallback = CAction.WaitCallback;

namespace FiveDays.Tests.Action;

public sealed class LeafActionTests
{
    [Theory]
    [InlineData(0.5f, new[] { 0.25f, 0.25f, 0.25f }, new[] { -1f, -1f, 0.25f })]
    [InlineData(0.5f, new[] { 0.5f, 0.125f }, new[] { -1f, 0.125f })]
    [InlineData(0.5f, new[] { 2f }, new[] { 1.5f })]
    [InlineData(0f, new[] { 0f, 0f, 0.25f }, new[] { -1f, -1f, 0.25f })]
    public void A_wait_ends_once_its_time_is_strictly_passed_and_returns_the_overshoot(float second, float[] deltas, float[] expected)
    {
        // A wait counts the current delta before it compares, unlike an interpolation. With 0.5
        // the sums are 0.25, 0.5 and 0.75, and only the last is past the length. A wait of 0
        // therefore still needs a delta above 0 to end.
        Assert.Equal(expected, Drive.Apply(Wait.Create(second), deltas));
    }

    [Fact]
    public void A_wait_function_calls_back_on_every_apply_once_its_time_has_passed()
    {
        var calls = 0;
        var wait = WaitFunc.Create(0.25f, () => calls++);

        // The tuple is filled from left to right, so the count is read after its apply. The clock
        // runs on after the end: 0.75 - 0.25 gives 0.5 in the third apply.
        var results = new[] { 0.25f, 0.25f, 0.25f }.Select(dt => (wait.Apply(dt), calls)).ToArray();

        Assert.Equal([(-1f, 0), (0.25f, 1), (0.5f, 2)], results);
    }

    [Fact]
    public void A_two_argument_wait_function_passes_its_arguments_each_time()
    {
        var calls = new List<string>();
        var wait = WaitFuncArg2<int, string>.Create(0.25f, (n, s) => calls.Add($"{n}{s}"), 7, "x");

        Assert.Equal([-1f, 0.125f, 0.25f], Drive.Apply(wait, 0.25f, 0.125f, 0.125f));
        Assert.Equal(["7x", "7x"], calls);
    }

    [Fact]
    public void Init_restarts_a_wait_but_keeps_its_direction()
    {
        var wait = Wait.Create(0.5f);
        wait.IsReverse = true;
        // Pushes the wait past its end, so that Init has something to undo.
        Drive.Apply(wait, 1f);

        wait.Init();

        Assert.Equal(0f, wait.SecondAcc);
        Assert.True(wait.IsReverse);
        Assert.Equal([-1f, 0.25f], Drive.Apply(wait, 0.5f, 0.25f));
    }

    public static TheoryData<string> InstantKinds => ["Func", "FuncArg1", "FuncArg2"];

    /// <summary>
    /// Builds each kind over the same list, with text that shows which arguments arrived. A name
    /// that is not listed falls through to the two-argument form.
    /// </summary>
    private static CAction.Action Instant(string kind, List<string> calls) => kind switch
    {
        "Func" => Func.Create(() => calls.Add("called")),
        "FuncArg1" => FuncArg1<int>.Create(n => calls.Add($"called {n}"), 7),
        _ => FuncArg2<int, string>.Create((n, s) => calls.Add($"called {n} {s}"), 7, "x"),
    };

    [Theory]
    [MemberData(nameof(InstantKinds))]
    public void An_instant_action_calls_back_once_and_hands_back_all_its_time(string kind)
    {
        var calls = new List<string>();
        var action = Instant(kind, calls);

        // The later applies return their full delta as well, so a finished instant action takes up
        // no time even if it is applied again.
        Assert.Equal([0.25f, 0.125f, 0f], Drive.Apply(action, 0.25f, 0.125f, 0f));
        Assert.Equal([kind switch { "Func" => "called", "FuncArg1" => "called 7", _ => "called 7 x" }], calls);
    }

    [Theory]
    [InlineData("FuncArg1", 2)]
    [InlineData("FuncArg2", 2)]
    [InlineData("Func", 1)]
    public void After_Init_the_argument_forms_call_again_but_a_Func_has_let_its_callback_go(string kind, int expectedCalls)
    {
        var calls = new List<string>();
        var action = Instant(kind, calls);
        action.Apply(0.25f);

        action.Init();

        Assert.Equal(0.125f, action.Apply(0.125f));
        // Only the count differs between the kinds: a Func applied after Init still returns its
        // time, but has nothing left to call.
        Assert.Equal(expectedCalls, calls.Count);
    }

    [Fact]
    public void A_wait_callback_starts_its_work_once_and_waits_for_OnFinish_whatever_the_time()
    {
        var calls = 0;
        var wait = WaitCallback.Create();
        wait.Func = () => calls++;

        var before = Drive.Apply(wait, 0.25f, 100f);
        wait.OnFinish();
        var after = Drive.Apply(wait, 0.25f, 0.25f);

        Assert.Equal([-1f, -1f], before);
        // The result is 0 and not the delta, so time spent waiting for the signal is not passed on
        // as leftover.
        Assert.Equal([0f, 0f], after);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Init_makes_a_wait_callback_start_over()
    {
        var calls = 0;
        var wait = WaitCallback.Create();
        wait.Func = () => calls++;
        wait.Apply(0f);
        wait.OnFinish();

        wait.Init();

        // Init clears the earlier OnFinish as well, so the action waits again; the callback itself
        // is kept and runs a second time.
        Assert.Equal(-1f, wait.Apply(0f));
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_wait_callback_without_its_callback_says_so()
    {
        // The callback is set after Create, so leaving it out can only come to light at the first
        // apply. The message has to name the member to set.
        var failure = Assert.Throws<InvalidOperationException>(() => WaitCallback.Create().Apply(0f));

        Assert.Contains("WaitCallback.Func", failure.Message);
    }

    [Fact]
    public void An_error_in_a_callback_passes_out_of_Apply()
    {
        var action = Sequence.Create(Func.Create(() => throw new FormatException("boom")));

        // The sequence around the call must let the exception through unchanged, since Throws
        // accepts only this exact type.
        Assert.Throws<FormatException>(() => action.Apply(0.25f));
    }
}
