using System.Runtime.CompilerServices;

namespace FiveDays.Assets.Sounds;

/// <summary>
/// A note's loudness over time: a quarter-sine attack, an exponential decay, and a half-cosine
/// release after the held length, so every note starts and ends at zero and never clicks.
/// </summary>
internal struct Envelope
{
    private readonly int attack;
    private readonly int held;
    private readonly int release;
    private readonly double fall;
    private double level;
    private int at;

    public Envelope(double attackSeconds, double decaySeconds, double heldSeconds, double releaseSeconds)
    {
        attack = Math.Max(1, Signal.Samples(attackSeconds));
        held = Signal.Samples(heldSeconds);
        release = Math.Max(1, Signal.Samples(releaseSeconds));
        fall = Math.Exp(-1 / (decaySeconds * Wav.SampleRate));
        level = 1;
    }

    /// <summary>Samples from the start to the end of the release.</summary>
    public readonly int Length => held + release;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next()
    {
        var value = level;
        if (at < attack)
        {
            value *= Math.Sin(Math.PI / 2 * at / attack);
        }
        if (at >= held)
        {
            value *= at >= held + release ? 0 : 0.5 + 0.5 * Math.Cos(Math.PI * (at - held) / release);
        }
        level *= fall;
        at++;
        return value;
    }
}
