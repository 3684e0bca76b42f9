/*
 * Plays and decodes sounds without needing a sound device. Most tests open a silent RaylibAudio
 * through Silent, whose clock reads the field now, so a test moves time by assigning that field
 * and then asks which voices still play. The constructor hooks a sink onto the log that players
 * and sound banks write to, which lets tests assert on the exact lines. The decoding tests feed
 * SoundBank bytes built by Wav and its two broken variants. One test opens the output with its
 * default arguments instead and accepts either a device or silence.
 */
using System.Buffers.Binary;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Backends.Raylib;
using FiveDays.Engine.Core;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Tests.Window;

public sealed class RaylibAudioTests : IDisposable
{
    private readonly Log log = new();
    private readonly List<string> lines = new();
    private readonly IDisposable sink;
    /// <summary>
    /// The time in seconds that silent players see. It is read again at each clock call, so it must
    /// be set before the call that should notice it; xUnit builds a new instance per test, so each
    /// starts at 0.
    /// </summary>
    private double now;

    public RaylibAudioTests()
    {
        sink = log.AddSink((level, line) => lines.Add($"{level}: {line}"));
    }

    public void Dispose() => sink.Dispose();

    [Fact]
    public void Silent_voices_are_distinct_and_play_for_the_clip_length()
    {
        using var audio = Silent();
        // 4000 frames at 8000 Hz last 0.5 seconds: the first voice runs from 0 to 0.5, the second
        // from 0.25 to 0.75.
        var click = AudioClip.FromWav("click", Wav(sampleRate: 8000, channels: 1, frames: 4000));

        var first = audio.Play(click, false, 1f, AudioChannel.Effects, "button");
        now = 0.25;
        var second = audio.Play(click, false, 1f, AudioChannel.Effects, "button");

        Assert.True(audio.IsSilent);
        Assert.NotEqual(first, second);
        Assert.True(first >= 0 && second >= 0);
        now = 0.49;
        audio.Update();
        Assert.True(audio.IsPlaying(first));
        // The end is exclusive, so at exactly 0.5 the voice is over. No Update comes in between:
        // IsPlaying itself has to look at the clock.
        now = 0.5;
        Assert.False(audio.IsPlaying(first));
        Assert.True(audio.IsPlaying(second));

        audio.Stop(second);
        Assert.False(audio.IsPlaying(second));
        // Single also proves that playing, updating and stopping logged nothing more.
        Assert.Equal("Info: sound: running silent, as asked", Assert.Single(lines));
    }

    [Fact]
    public void Silent_loop_plays_until_stopped_and_stopped_voices_ignore_further_calls()
    {
        using var audio = Silent();
        var theme = AudioClip.FromWav("theme", Wav(sampleRate: 8000, channels: 1, frames: 800));

        // The clip lasts 0.1 seconds, so by time 1000 it has gone round thousands of times.
        var loop = audio.Play(theme, true, 0.5f, AudioChannel.Music, "bgm");
        now = 1000;
        audio.Update();
        Assert.True(audio.IsPlaying(loop));

        audio.Stop(loop);
        // A voice that is gone may be stopped again or given a volume without an error and without
        // coming back to life.
        audio.Stop(loop);
        audio.SetVolume(loop, 0.2f);
        audio.MusicVolume = 0.3f;
        Assert.False(audio.IsPlaying(loop));
        Assert.False(audio.IsPlaying(-1));
    }

    [Fact]
    public void Time_spent_paused_does_not_count_towards_a_voice()
    {
        using var audio = Silent();
        var voice = audio.Play(AudioClip.FromWav("bell", Wav(sampleRate: 8000, channels: 1, frames: 8000)), false, 1f, AudioChannel.Effects, "bell");

        // Half of the one-second bell has played. The 29.5 seconds of pause are not counted, so
        // the other half ends at 30.5.
        now = 0.5;
        audio.Pause();
        now = 30;
        audio.Update();
        Assert.True(audio.IsPlaying(voice));

        audio.Resume();
        now = 30.49;
        Assert.True(audio.IsPlaying(voice));
        now = 30.5;
        Assert.False(audio.IsPlaying(voice));
    }

    [Fact]
    public void A_clip_played_while_paused_waits_for_resume()
    {
        using var audio = Silent();
        audio.Pause();
        // Started at time 0 but held by the pause: its 0.1 seconds count from the resume at 5 and
        // end at 5.1.
        var voice = audio.Play(AudioClip.FromWav("step", Wav(sampleRate: 8000, channels: 1, frames: 800)), false, 1f, AudioChannel.Effects, "step");

        now = 5;
        audio.Resume();
        now = 5.05;
        Assert.True(audio.IsPlaying(voice));
        now = 5.1;
        Assert.False(audio.IsPlaying(voice));
    }

    /// <summary>
    /// The NaN row matters because Math.Clamp alone would hand NaN back; here it must become 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Channel_volumes_stay_between_zero_and_one(float set, float expected)
    {
        using var audio = Silent();
        audio.MusicVolume = set;
        audio.EffectsVolume = set;
        Assert.Equal(expected, audio.MusicVolume);
        Assert.Equal(expected, audio.EffectsVolume);
    }

    // Runs on the device where there is one, silent elsewhere; a play must look the same to the game.
    [Fact]
    public void The_output_as_the_game_opens_it_plays_and_stops_a_clip()
    {
        // Not in a using statement, since the test disposes it midway to see how it behaves
        // afterwards. The clip lasts one second, long enough to be still playing at the checks
        // that follow.
        var audio = new RaylibAudio(log);
        var chime = AudioClip.FromWav("chime", Wav(sampleRate: 22050, channels: 1, frames: 22050));

        // Volume 0: where there is a device, the test should not be heard.
        var voice = audio.Play(chime, false, 0f, AudioChannel.Effects, "test");
        var loop = audio.Play(chime, true, 0f, AudioChannel.Music, "test");
        audio.Update();
        Assert.True(audio.IsPlaying(voice));
        Assert.True(audio.IsPlaying(loop));
        audio.Stop(voice);
        Assert.False(audio.IsPlaying(voice));
        // Falling back to silence is reported with one line; an opened device adds none.
        Assert.Equal(audio.IsSilent ? 1 : 0, lines.Count);

        audio.Dispose();
        Assert.False(audio.IsPlaying(loop));
        // Playing after disposal must not throw, and what it returns must not count as playing.
        Assert.False(audio.IsPlaying(audio.Play(chime, false, 1f, AudioChannel.Effects, "late")));
    }

    [Theory]
    [InlineData(44100, 2, 441)]
    [InlineData(22050, 1, 1000)]
    public void A_generated_wav_decodes_to_its_samples_without_a_device(int sampleRate, int channels, int frames)
    {
        var bank = new SoundBank(log);
        var clip = AudioClip.FromWav("tone", Wav(sampleRate, channels, frames));

        var wave = bank.Decode(clip, "test");

        Assert.NotNull(wave);
        try
        {
            // SampleCount is per channel: the stereo row expects 441, not 882.
            Assert.Equal((uint)frames, wave.Value.SampleCount);
            Assert.Equal((uint)sampleRate, wave.Value.SampleRate);
            Assert.Equal((uint)channels, wave.Value.Channels);
            Assert.Equal(16u, wave.Value.SampleSize);
        }
        finally
        {
            // The decoded samples lie in raylib's unmanaged memory and belong to the caller, so
            // they are freed even when an assertion fails.
            Rl.UnloadWave(wave.Value);
        }
        Assert.Empty(lines);
    }

    public static TheoryData<string, byte[], string> BrokenClips() => new()
    {
        { "no channels", WithNoChannels(Wav(sampleRate: 8000, channels: 1, frames: 10)), AudioClip.Wav },
        { "no samples", Wav(sampleRate: 8000, channels: 1, frames: 0), AudioClip.Wav },
        { "not vorbis", OggPageWithoutVorbis(), AudioClip.Ogg },
    };

    [Theory]
    [MemberData(nameof(BrokenClips))]
    public void A_clip_raylib_cannot_decode_warns_once_naming_it(string name, byte[] encoded, string format)
    {
        var bank = new SoundBank(log);
        var clip = new AudioClip(name, encoded, format);

        Assert.Null(bank.Decode(clip, "door"));
        // The second attempt fails again but must stay quiet, or Single below finds two lines.
        Assert.Null(bank.Decode(clip, "door"));

        var warning = Assert.Single(lines);
        Assert.StartsWith("Warning: ", warning);
        Assert.Contains($"'{name}'", warning);
        Assert.Contains("'door'", warning);
    }

    private RaylibAudio Silent() => new(log, () => now, openDevice: false);

    /// <summary>A 16-bit PCM WAV of a square wave.</summary>
    private static byte[] Wav(int sampleRate, int channels, int frames)
    {
        // Two bytes for each 16-bit sample. 4000 mono frames give 8000 data bytes, a file of 8044
        // bytes and a RIFF size of 8036, which leaves out the first eight bytes.
        var blockAlign = channels * 2;
        var dataBytes = frames * blockAlign;
        var wav = new byte[44 + dataBytes];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        // Format tag 1 is uncompressed PCM.
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < frames * channels; i++)
        {
            // The sign flips every 20 samples, counted across the interleaved channels.
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 2))..], (short)((i / 20 % 2 == 0) ? 8000 : -8000));
        }
        return wav;
    }

    private static byte[] WithNoChannels(byte[] wav)
    {
        // Overwrites the channel count in the header, in the caller's own array.
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(22), 0);
        return wav;
    }

    /// <summary>One Ogg page whose packet is not a Vorbis header.</summary>
    private static byte[] OggPageWithoutVorbis()
    {
        // A 27-byte page header, a segment table of one entry and eight bytes of payload.
        var page = new byte[27 + 1 + 8];
        "OggS"u8.CopyTo(page);
        // Marks the page as the first of its stream; the next two lines announce one segment of
        // eight bytes.
        page[5] = 2;
        page[26] = 1;
        page[27] = 8;
        "notvorbs"u8.CopyTo(page.AsSpan(28));
        return page;
    }
}
