using System.Runtime.CompilerServices;

namespace FiveDays.Assets.Sounds;

/// <summary>
/// Float samples of one or two channels. A looping signal wraps: what sounds past its end is added
/// at its start, as it would be heard when the loop plays again, so the seam is continuous.
/// A <see cref="Part"/> of a signal takes only the samples that land in its frames, so the parts of a
/// long piece can be played on several cores at once into the same samples.
/// </summary>
internal sealed class Signal
{
    private readonly float[][] channels;
    private readonly int from;
    private readonly int to;

    public Signal(int length, int channelCount, bool loop)
        : this(MakeChannels(length, channelCount), length, loop, 0, length)
    {
    }

    private Signal(float[][] channels, int length, bool loop, int from, int to)
    {
        this.channels = channels;
        Length = length;
        Loop = loop;
        this.from = from;
        this.to = to;
    }

    public int Length { get; }

    public bool Loop { get; }

    public int Channels => channels.Length;

    public float[] this[int channel] => channels[channel];

    public static int Samples(double seconds) => (int)Math.Round(seconds * Wav.SampleRate);

    /// <summary>The same samples, of which only the frames from <paramref name="first"/> up to <paramref name="end"/> take what is added.</summary>
    public Signal Part(int first, int end) => new(channels, Length, Loop, first, end);

    /// <summary>
    /// How many samples of a sound that starts at <paramref name="start"/> and lasts <paramref name="length"/>
    /// must be made, from its start, to reach the last one this signal takes: none when it takes none.
    /// </summary>
    public int Reach(int start, int length)
    {
        if (from == 0 && to == Length)
        {
            return length;
        }
        var reach = 0;
        // The sound's frames before wrapping, against each copy of the part's frames they can meet.
        var laps = Loop ? (start + length - 1) / Length : 0;
        for (var lap = 0; lap <= laps; lap++)
        {
            var end = Math.Min(start + length, to + lap * Length);
            if (end > Math.Max(start, from + lap * Length))
            {
                reach = end - start;
            }
        }
        return reach;
    }

    /// <summary>Adds a mono sample at a frame.</summary>
    public void Add(int frame, float value) => Add(frame, value, Pan(0.5f));

    /// <summary>Adds a sample at a frame, spread over the channels by gains from <see cref="Pan"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int frame, float value, (float Left, float Right) gains)
    {
        if (Loop)
        {
            frame %= Length;
        }
        if (frame < from || frame >= to)
        {
            return;
        }
        if (channels.Length == 1)
        {
            channels[0][frame] += value;
            return;
        }
        channels[0][frame] += value * gains.Left;
        channels[1][frame] += value * gains.Right;
    }

    /// <summary>Equal-power gains for a place from 0 (left) through 0.5 (centre) to 1 (right), so a sound keeps its loudness as it moves.</summary>
    public static (float Left, float Right) Pan(float pan) => (MathF.Cos(pan * MathF.PI / 2f), MathF.Sin(pan * MathF.PI / 2f));

    /// <summary>
    /// Scales every channel so that the loudest <see cref="Levels.Window"/> of the sound has an RMS of
    /// <paramref name="decibels"/> dBFS, but never lets a sample pass <see cref="Levels.PeakCeiling"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SetLoudness(float decibels)
    {
        var window = Math.Max(1, Math.Min(Length, Samples(Levels.Window)));
        var step = Math.Max(1, window / 2);
        // Each window is summed on its own, in order, so the windows can be measured at once.
        var windows = new double[(Length - window) / step + 1];
        Parallel.For(0, windows.Length, w => windows[w] = Loudness(w * step, window));
        var loudest = windows.Length == 0 ? 0 : windows.Max();
        var peak = 0f;
        foreach (var samples in channels)
        {
            foreach (var sample in samples)
            {
                peak = Math.Max(peak, MathF.Abs(sample));
            }
        }
        if (loudest <= 0 || peak <= 0f)
        {
            return;
        }
        var gain = (float)Math.Min(Math.Pow(10, decibels / 20.0) / loudest, Levels.PeakCeiling / peak);
        foreach (var samples in channels)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        }
    }

    /// <summary>The RMS of the channels over <paramref name="count"/> frames from <paramref name="start"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private double Loudness(int start, int count)
    {
        var sum = 0.0;
        foreach (var samples in channels)
        {
            for (var i = start; i < start + count; i++)
            {
                sum += samples[i] * (double)samples[i];
            }
        }
        return Math.Sqrt(sum / (count * channels.Length));
    }

    /// <summary>Fades the last samples to silence, so a one-shot sound never ends on a step.</summary>
    public void FadeOutEnd(double seconds)
    {
        var count = Math.Min(Length, Samples(seconds));
        foreach (var samples in channels)
        {
            for (var i = 0; i < count; i++)
            {
                samples[Length - 1 - i] *= (float)i / count;
            }
        }
    }

    private static float[][] MakeChannels(int length, int count)
    {
        var channels = new float[count][];
        for (var c = 0; c < count; c++)
        {
            channels[c] = new float[length];
        }
        return channels;
    }
}
