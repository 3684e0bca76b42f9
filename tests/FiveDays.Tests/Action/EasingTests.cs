/*
 * Pins the numeric behaviour of the easing functions: their values at quarter steps, their ends,
 * and what they do with fractions outside 0 to 1 or not a number. Most tests take a function's
 * name as data and turn it into a delegate by reflection, so one test body serves many functions.
 * Functions with another shape, such as Punch, are called directly. Expected values are compared
 * within a small tolerance, except where the result has to be exact.
 */
namespace FiveDays.Tests.Action;

public sealed class EasingTests
{
    /// <summary>
    /// The expected values in the tables are rounded to six decimals and the functions work in
    /// single precision, so an exact comparison would fail on rounding alone.
    /// </summary>
    private const float Tolerance = 1e-4f;

    private static readonly float[] Fractions = [0f, 0.25f, 0.5f, 0.75f, 1f];

    /// <summary>
    /// Picks the public static methods with three parameters, which leaves out Punch with its two.
    /// A new three-parameter method joins the not-a-number test by itself, and must match
    /// Easing.Func or Named throws for it.
    /// </summary>
    public static TheoryData<string> StartEndFunctions => new(typeof(Easing).GetMethods()
        .Where(m => m.IsStatic && m.GetParameters().Length == 3)
        .Select(m => m.Name));

    /// <summary>
    /// Binds by exact name, so the test data must spell the method as the class does, "ElastiInOut"
    /// included. An unknown name or a signature that doesn't fit throws here, before any value is
    /// compared.
    /// </summary>
    private static Easing.Func Named(string name) => (Easing.Func)Delegate.CreateDelegate(typeof(Easing.Func), typeof(Easing), name);

    // From 2 to 10, so a start or a difference used in the wrong place shows.
    [Theory]
    [InlineData("Linear", 2.000000f, 4.000000f, 6.000000f, 8.000000f, 10.000000f)]
    [InlineData("Spring", 2.000000f, 7.306694f, 10.408126f, 9.890761f, 10.000000f)]
    [InlineData("QuadIn", 2.000000f, 2.500000f, 4.000000f, 6.500000f, 10.000000f)]
    [InlineData("QuadOut", 2.000000f, 5.500000f, 8.000000f, 9.500000f, 10.000000f)]
    [InlineData("QuadInOut", 2.000000f, 3.000000f, 6.000000f, 9.000000f, 10.000000f)]
    [InlineData("CubicIn", 2.000000f, 2.125000f, 3.000000f, 5.375000f, 10.000000f)]
    [InlineData("CubicOut", 2.000000f, 6.625000f, 9.000000f, 9.875000f, 10.000000f)]
    [InlineData("CubicInOut", 2.000000f, 2.500000f, 6.000000f, 9.500000f, 10.000000f)]
    [InlineData("QuartIn", 2.000000f, 2.031250f, 2.500000f, 4.531250f, 10.000000f)]
    [InlineData("QuartOut", 2.000000f, 7.468750f, 9.500000f, 9.968750f, 10.000000f)]
    [InlineData("QuartInOut", 2.000000f, 2.250000f, 6.000000f, 9.750000f, 10.000000f)]
    [InlineData("QuintIn", 2.000000f, 2.007812f, 2.250000f, 3.898438f, 10.000000f)]
    [InlineData("QuintOut", 2.000000f, 8.101562f, 9.750000f, 9.992188f, 10.000000f)]
    [InlineData("QuintInOut", 2.000000f, 2.125000f, 6.000000f, 9.875000f, 10.000000f)]
    [InlineData("SineIn", 2.000000f, 2.608964f, 4.343146f, 6.938533f, 10.000000f)]
    [InlineData("SineOut", 2.000000f, 5.061467f, 7.656854f, 9.391036f, 10.000000f)]
    [InlineData("SineInOut", 2.000000f, 3.171573f, 6.000000f, 8.828427f, 10.000000f)]
    [InlineData("ExpoIn", 2.007812f, 2.044194f, 2.250000f, 3.414214f, 10.000000f)]
    [InlineData("ExpoOut", 2.000000f, 8.585786f, 9.750000f, 9.955806f, 9.992188f)]
    [InlineData("ExpoInOut", 2.003906f, 2.125000f, 6.000000f, 9.875000f, 9.996094f)]
    [InlineData("CircIn", 2.000000f, 2.254033f, 3.071797f, 4.708497f, 10.000000f)]
    [InlineData("CircOut", 2.000000f, 7.291503f, 8.928203f, 9.745967f, 10.000000f)]
    [InlineData("CircInOut", 2.000000f, 2.535898f, 6.000000f, 9.464102f, 10.000000f)]
    [InlineData("BounceIn", 2.000000f, 2.218750f, 3.875000f, 6.218750f, 10.000000f)]
    [InlineData("BounceOut", 2.000000f, 5.781250f, 8.125000f, 9.781250f, 10.000000f)]
    [InlineData("BounceInOut", 2.000000f, 2.937500f, 6.000000f, 9.062500f, 10.000000f)]
    [InlineData("BackIn", 2.000000f, 1.486908f, 1.298420f, 3.460722f, 10.000000f)]
    [InlineData("BackOut", 2.000000f, 8.539278f, 10.701580f, 10.513093f, 10.000000f)]
    [InlineData("BackInOut", 2.000000f, 1.202545f, 6.000000f, 10.797455f, 10.000000f)]
    [InlineData("ElasticIn", 2.000000f, 1.955806f, 1.875000f, 2.707107f, 10.000000f)]
    [InlineData("ElasticOut", 2.000000f, 9.292893f, 10.125000f, 10.044194f, 10.000000f)]
    [InlineData("ElastiInOut", 2.000000f, 1.937500f, 6.000000f, 10.062500f, 10.000000f)]
    public void Each_function_from_2_to_10_at_quarter_steps(string name, float at0, float at25, float at50, float at75, float at100)
    {
        // The Expo forms do not quite meet their ends: ExpoIn starts at 2 + 8 / 1024 = 2.007812,
        // and ExpoOut stops the same distance short of 10. Back and Elastic leave the range from 2
        // to 10 on the way, as BackIn does with 1.298420 at the half.
        var ease = Named(name);

        var values = Fractions.Select(t => ease(2f, 10f, t)).ToArray();

        Assert.All(values.Zip([at0, at25, at50, at75, at100]), pair => Assert.Equal(pair.Second, pair.First, Tolerance));
    }

    [Fact]
    public void Punch_is_an_offset_that_starts_and_ends_at_zero()
    {
        var values = Fractions.Select(t => Easing.Punch(3f, t)).ToArray();

        Assert.All(values.Zip([0f, -0.459279f, -0.081190f, 0f, 0f]), pair => Assert.Equal(pair.Second, pair.First, Tolerance));
        // Repeats the two ends without the tolerance, since an offset that leaves even a small
        // remainder would shift whatever it is added to.
        Assert.Equal(0f, values[0]);
        Assert.Equal(0f, values[4]);
    }

    // These forms test the ends exactly instead of computing them.
    [Theory]
    [InlineData("ElasticIn")]
    [InlineData("ElasticOut")]
    [InlineData("ElastiInOut")]
    [InlineData("Spring")]
    [InlineData("Linear")]
    public void Exact_ends(string name)
    {
        var ease = Named(name);

        // Exact equality is meant here: a computed sine or power could miss the end by a rounding
        // step that the tolerance of the table test would hide.
        Assert.Equal(2f, ease(2f, 10f, 0f));
        Assert.Equal(10f, ease(2f, 10f, 1f));
    }

    [Theory]
    [InlineData("Linear", 2f, 1f)]
    [InlineData("Linear", -1f, 0f)]
    [InlineData("Spring", 2f, 1f)]
    [InlineData("Spring", -1f, 0f)]
    [InlineData("QuadIn", 2f, 4f)]
    [InlineData("CubicIn", -1f, -1f)]
    [InlineData("QuadOut", 2f, 0f)]
    [InlineData("Clerp", 2f, 2f)]
    [InlineData("BounceOut", 1.5f, 3.234375f)]
    public void Only_Linear_and_Spring_clamp_the_fraction(string name, float t, float expected)
    {
        // With a range from 0 to 1 the result is the bare curve. QuadIn at 2 gives 2 * 2 = 4 and
        // QuadOut at 2 has come back down to 0, while Linear at 2 is held at 1.
        Assert.Equal(expected, Named(name)(0f, 1f, t), Tolerance);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(-1.5f)]
    public void CircIn_beyond_the_unit_circle_is_not_a_number(float t)
    {
        // The curve takes the root of 1 - t * t, which is negative as soon as t lies outside -1 to
        // 1; for t = 2 it is the root of -3.
        Assert.True(float.IsNaN(Easing.CircIn(0f, 1f, t)));
    }

    [Theory]
    [MemberData(nameof(StartEndFunctions))]
    public void A_fraction_that_is_not_a_number_gives_one_that_is_not(string name)
    {
        // Covers the clamping functions too: their clamp has to let NaN through instead of turning
        // it into one of the ends.
        Assert.True(float.IsNaN(Named(name)(2f, 10f, float.NaN)));
    }

    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(350f, 10f, 1f, 370f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(10f, 350f, 1f, -10f)]
    [InlineData(0f, 90f, 0.5f, 45f)]
    [InlineData(0f, 180f, 0.5f, 90f)]
    [InlineData(180f, 0f, 0.5f, 90f)]
    public void Clerp_takes_the_shorter_arc_without_wrapping_the_result(float start, float end, float t, float expected)
    {
        // From 350 to 10 the plain difference is -340, so the arc taken is +20 and the end comes
        // out as 370, not 10. Angles exactly 180 apart keep the plain difference, which is why 0
        // to 180 and back both pass through 90.
        Assert.Equal(expected, Easing.Clerp(start, end, t), Tolerance);
    }

    [Theory]
    [InlineData(1.5f / 2.75f, 0.75f)]
    [InlineData(2.25f / 2.75f, 0.9375f)]
    [InlineData(2.625f / 2.75f, 0.984375f)]
    public void BounceOut_touches_each_arc_top(float t, float expected)
    {
        // Each t is the middle of its arc, such as 1.5 between 1 and 2 (all over 2.75). The
        // squared term is zero there and only the arc's constant remains, so no tolerance is
        // needed.
        Assert.Equal(expected, Easing.BounceOut(0f, 1f, t));
    }

    [Fact]
    public void BounceOut_arcs_meet_at_the_end_value()
    {
        float[] joins = [1f / 2.75f, 2f / 2.75f, 2.5f / 2.75f];

        Assert.All(joins, t =>
        {
            Assert.Equal(1f, Easing.BounceOut(0f, 1f, t), Tolerance);
            // BitDecrement gives the largest float below t, so the two checks fall on either side
            // of the switch from one arc to the next. A wrong constant in either arc would show as
            // a jump.
            Assert.Equal(1f, Easing.BounceOut(0f, 1f, MathF.BitDecrement(t)), Tolerance);
        });
    }
}
