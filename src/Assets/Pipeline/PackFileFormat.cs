using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using FiveDays.Engine.Graphics;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// A check that a pack file is what its extension says, run when the pack is verified: a PNG walks
/// its chunks and their checksums, then is decoded row by row as the game decodes it; a WAV checks its
/// RIFF header, text must be UTF-8. It catches a file that was changed together with its manifest (or
/// made broken) and could no longer be read by the game.
/// </summary>
public static class PackFileFormat
{
    private const int WavHeaderLength = 44;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// How many bytes from its start a file's kind is checked by, when that is all it needs (a sound's
    /// header): such a file need not be held whole to be checked; null when the whole file is checked.
    /// </summary>
    public static int? HeaderLength(string path) => IsSound(path) ? WavHeaderLength : null;

    /// <summary>Why a file of <paramref name="length"/> bytes that starts with <paramref name="header"/> cannot be read as its kind (see <see cref="HeaderLength"/>).</summary>
    public static string? HeaderProblem(string path, ReadOnlySpan<byte> header, long length) =>
        IsSound(path) ? WavProblem(header, length) : throw new ArgumentException($"'{path}' is checked whole, not by its header", nameof(path));

    /// <summary>Why the file cannot be read as its kind, or null when it can (or its kind has no check).</summary>
    public static string? Problem(string path, ReadOnlySpan<byte> bytes) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".png" => PngProblem(bytes),
        ".wav" => WavProblem(bytes, bytes.Length),
        ".csv" or ".atlas" or ".json" or ".txt" => Utf8Problem(bytes),
        _ => null,
    };

    private static string? PngProblem(ReadOnlySpan<byte> bytes)
    {
        if (!bytes.StartsWith(PngChunk.Signature))
        {
            return "it is not a PNG picture";
        }
        var at = PngChunk.Signature.Length;
        var chunk = 0;
        var pictureData = false;
        while (at + 12 <= bytes.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(bytes[at..]);
            if (length > bytes.Length - at - 12)
            {
                return "a PNG chunk runs past the end of the file";
            }
            var typeAndData = bytes.Slice(at + 4, 4 + (int)length);
            var type = Encoding.ASCII.GetString(typeAndData[..4]);
            if (Crc32.HashToUInt32(typeAndData) != BinaryPrimitives.ReadUInt32BigEndian(bytes[(at + 8 + (int)length)..]))
            {
                return $"the PNG chunk '{type}' fails its checksum";
            }
            if (chunk == 0 && (type != "IHDR" || length != 13 || BinaryPrimitives.ReadUInt32BigEndian(typeAndData[4..]) == 0 || BinaryPrimitives.ReadUInt32BigEndian(typeAndData[8..]) == 0))
            {
                return "the PNG picture has no valid header";
            }
            pictureData |= type == "IDAT";
            at += 12 + (int)length;
            chunk++;
            if (type == "IEND")
            {
                return at == bytes.Length && pictureData ? PngRows.Problem(bytes) : "the PNG picture has no data, or bytes after its end";
            }
        }
        return "the PNG picture is cut short";
    }

    private static bool IsSound(string path) => Path.GetExtension(path).Equals(".wav", StringComparison.OrdinalIgnoreCase);

    private static string? WavProblem(ReadOnlySpan<byte> header, long length)
    {
        if (header.Length < WavHeaderLength || !header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8))
        {
            return "it is not a WAV sound";
        }
        return BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) == length - 8 ? null : "the WAV sound's length does not match its header";
    }

    private static string? Utf8Problem(ReadOnlySpan<byte> bytes)
    {
        try
        {
            StrictUtf8.GetCharCount(bytes);
            return null;
        }
        catch (DecoderFallbackException)
        {
            return "its text is not UTF-8";
        }
    }
}
