using System.IO.Hashing;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;

namespace FiveDays.Engine.Storage;

/// <summary>
/// The line that ends a store file: the checksum of everything above it, named by its algorithm.
/// Each format version has its own: XxHash128 since version 2; the SHA-256 of version 1 is still
/// read, so every store written before loads.
/// </summary>
internal sealed class PrefsChecksum
{
    public static readonly PrefsChecksum Current = new(2, "xxh128 ", 128, static body => XxHash128.Hash(body));

    private static readonly PrefsChecksum[] Readable = [Current, new(1, "sha256 ", 256, Sha256Of)];

    private readonly string label;
    private readonly Func<byte[], byte[]> hash;
    private readonly int hexLength;

    private PrefsChecksum(int version, string label, int bits, Func<byte[], byte[]> hash)
    {
        Version = version;
        this.label = label;
        this.hash = hash;
        hexLength = bits / 4;
    }

    /// <summary>The format version written in the header of a file this checksum ends.</summary>
    public int Version { get; }

    /// <summary>The checksum a footer line (without its newline) is written with; null when it is none the store writes or wrote.</summary>
    public static PrefsChecksum? Of(string footer) =>
        Array.Find(Readable, checksum => footer.StartsWith(checksum.label, StringComparison.Ordinal) && footer.Length == checksum.label.Length + checksum.hexLength);

    public string Line(byte[] body) => label + Hex(body) + "\n";

    public bool Matches(string footer, byte[] body) => footer[label.Length..] == Hex(body);

    private string Hex(byte[] body) => Convert.ToHexStringLower(hash(body));

    // Apart, so the system's crypto library (some 5 MB resident) is loaded only once a store of version 1 is read.
    [MethodImpl(MethodImplOptions.NoInlining)]
#pragma warning disable RS0030 // The one use: a store written before version 2 is checked as it was sealed.
    private static byte[] Sha256Of(byte[] body) => SHA256.HashData(body);
#pragma warning restore RS0030
}
