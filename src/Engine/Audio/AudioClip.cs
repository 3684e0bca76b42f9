using System.Buffers.Binary;

namespace FiveDays.Engine.Audio;

/// <summary>
/// A sound as its encoded file bytes. Only the header is read here, for the length; the backend
/// decodes the samples when it first plays the clip. A clip of a file holds no bytes: they are read
/// from the file when needed, and music streams from it.
/// </summary>
public sealed class AudioClip
{
    public const string Wav = "wav";
    public const string Ogg = "ogg";

    // Ogg page header: "OggS", version, type, granule (8), serial (4), sequence (4), crc (4), segment count.
    private const int OggPageHeaderSize = 27;

    private readonly byte[]? encoded;

    public AudioClip(string name, byte[] encoded, string format)
        : this(name, encoded, format, sourceFile: null)
    {
    }

    private AudioClip(string name, byte[] encoded, string format, string? sourceFile)
    {
        Name = name;
        this.encoded = sourceFile is null ? encoded : null;
        SourceFile = sourceFile;
        Format = format;
        LengthSeconds = format switch
        {
            Wav => ReadWavLength(name, encoded),
            Ogg => ReadOggLength(name, encoded),
            _ => throw new ArgumentOutOfRangeException(nameof(format), $"audio clip '{name}' has the unknown format '{format}'; expected '{Wav}' or '{Ogg}'"),
        };
    }

    public string Name { get; }

    /// <summary>The file's bytes; for a clip of a file they are read again at each call and not kept.</summary>
    public byte[] Encoded => encoded ?? File.ReadAllBytes(SourceFile!);

    /// <summary>The file the clip was read from and streams from, or null for a clip made in memory.</summary>
    public string? SourceFile { get; }

    /// <summary>"wav" or "ogg".</summary>
    public string Format { get; }

    /// <summary>The playing time; 0 for an Ogg stream whose length the header does not tell.</summary>
    public double LengthSeconds { get; }

    public static AudioClip FromWav(string name, byte[] wav) => new(name, wav, Wav);

    /// <summary>A clip of a sound file, read once here for its length and not kept.</summary>
    public static AudioClip FromFile(string name, string file, string format) => new(name, File.ReadAllBytes(file), format, file);

    public override string ToString() => $"{Name} ({Format}, {LengthSeconds:0.###} s)";

    private static double ReadWavLength(string name, byte[] wav)
    {
        if (wav.Length < 12 || !HasTag(wav, 0, "RIFF") || !HasTag(wav, 8, "WAVE"))
        {
            throw new InvalidDataException($"audio clip '{name}' is not a RIFF/WAVE file");
        }
        long byteRate = -1;
        long dataBytes = -1;
        var offset = 12;
        // Walk the chunks rather than assume a 44-byte header: editors put LIST, fact or bext chunks anywhere.
        while (offset + 8 <= wav.Length && (byteRate < 0 || dataBytes < 0))
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(offset + 4, 4));
            var body = offset + 8;
            var available = wav.Length - body;
            if (HasTag(wav, offset, "fmt "))
            {
                if (size < 16 || available < 16)
                {
                    throw new InvalidDataException($"audio clip '{name}' has a 'fmt ' chunk too short to describe the samples");
                }
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(body + 8, 4));
            }
            else if (HasTag(wav, offset, "data"))
            {
                // Streaming recorders leave a placeholder size; trust the bytes actually present.
                dataBytes = Math.Min(size, available);
            }
            // Chunks are padded to an even length.
            var next = body + (long)size + (size & 1);
            if (next > wav.Length)
            {
                break;
            }
            offset = (int)next;
        }
        if (byteRate < 0)
        {
            throw new InvalidDataException($"audio clip '{name}' has no 'fmt ' chunk");
        }
        if (dataBytes < 0)
        {
            throw new InvalidDataException($"audio clip '{name}' has no 'data' chunk");
        }
        if (byteRate == 0)
        {
            throw new InvalidDataException($"audio clip '{name}' declares a byte rate of 0");
        }
        return (double)dataBytes / byteRate;
    }

    private static double ReadOggLength(string name, byte[] ogg)
    {
        if (!IsOggPage(ogg, 0))
        {
            throw new InvalidDataException($"audio clip '{name}' is not an Ogg file");
        }
        var sampleRate = ReadVorbisSampleRate(ogg);
        if (sampleRate == 0)
        {
            return 0;
        }
        var serial = BinaryPrimitives.ReadUInt32LittleEndian(ogg.AsSpan(14, 4));
        // The granule of the stream's last finished page is its sample count.
        for (var offset = ogg.Length - OggPageHeaderSize; offset >= 0; offset--)
        {
            if (!IsOggPage(ogg, offset) || BinaryPrimitives.ReadUInt32LittleEndian(ogg.AsSpan(offset + 14, 4)) != serial)
            {
                continue;
            }
            var granule = BinaryPrimitives.ReadInt64LittleEndian(ogg.AsSpan(offset + 6, 8));
            // -1 marks a page on which no packet ends.
            if (granule >= 0)
            {
                return (double)granule / sampleRate;
            }
        }
        return 0;
    }

    /// <summary>The sample rate from a Vorbis identification header on the first page, or 0 for other codecs.</summary>
    private static uint ReadVorbisSampleRate(byte[] ogg)
    {
        var segments = ogg[26];
        var packet = OggPageHeaderSize + segments;
        // Packet type 1, "vorbis", version (4), channels (1), sample rate (4).
        if (packet + 16 > ogg.Length || ogg[packet] != 1 || !HasTag(ogg, packet + 1, "vorbis"))
        {
            return 0;
        }
        return BinaryPrimitives.ReadUInt32LittleEndian(ogg.AsSpan(packet + 12, 4));
    }

    private static bool IsOggPage(byte[] bytes, int offset) =>
        offset + OggPageHeaderSize <= bytes.Length && HasTag(bytes, offset, "OggS") && bytes[offset + 4] == 0;

    private static bool HasTag(byte[] bytes, int offset, string tag)
    {
        if (offset + tag.Length > bytes.Length)
        {
            return false;
        }
        for (var i = 0; i < tag.Length; i++)
        {
            if (bytes[offset + i] != tag[i])
            {
                return false;
            }
        }
        return true;
    }
}
