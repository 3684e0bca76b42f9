/*
 * Makes all sounds once, then measures them as WAV files for format, length, loudness, silent
 * edges and a smooth loop. SoundFiles runs the jobs and holds the bytes by path; xUnit shares it
 * with every test in SoundTests. Read finds a sound by its path without extension and wraps it in
 * WavFile, which checks the header and turns the 16-bit data into samples from -1 to just under 1.
 * Loudest and Rms work on those samples.
 */
using System.Buffers.Binary;
using FiveDays.Assets.Sounds;

namespace FiveDays.Assets.Tests.Sounds;

/// <summary>The sounds, made once for all the tests here.</summary>
public sealed class SoundFiles
{
    public SoundFiles()
    {
        // The jobs may finish in any order, since the result is keyed by path. ToDictionary throws
        // if two jobs return the same path, which fails the tests that need this fixture.
        Files = new SoundProducer().Jobs().AsParallel().SelectMany(job => job.Make()).ToDictionary(file => file.Path, file => file.Bytes);
    }

    public IReadOnlyDictionary<string, byte[]> Files { get; }
}

public sealed class SoundTests(SoundFiles sounds) : IClassFixture<SoundFiles>
{
    /// <summary>
    /// Path without ".wav", number of channels, then the shortest and longest length allowed in
    /// seconds.
    /// </summary>
    public static TheoryData<string, int, double, double> Expected => new()
    {
        { SoundPaths.Click, 1, 0.05, 0.5 },
        { SoundPaths.RevealChime, 1, 1, 5 },
        { SoundPaths.Swipe, 1, 0.2, 1 },
        { SoundPaths.DayChange, 1, 1, 5 },
        { SoundPaths.Tune, 2, 60, 120 },
    };

    [Theory]
    [MemberData(nameof(Expected))]
    public void Each_sound_is_a_16_bit_pcm_wav_at_44100_hz_of_its_length(string path, int channels, double shortest, double longest)
    {
        var wav = Read(path);

        // Format 1 in a WAV header means uncompressed PCM.
        Assert.Equal((1, channels, 44100, 16), (wav.Format, wav.Channels, wav.Rate, wav.Bits));
        Assert.InRange(wav.Seconds, shortest, longest);
        // The lower bound catches a silent or nearly silent sound, the upper one keeps peaks clear
        // of clipping at 1.
        Assert.InRange(wav.Peak, 0.1, 0.95);
    }

    [Theory]
    [InlineData(SoundPaths.Click)]
    [InlineData(SoundPaths.RevealChime)]
    [InlineData(SoundPaths.Swipe)]
    [InlineData(SoundPaths.DayChange)]
    public void Effects_sit_under_the_music_and_the_music_under_speech(string effect)
    {
        var music = Loudest(Read(SoundPaths.Tune));

        // The values are in dB. If speech were at -20, the music would have to lie between -24 and
        // -21; with music at -22, an effect would have to lie between -27 and -24.
        Assert.InRange(music, Levels.Speech - 4, Levels.Speech - 1);
        Assert.InRange(Loudest(Read(effect)), music - 5, music - 2);
    }

    [Theory]
    [InlineData(SoundPaths.Click)]
    [InlineData(SoundPaths.RevealChime)]
    [InlineData(SoundPaths.Swipe)]
    [InlineData(SoundPaths.DayChange)]
    public void A_short_sound_starts_and_ends_in_silence_so_it_never_clicks(string path)
    {
        var samples = Read(path).Channel(0);

        // 0.01 of full scale is about 327 of 32768, or -40 dB.
        Assert.InRange(Math.Abs(samples[0]), 0, 0.01);
        Assert.InRange(Math.Abs(samples[^1]), 0, 0.01);
    }

    [Fact]
    public void The_tune_loops_without_a_step_at_the_seam()
    {
        var wav = Read(SoundPaths.Tune);
        for (var c = 0; c < wav.Channels; c++)
        {
            var samples = wav.Channel(c);
            var steps = new double[samples.Length - 1];
            for (var i = 0; i < steps.Length; i++)
            {
                steps[i] = Math.Abs(samples[i + 1] - samples[i]);
            }
            // Sorting lets the 99th percentile be read by index: of 1000 steps, the one at 990.
            // The seam may thus be as large as an ordinary step but not as one of the rare sharp
            // attacks.
            Array.Sort(steps);
            // The jump from the last sample back to the first is no bigger than an ordinary step inside the tune.
            var seam = Math.Abs(samples[0] - samples[^1]);
            Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"channel {c}: the seam steps by {seam:0.0000}");
            // And the level is the same on both sides of it.
            var second = 44100;
            // Compares the first second with the last; 0.7 to 1.4 is roughly 3 dB either way.
            Assert.InRange(Rms(samples[..second]) / Rms(samples[^second..]), 0.7, 1.4);
        }
    }

    /// <summary>
    /// Average throws on an empty array, so at least one sample is needed.
    /// </summary>
    private static double Rms(double[] samples) => Math.Sqrt(samples.Average(s => s * s));

    /// <summary>The RMS of the loudest tenth of a second, over all channels, in dBFS.</summary>
    private static double Loudest(WavFile wav)
    {
        const int window = 4410;
        var channels = Enumerable.Range(0, wav.Channels).Select(wav.Channel).ToArray();
        var loudest = 0.0;
        // Windows of 4410 samples, a tenth of a second at 44100 Hz, advance by half their length
        // so that a short peak is not split between two. A sound with fewer frames never enters
        // the loop and comes out as negative infinity.
        for (var start = 0; start + window <= channels[0].Length; start += window / 2)
        {
            // Channels are averaged as power, not amplitude: RMS values of 0.3 and 0.4 give the
            // root of (0.09 + 0.16) / 2, about 0.35.
            loudest = Math.Max(loudest, Math.Sqrt(channels.Average(samples => Rms(samples[start..(start + window)]) * Rms(samples[start..(start + window)]))));
        }
        return 20 * Math.Log10(loudest);
    }

    private WavFile Read(string path) => new(sounds.Files[path + ".wav"]);

    private sealed class WavFile
    {
        private readonly byte[] data;

        /// <summary>
        /// Accepts only the plain 44-byte header with "fmt " at 12 and "data" at 36; a file with
        /// another chunk before its data fails. The RIFF size leaves out its own first 8 bytes, and
        /// the data must run to the end of the file.
        /// </summary>
        public WavFile(byte[] bytes)
        {
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
            Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
            Assert.Equal("fmt ", System.Text.Encoding.ASCII.GetString(bytes, 12, 4));
            Format = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20));
            Channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22));
            Rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24));
            Bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34));
            // Bytes per second, which needs the three values read above: 44100 x 1 x 16 / 8 =
            // 88200 for mono.
            Assert.Equal(Rate * Channels * Bits / 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
            Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
            data = bytes[44..];
            Assert.Equal(data.Length, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        }

        public int Format { get; }

        public int Channels { get; }

        public int Rate { get; }

        public int Bits { get; }

        /// <summary>
        /// Counts two bytes per sample whatever Bits says, so it holds for 16-bit sound only.
        /// </summary>
        public double Seconds => data.Length / (double)(Rate * Channels * 2);

        public double Peak => Enumerable.Range(0, Channels).Max(c => Channel(c).Max(Math.Abs));

        public double[] Channel(int channel)
        {
            var frames = data.Length / (Channels * 2);
            var samples = new double[frames];
            for (var i = 0; i < frames; i++)
            {
                // Channels are interleaved: in stereo, frame 3 of channel 1 is sample 7, at byte
                // 14.
                samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data.AsSpan((i * Channels + channel) * 2)) / 32768.0;
            }
            return samples;
        }
    }
}
