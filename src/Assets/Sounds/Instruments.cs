using System.Runtime.CompilerServices;

namespace FiveDays.Assets.Sounds;

/// <summary>The few soft voices the sounds are played on. Each adds one note to a signal.</summary>
internal static class Instruments
{
    private static readonly (double Ratio, double Level, double Decay)[] BellPartials =
        [(1, 1, 1.4), (2, 0.45, 0.8), (2.76, 0.3, 0.5), (5.4, 0.12, 0.22), (8.93, 0.05, 0.1)];

    /// <summary>A mellow electric piano: two-operator FM whose bright bark fades into a round tone.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ElectricPiano(Signal signal, int start, double frequency, double length, float velocity, float pan)
    {
        var envelope = new Envelope(0.004, 1.8 * Math.Pow(261.6 / frequency, 0.4), length, 0.35);
        var carrier = 2 * Math.PI * frequency / Wav.SampleRate;
        var modulator = new Oscillator(frequency);
        // The modulation index falls from bright to a steady warm colour.
        var bark = new Envelope(0, 0.22, 1e3, 1);
        var brightness = 0.8 + 1.6 * velocity;
        var gains = Signal.Pan(pan);
        var count = signal.Reach(start, envelope.Length);
        for (var i = 0; i < count; i++)
        {
            var index = 0.3 + brightness * bark.Next();
            var tone = Math.Sin(carrier * i + index * modulator.Next());
            signal.Add(start + i, (float)(tone * velocity * envelope.Next()), gains);
        }
    }

    /// <summary>A music-box tine: a clear fundamental with a short shimmer of upper partials; damped after its length.</summary>
    public static void MusicBox(Signal signal, int start, double frequency, double length, float velocity, float pan)
    {
        var envelope = new Envelope(0.002, 0.9 * Math.Pow(523.3 / frequency, 0.3), length, 0.7);
        Partials(signal, start, envelope, velocity, pan,
            new Oscillator(frequency), new Oscillator(2 * frequency, 0.22, 0.3), new Oscillator(3 * frequency, 0.07, 0.12), new Oscillator(5.4 * frequency, 0.03, 0.04));
    }

    /// <summary>A soft round bass, nearly a sine, with a touch of its octave for small speakers.</summary>
    public static void Bass(Signal signal, int start, double frequency, double length, float velocity)
    {
        var envelope = new Envelope(0.012, 1.6, length, 0.12);
        Partials(signal, start, envelope, velocity, 0.5f, new Oscillator(frequency), new Oscillator(2 * frequency, 0.28), new Oscillator(3 * frequency, 0.06));
    }

    /// <summary>A slow warm pad: two slightly detuned tones, one on each side.</summary>
    public static void Pad(Signal signal, int start, double frequency, double length, float velocity)
    {
        foreach (var (detune, pan) in new[] { (1.0015, 0.2f), (0.9985, 0.8f) })
        {
            var f = frequency * detune;
            Partials(signal, start, new Envelope(0.6, 20, length, 0.9), velocity, pan, new Oscillator(f), new Oscillator(2 * f, 0.15));
        }
    }

    /// <summary>A glassy bell: inharmonic partials that die away from the top down.</summary>
    public static void Bell(Signal signal, int start, double frequency, float velocity, double ring)
    {
        var partials = BellPartials.Select(p => new Oscillator(frequency * p.Ratio, p.Level, p.Decay)).ToArray();
        Partials(signal, start, new Envelope(0.002, 100, ring - 0.3, 0.3), velocity, 0.5f, partials);
    }

    /// <summary>A harp-like pluck: harmonics that fade faster the higher they are.</summary>
    public static void Pluck(Signal signal, int start, double frequency, float velocity, double ring)
    {
        var partials = Enumerable.Range(1, 6).Select(n => new Oscillator(frequency * n, 1 / (n * Math.Sqrt(n)), 0.9 / n)).ToArray();
        Partials(signal, start, new Envelope(0.003, 100, ring - 0.3, 0.3), velocity, 0.5f, partials);
    }

    /// <summary>The frequency of a MIDI note number (69 is A 440 Hz).</summary>
    public static double Frequency(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Partials(Signal signal, int start, Envelope envelope, float velocity, float pan, params Oscillator[] partials)
    {
        var gains = Signal.Pan(pan);
        var count = signal.Reach(start, envelope.Length);
        for (var i = 0; i < count; i++)
        {
            var sum = 0.0;
            for (var k = 0; k < partials.Length; k++)
            {
                sum += partials[k].Next();
            }
            signal.Add(start + i, (float)(sum * velocity * envelope.Next()), gains);
        }
    }
}
