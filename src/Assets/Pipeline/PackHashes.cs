using System.IO.Hashing;
using FiveDays.Engine.Storage;
using Microsoft.Win32.SafeHandles;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// The hashing of a pack its stamp already vouches for (every listed file there, of the size and time
/// it had when the pack was last found whole): each file the manifest lists is hashed in small pieces,
/// one after another. It needs neither the generator's catalog nor any file held whole, so a check
/// running beside the game holds next to nothing.
/// </summary>
public static class PackHashes
{
    // Below the size the collector keeps apart, so the one buffer goes with the check.
    private const int Piece = 64 * 1024;

    public static PackHashReport Check(string folder, string version, CancellationToken cancellation = default)
    {
        var manifest = PackManifest.TryRead(folder, out var problem);
        if (manifest is null)
        {
            return new PackHashReport(problem, []);
        }
        if (manifest.Generator != version)
        {
            return new PackHashReport($"the pack was made by generator {manifest.Generator}, not {version}", []);
        }
        var buffer = new byte[Piece];
        var damaged = new List<DamagedFile>();
        foreach (var entry in manifest.Entries)
        {
            cancellation.ThrowIfCancellationRequested();
            if (Problem(PackPath.Resolve(folder, entry.Path), entry, buffer) is { } reason)
            {
                damaged.Add(new DamagedFile(entry.Path, reason));
            }
        }
        return new PackHashReport(null, damaged);
    }

    /// <summary>
    /// The hash (as <see cref="ManifestEntry.HashOf"/> gives it) of the first <paramref name="length"/> bytes of a file, read into
    /// <paramref name="buffer"/> a piece at a time, its first bytes copied into <paramref name="header"/>;
    /// null when the file ends before, <paramref name="read"/> bytes in.
    /// </summary>
    internal static string? HashInPieces(SafeFileHandle handle, long length, Span<byte> buffer, Span<byte> header, out long read)
    {
        var hash = new XxHash128();
        for (read = 0; read < length;)
        {
            var got = RandomAccess.Read(handle, buffer[..(int)Math.Min(buffer.Length, length - read)], read);
            if (got == 0)
            {
                return null;
            }
            if (read < header.Length)
            {
                buffer[..(int)Math.Min(got, header.Length - read)].CopyTo(header[(int)read..]);
            }
            hash.Append(buffer[..got]);
            read += got;
        }
        return Convert.ToHexStringLower(hash.GetCurrentHash());
    }

    private static string? Problem(string file, ManifestEntry entry, byte[] buffer)
    {
        try
        {
            // A regular file only: a FIFO at a pack path would block the check in open().
            using var stream = RegularFile.OpenRead(file);
            var handle = stream.SafeFileHandle;
            var length = RandomAccess.GetLength(handle);
            if (length != entry.Size)
            {
                return $"it has {length} bytes instead of {entry.Size}";
            }
            var hash = HashInPieces(handle, length, buffer, [], out var read);
            return hash is null ? $"it has {read} bytes instead of {entry.Size}" : hash != entry.Hash ? "its content does not match its hash" : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be read: {error.Message}";
        }
    }
}

/// <summary>What hashing a stamped pack found: why its manifest cannot be trusted, or the files whose content is not what it lists.</summary>
public sealed record PackHashReport(string? ManifestProblem, IReadOnlyList<DamagedFile> Damaged)
{
    public bool IsIntact => ManifestProblem is null && Damaged.Count == 0;
}
