/*
 * Checks how AudioClip works out a clip's length from its encoded bytes and which bytes it
 * refuses. WAV length is the data chunk's size divided by the byte rate in the fmt chunk; Ogg
 * length comes from a position stored in the stream's pages. The inputs are built in memory by the
 * AssetBytes helpers, and the two data tables pair each input with its expected length or with a
 * fragment of the expected error.
 */
using System.Buffers.Binary;
using FiveDays.Engine.Audio;
using static FiveDays.Engine.Tests.Content.AssetBytes;

namespace FiveDays.Engine.Tests.Content;

public class AudioClipTests
{
    /// <summary>
    /// Byte rate is sample rate times channels times bytes per sample. The first row gives 44100 *
    /// 2 * 2 = 176400 bytes a second, so 176400 data bytes last 1.0 second. The placeholder row
    /// declares a huge size, yet must give 4000 / 8000 = 0.5 from the bytes really there.
    /// </summary>
    public static TheoryData<string, byte[], double> WavLengths => new()
    {
        { "plain 16-bit stereo", Wav(44100, 2, 16, 44100 * 4), 1.0 },
        { "LIST chunk before fmt", Riff(("LIST", new byte[26]), Fmt(8000, 1, 16), ("data", new byte[8000])), 0.5 },
        { "odd-sized chunk padded", Riff(Fmt(8000, 1, 8), ("junk", new byte[3]), ("data", new byte[2000])), 0.25 },
        { "data before fmt", Riff(("data", new byte[22050]), Fmt(22050, 1, 8)), 1.0 },
        { "data size left as a placeholder", WithLastChunkSize(Wav(8000, 1, 8, 4000), 4000, 0xFFFFFFFF), 0.5 },
        { "no samples", Wav(8000, 1, 8, 0), 0.0 },
    };

    /// <summary>
    /// The row cut at 30 bytes keeps the 12-byte RIFF header, the 8-byte chunk header and only 10
    /// bytes of the fmt body. The zero byte rate needs its own refusal because the length is found
    /// by dividing by it.
    /// </summary>
    public static TheoryData<string, byte[], string> BrokenWavs => new()
    {
        { "empty", [], "RIFF/WAVE" },
        { "an Ogg file", Ogg(44100, 44100), "RIFF/WAVE" },
        { "RIFF but not WAVE", [.. "RIFF\0\0\0\0AVI "u8], "RIFF/WAVE" },
        { "no fmt chunk", Riff(("data", new byte[10])), "no 'fmt '" },
        { "no data chunk", Riff(Fmt(8000, 1, 8)), "no 'data'" },
        { "short fmt chunk", Riff(("fmt ", new byte[8]), ("data", new byte[10])), "too short" },
        { "fmt cut off by the end of the file", Wav(8000, 1, 8, 0)[..30], "too short" },
        { "zero byte rate", Riff(Fmt(0, 1, 8), ("data", new byte[10])), "byte rate of 0" },
    };

    [Theory]
    [MemberData(nameof(WavLengths))]
    public void Wav_length_is_data_bytes_over_byte_rate(string description, byte[] wav, double seconds)
    {
        var clip = AudioClip.FromWav("Common/Click", wav);

        // The description is a parameter only so that a failure tells which row broke.
        Assert.True(Math.Abs(clip.LengthSeconds - seconds) < 1e-9, $"{description}: {clip.LengthSeconds}");
        Assert.Equal("wav", clip.Format);
        Assert.Same(wav, clip.Encoded);
    }

    [Theory]
    [MemberData(nameof(BrokenWavs))]
    public void Broken_wav_is_refused_with_the_clip_name(string description, byte[] wav, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => new AudioClip("Common/Click", wav, "wav"));

        Assert.Contains("'Common/Click'", error.Message);
        Assert.True(error.Message.Contains(reason, StringComparison.Ordinal), $"{description}: {error.Message}");
    }

    [Fact]
    public void Ogg_length_comes_from_the_streams_last_finished_page()
    {
        // Stream 1 ends at sample 72000, and 72000 / 48000 = 1.5 seconds. Taking the last page of
        // the file instead would give 999999 / 48000, more than 20 seconds.
        byte[] ogg =
        [
            .. Ogg(48000, 72000),
            // A page on which no packet ends, then a page of another multiplexed stream: neither counts.
            .. OggPage(1, -1, new byte[10]),
            .. OggPage(2, 999_999, new byte[10]),
        ];

        var clip = new AudioClip("BGM/Title", ogg, "ogg");

        Assert.Equal(1.5, clip.LengthSeconds, 9);
        Assert.Equal("ogg", clip.Format);
    }

    [Fact]
    public void Ogg_of_another_codec_has_unknown_length()
    {
        // The pages are well formed but carry no Vorbis header, so there is no sample rate to
        // divide by; the clip is accepted with length 0 rather than refused.
        var opusHead = new byte[19];
        "OpusHead"u8.CopyTo(opusHead);
        byte[] ogg = [.. OggPage(7, 0, opusHead), .. OggPage(7, 48000, new byte[20])];

        Assert.Equal(0, new AudioClip("BGM/Title", ogg, "ogg").LengthSeconds);
    }

    [Fact]
    public void Ogg_without_the_page_signature_is_refused()
    {
        var error = Assert.Throws<InvalidDataException>(() => new AudioClip("BGM/Title", Wav(8000, 1, 8, 10), "ogg"));

        Assert.Contains("'BGM/Title'", error.Message);
    }

    [Fact]
    public void Unknown_format_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("Common/Click", Wav(8000, 1, 8, 10), "mp3"));
    }

    /// <summary>Overwrites the size field of the final chunk, whose even-length body ends the file.</summary>
    private static byte[] WithLastChunkSize(byte[] riff, int bodyLength, uint declared)
    {
        // A chunk is a four-byte name, a four-byte little-endian size and then the body, so the
        // size starts 4 bytes before the body. The array is changed in place and returned for use
        // in an expression.
        BinaryPrimitives.WriteUInt32LittleEndian(riff.AsSpan(riff.Length - bodyLength - 4), declared);
        return riff;
    }
}
