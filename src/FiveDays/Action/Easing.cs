/// <summary>
/// Easing functions: each maps a time fraction (0 at the beginning, 1 at the end) to a value between a
/// start and an end. Only <see cref="Linear"/> and <see cref="Spring"/> clamp the fraction; the others
/// extrapolate outside [0, 1].
/// </summary>
public static class Easing
{
    /// <summary>Given start <paramref name="s"/>, end <paramref name="e"/> and fraction <paramref name="f"/>, the value.</summary>
    public delegate float Func(float s, float e, float f);

    private const float Pi = 3.1415927f;
    private const float HalfPi = Pi / 2f;
    private const float TwoPi = 2f * Pi;

    // The overshoot of the back forms, and its in-out widening, taken in single precision (2.5949094).
    private const float Back = 1.70158f;
    private const float BackInOutK = Back * 1.525f;

    // The elastic period, and a quarter of it so the swing starts at zero.
    private const float Period = 0.3f;
    /// <summary>
    /// With this shift the sine is -1 at fraction 0, so in ElasticOut the swing cancels d and the
    /// curve begins on start.
    /// </summary>
    private const float PhaseShift = 0.075f;

    /// <summary>
    /// The clamp holds the result at start below 0 and at end above 1.
    /// </summary>
    public static float Linear(float start, float end, float value) => start + (end - start) * Math.Clamp(value, 0f, 1f);

    /// <summary>Linear over angles in degrees along the shorter arc; the result is not brought back into [0, 360).</summary>
    public static float Clerp(float start, float end, float value)
    {
        var d = end - start;
        if (d < -180f)
        {
            // Crosses 360 upwards: 350 to 10 has d = -340, so the sweep is 360 - 350 + 10 = 20 and
            // the result runs from 350 to 370.
            return start + (360f - start + end) * value;
        }
        if (d > 180f)
        {
            // Crosses 0 downwards: 10 to 350 sweeps 20 the other way and ends at -10, the same
            // direction as 350.
            return start - (360f - end + start) * value;
        }
        // A difference of exactly 180 either way lands here and is taken directly.
        return start + d * value;
    }

    /// <summary>Overshoots the end and settles back onto it.</summary>
    public static float Spring(float start, float end, float value)
    {
        // Besides holding the ends, the clamp keeps 1 - u from going negative, which would make
        // the fractional power below NaN.
        var u = Math.Clamp(value, 0f, 1f);
        // At u = 0 both terms in the first bracket vanish, giving 0; at u = 1 the sine term is
        // multiplied by 0 and the last factor is 1, giving exactly 1.
        var k = (MathF.Sin(Pi * u * (0.2f + 2.5f * u * u * u)) * MathF.Pow(1f - u, 2.2f) + u) * (1f + 1.2f * (1f - u));
        return start + (end - start) * k;
    }

    public static float QuadIn(float start, float end, float value) => (end - start) * value * value + start;

    /// <summary>
    /// Quick first, slow at the end: fraction 0.5 is already 0.75 of the way.
    /// </summary>
    public static float QuadOut(float start, float end, float value) => -(end - start) * value * (value - 2f) + start;

    public static float QuadInOut(float start, float end, float value)
    {
        var d = end - start;
        var u = 2f * value;
        if (u < 1f)
        {
            return d / 2f * u * u + start;
        }
        // The second half continues from the midpoint: at u = 1, w is 0 and the bracket is -1,
        // giving d / 2 like the first half.
        var w = u - 1f;
        return -d / 2f * (w * (w - 2f) - 1f) + start;
    }

    public static float CubicIn(float start, float end, float value) => (end - start) * value * value * value + start;

    public static float CubicOut(float start, float end, float value)
    {
        // Shifting by 1 runs the cubic from -1 up to 0, so adding 1 gives a curve that slows into
        // the end; fraction 0.5 gives 0.875.
        var w = value - 1f;
        return (end - start) * (w * w * w + 1f) + start;
    }

    public static float CubicInOut(float start, float end, float value)
    {
        var d = end - start;
        var u = 2f * value;
        if (u < 1f)
        {
            return d / 2f * u * u * u + start;
        }
        // Here w runs from -1 to 0; at -1 the bracket is 1, so both halves meet at d / 2.
        var w = u - 2f;
        return d / 2f * (w * w * w + 2f) + start;
    }

    public static float QuartIn(float start, float end, float value) => (end - start) * value * value * value * value + start;

    public static float QuartOut(float start, float end, float value)
    {
        var w = value - 1f;
        // An even power loses the sign of w, so the curve is negated here, unlike in CubicOut and
        // QuintOut; fraction 0.5 gives 0.9375.
        return -(end - start) * (w * w * w * w - 1f) + start;
    }

    public static float QuartInOut(float start, float end, float value)
    {
        var d = end - start;
        var u = 2f * value;
        if (u < 1f)
        {
            return d / 2f * u * u * u * u + start;
        }
        var w = u - 2f;
        // Negated for the even power as in QuartOut; w = -1 gives -d / 2 * (1 - 2), the midpoint.
        return -d / 2f * (w * w * w * w - 2f) + start;
    }

    public static float QuintIn(float start, float end, float value) => (end - start) * value * value * value * value * value + start;

    public static float QuintOut(float start, float end, float value)
    {
        var w = value - 1f;
        return (end - start) * (w * w * w * w * w + 1f) + start;
    }

    public static float QuintInOut(float start, float end, float value)
    {
        var d = end - start;
        var u = 2f * value;
        if (u < 1f)
        {
            return d / 2f * u * u * u * u * u + start;
        }
        var w = u - 2f;
        return d / 2f * (w * w * w * w * w + 2f) + start;
    }

    public static float SineIn(float start, float end, float value)
    {
        var d = end - start;
        // The cosine falls from 1 to 0 over a quarter turn, so -d cancels the added d at the
        // beginning and d is left at the end.
        return -d * MathF.Cos(value * HalfPi) + d + start;
    }

    public static float SineOut(float start, float end, float value) => (end - start) * MathF.Sin(value * HalfPi) + start;

    /// <summary>
    /// Half a cosine turn, from 1 to -1, makes the bracket run from 0 to -2, slow at both ends.
    /// </summary>
    public static float SineInOut(float start, float end, float value) => -(end - start) / 2f * (MathF.Cos(Pi * value) - 1f) + start;

    /// <summary>Starts at start + d/1024 rather than at start.</summary>
    public static float ExpoIn(float start, float end, float value) => (end - start) * MathF.Pow(2f, 10f * (value - 1f)) + start;

    /// <summary>Ends at end − d/1024 rather than at end.</summary>
    public static float ExpoOut(float start, float end, float value) => (end - start) * (1f - MathF.Pow(2f, -10f * value)) + start;

    /// <summary>Misses both ends by d/2048.</summary>
    public static float ExpoInOut(float start, float end, float value)
    {
        var d = end - start;
        var u = 2f * value;
        if (u < 1f)
        {
            return d / 2f * MathF.Pow(2f, 10f * (u - 1f)) + start;
        }
        // At u = 1 the power is 1 and the result d / 2, where the first half arrives too.
        return d / 2f * (2f - MathF.Pow(2f, -10f * (u - 1f))) + start;
    }

    /// <summary>
    /// The fraction must stay within [-1, 1]; beyond that the root's argument is negative and the
    /// result is NaN.
    /// </summary>
    public static float CircIn(float start, float end, float value) => -(end - start) * (MathF.Sqrt(1f - value * value) - 1f) + start;

    public static float CircOut(float start, float end, float value)
    {
        var w = value - 1f;
        // The root is real only for fractions from 0 to 2, so even a slightly negative one gives
        // NaN.
        return (end - start) * MathF.Sqrt(1f - w * w) + start;
    }

    public static float CircInOut(float start, float end, float value)
    {
        var d = end - start;
        var u = 2f * value;
        if (u < 1f)
        {
            return -d / 2f * (MathF.Sqrt(1f - u * u) - 1f) + start;
        }
        var w = u - 2f;
        return d / 2f * (MathF.Sqrt(1f - w * w) + 1f) + start;
    }

    public static float BounceIn(float start, float end, float value)
    {
        var d = end - start;
        // BounceOut played backwards and turned over; it is run from 0 to d so that start is added
        // just once.
        return d - BounceOut(0f, d, 1f - value) + start;
    }

    /// <summary>Four parabolic arcs, each ending at the end value.</summary>
    public static float BounceOut(float start, float end, float value)
    {
        var d = end - start;
        if (value < 1f / 2.75f)
        {
            // 7.5625 is 2.75 squared, so this arc reaches exactly d at fraction 1 / 2.75.
            return d * (7.5625f * value * value) + start;
        }
        if (value < 2f / 2.75f)
        {
            var w = value - 1.5f / 2.75f;
            // Lowest at 0.75 of d in the middle of the arc; half a width away, 0.5 / 2.75, the
            // square adds 0.25 and brings it back to d. The later arcs work alike with dips to
            // 0.9375 and 0.984375.
            return d * (7.5625f * w * w + 0.75f) + start;
        }
        // The game compares this one threshold in double precision; kept so.
        if (value < 2.5 / 2.75)
        {
            var w = value - 2.25f / 2.75f;
            return d * (7.5625f * w * w + 0.9375f) + start;
        }
        var last = value - 2.625f / 2.75f;
        return d * (7.5625f * last * last + 0.984375f) + start;
    }

    public static float BounceInOut(float start, float end, float value)
    {
        var d = end - start;
        if (value < 0.5f)
        {
            // The first half is BounceIn at double speed and half height: fraction 0.25 gives
            // about 0.117 of d.
            return (d - BounceOut(0f, d, 1f - 2f * value)) * 0.5f + start;
        }
        // The second half is BounceOut at half height, raised by d / 2 so that it begins where the
        // first half stops.
        return BounceOut(0f, d, 2f * value - 1f) * 0.5f + d * 0.5f + start;
    }

    /// <summary>
    /// 2.70158 is Back + 1, which makes the factor 1 at the end. Below a fraction of about 0.63 the
    /// bracket is negative, so the value first goes behind start: 0.5 gives about -0.088 of d.
    /// </summary>
    public static float BackIn(float start, float end, float value) => (end - start) * value * value * (2.70158f * value - Back) + start;

    public static float BackOut(float start, float end, float value)
    {
        var w = value - 1f;
        // The mirror of BackIn: fraction 0.5 gives about 1.088 of d, past the end, before
        // returning to it.
        return (end - start) * (w * w * (2.70158f * w + Back) + 1f) + start;
    }

    public static float BackInOut(float start, float end, float value)
    {
        var d = end - start;
        var u = 2f * value;
        if (u < 1f)
        {
            return d / 2f * (u * u * ((BackInOutK + 1f) * u - BackInOutK)) + start;
        }
        var w = u - 2f;
        // At w = -1 the inner product is -1 and the outer bracket 1, so the halves join at d / 2.
        return d / 2f * (w * w * ((BackInOutK + 1f) * w + BackInOutK) + 2f) + start;
    }

    /// <summary>An offset that starts and ends at 0 and swings by up to <paramref name="amplitude"/> in between.</summary>
    public static float Punch(float amplitude, float value)
    {
        // The sine is not at a zero when the fraction is 1, so without this test a rest of about
        // amplitude / 1200 would remain.
        if (value == 0f || value == 1f)
        {
            return 0f;
        }
        return amplitude * MathF.Pow(2f, -10f * value) * MathF.Sin(TwoPi * value / Period);
    }

    public static float ElasticIn(float start, float end, float value)
    {
        var d = end - start;
        // The formula alone would give start - d / 2048 here; the exact comparison covers only a
        // fraction of exactly 0.
        if (value == 0f)
        {
            return start;
        }
        if (value == 1f)
        {
            return start + d;
        }
        var w = value - 1f;
        // The power grows from 1/1024 to 1, so the swings widen towards the end.
        return start - d * MathF.Pow(2f, 10f * w) * MathF.Sin((w - PhaseShift) * TwoPi / Period);
    }

    public static float ElasticOut(float start, float end, float value)
    {
        var d = end - start;
        if (value == 0f)
        {
            return start;
        }
        // Without this the last swing would leave the value d / 2048 past the end.
        if (value == 1f)
        {
            return start + d;
        }
        return d * MathF.Pow(2f, -10f * value) * MathF.Sin((value - PhaseShift) * TwoPi / Period) + d + start;
    }

    // The name is the game's own.
#pragma warning disable IDE1006
    public static float ElastiInOut(float start, float end, float value)
#pragma warning restore IDE1006
    {
        var d = end - start;
        if (value == 0f)
        {
            return start;
        }
        var u = 2f * value;
        if (u == 2f)
        {
            return start + d;
        }
        // w runs from -1 to 1 and is 0 at the middle, where the sine is -1 and both formulas give
        // start + d / 2; swings grow up to there and die away after it.
        var w = u - 1f;
        if (u < 1f)
        {
            return start - 0.5f * d * MathF.Pow(2f, 10f * w) * MathF.Sin((w - PhaseShift) * TwoPi / Period);
        }
        return d * MathF.Pow(2f, -10f * w) * MathF.Sin((w - PhaseShift) * TwoPi / Period) * 0.5f + d + start;
    }
}
