using System.IO.Hashing;

namespace FiveDays.Assets.Pipeline;

/// <summary>One file of a made pack: its pack path, its size in bytes and its XxHash128 as lowercase hex.</summary>
public sealed record ManifestEntry(string Path, long Size, string Hash)
{
    /// <summary>The length of <see cref="Hash"/>: 128 bits in hex.</summary>
    public const int HashLength = 32;

    /// <summary>The length of the SHA-256 that the files of the first manifest format were listed with.</summary>
    public const int Format1HashLength = 64;

    /// <summary>The hash of a pack file as its entry gives it.</summary>
    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(XxHash128.Hash(bytes));

    /// <summary>
    /// True for text shaped like a hash of a file list read back from disk: this one, or the SHA-256 of
    /// the first format, whose line still names a pack's file (to remove it) though it never matches.
    /// </summary>
    public static bool IsHash(string text) => text.Length is HashLength or Format1HashLength && text.All(char.IsAsciiHexDigitLower);
}
