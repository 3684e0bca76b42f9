using System.Runtime.CompilerServices;

namespace FiveDays.Assets.Sounds;

/// <summary>
/// A sine that may die away: a point turned by a fixed step each sample, and drawn in by a fixed
/// ratio for the decay. One complex multiply a sample instead of a sine and an exponential.
/// </summary>
internal struct Oscillator
{
    private readonly double stepRe;
    private readonly double stepIm;
    private double re;
    private double im;

    /// <param name="decay">Seconds for the level to fall to 1/e; infinity for a steady tone.</param>
    public Oscillator(double frequency, double level = 1, double decay = double.PositiveInfinity)
    {
        var w = 2 * Math.PI * frequency / Wav.SampleRate;
        var shrink = double.IsPositiveInfinity(decay) ? 1 : Math.Exp(-1 / (decay * Wav.SampleRate));
        stepRe = shrink * Math.Cos(w);
        stepIm = shrink * Math.Sin(w);
        re = level;
        im = 0;
    }

    /// <summary>This sample's value, level × decay × sin(ωt), then one step on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next()
    {
        var value = im;
        (re, im) = (re * stepRe - im * stepIm, re * stepIm + im * stepRe);
        return value;
    }
}
