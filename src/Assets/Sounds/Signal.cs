namespace FiveDays.Assets.Sounds;

/// <summary>
/// Float samples of one or two channels. A looping signal wraps: what sounds past its end is added
/// at its start, as it would be heard when the loop plays again, so the seam is continuous.
/// </summary>
internal sealed class Signal
{
    private readonly float[][] channels;

    public Signal(int length, int channelCount, bool loop)
    {
        Length = length;
        Loop = loop;
        channels = new float[channelCount][];
        for (var c = 0; c < channelCount; c++)
        {
            channels[c] = new float[length];
        }
    }

    public int Length { get; }

    public bool Loop { get; }

    public int Channels => channels.Length;

    public float[] this[int channel] => channels[channel];

    public static int Samples(double seconds) => (int)Math.Round(seconds * Wav.SampleRate);

    /// <summary>Adds a mono sample at a frame.</summary>
    public void Add(int frame, float value) => Add(frame, value, Pan(0.5f));

    /// <summary>Adds a sample at a frame, spread over the channels by gains from <see cref="Pan"/>.</summary>
    public void Add(int frame, float value, (float Left, float Right) gains)
    {
        if (Loop)
        {
            frame %= Length;
        }
        else if (frame >= Length)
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
    public void SetLoudness(float decibels)
    {
        var window = Math.Max(1, Math.Min(Length, Samples(Levels.Window)));
        var loudest = 0.0;
        for (var start = 0; start + window <= Length; start += window / 2)
        {
            var sum = 0.0;
            foreach (var samples in channels)
            {
                for (var i = start; i < start + window; i++)
                {
                    sum += samples[i] * (double)samples[i];
                }
            }
            loudest = Math.Max(loudest, Math.Sqrt(sum / (window * channels.Length)));
        }
        var peak = channels.SelectMany(samples => samples).Max(MathF.Abs);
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
}
