/*
 * Covers actions that run a value from a start to an end over a given length, using a probe that
 * records what would be written. An apply writes the value for the clock as it stood on entry and
 * only then adds its own delta, so the first apply shows the start. The action finishes in the
 * apply that finds the clock past the length, not merely at it.
 */
using CAction;

namespace FiveDays.Tests.Action;

public sealed class InterpolationTests
{
    [Theory]
    [InlineData(false, new[] { 0f, 0.5f, 1f, 1f, 1f })]
    [InlineData(true, new[] { 1f, 0.5f, 0f, 0f, 0f })]
    public void Each_apply_writes_the_value_for_the_time_before_it_and_the_finish_writes_the_end_exactly(bool reverse, float[] written)
    {
        var probe = new Probe(0.5f) { IsReverse = reverse };

        // On entry the clock reads 0, 0.25, 0.5, 0.75 and again 0.75. At 0.5 the end is reached
        // but not passed, so the third apply writes it and still returns -1.
        var results = Drive.Apply(probe, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f);

        // The finishing apply's own time is not counted, so the leftover is what had piled up before it.
        Assert.Equal([-1f, -1f, -1f, 0.25f, 0.25f], results);
        Assert.Equal(written, probe.Written);
    }

    [Fact]
    public void The_easing_function_shapes_the_fraction()
    {
        var probe = new Probe(0.5f, 2f, 10f, Easing.QuadIn);

        Drive.Apply(probe, 0.25f, 0.25f, 0.25f);

        // Halfway, QuadIn gives 0.5 * 0.5 = 0.25 of the way from 2 to 10, which is 4.
        Assert.Equal([2f, 4f, 10f], probe.Written);
    }

    [Fact]
    public void Without_an_easing_function_values_run_linearly()
    {
        var probe = new Probe(1f, 2f, 10f);

        Drive.Apply(probe, 0.25f, 0.25f, 0.25f, 0.25f);

        Assert.Equal([2f, 4f, 6f, 8f], probe.Written);
    }

    [Fact]
    public void A_negative_clock_counts_as_zero()
    {
        var probe = new Probe(0.5f) { SecondAcc = -3f };

        Assert.Equal([-1f, -1f], Drive.Apply(probe, 0.25f, 0.25f));
        // The second value shows that the clock was put to 0 before the delta was added; from -3
        // it would still be below zero.
        Assert.Equal([0f, 0.5f], probe.Written);
    }

    [Fact]
    public void An_action_of_no_length_shows_its_start_then_its_end_and_hands_back_the_first_time()
    {
        var probe = new Probe(0f, 2f, 10f);

        // The first apply finds 0, which is not past a length of 0, so it shows the start. The
        // second finds 0.25 and hands that back without its own 0.125.
        Assert.Equal([-1f, 0.25f], Drive.Apply(probe, 0.25f, 0.125f));
        Assert.Equal([2f, 10f], probe.Written);
    }

    [Fact]
    public void In_a_sequence_an_interpolation_lasts_one_apply_longer_than_its_length()
    {
        var calls = new List<string>();
        var sequence = Sequence.Create(new Probe(0.5f), FuncArg1<string>.Create(calls.Add, "next"));

        var results = Drive.Apply(sequence, 0.25f, 0.25f, 0.25f, 0.25f);

        // The callback runs inside the fourth apply and passes the 0.25 left by the probe through
        // unchanged.
        Assert.Equal([-1f, -1f, -1f, 0.25f], results);
        Assert.Equal(["next"], calls);
    }

    [Theory]
    [InlineData(false, new[] { 0f, 0.5f, 1f, 1f })]
    [InlineData(true, new[] { 0f, 0.25f, 1f, 1f })]
    public void A_custom_interpolation_gets_the_eased_fraction_from_0_to_exactly_1(bool quadIn, float[] expected)
    {
        var fractions = new List<float>();
        var action = CustomInterpolate.Create(0.5f, fractions.Add, quadIn ? Easing.QuadIn : null);

        Drive.Apply(action, 0.25f, 0.25f, 0.25f, 0.25f);

        Assert.Equal(expected, fractions);
    }
}
