using System.Collections.Concurrent;
using FiveDays.Engine.Storage;
using Microsoft.Win32.SafeHandles;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// Checks a pack folder against its manifest and the catalog: every declared file listed, present,
/// of the listed size and hash. Sizes are checked first, since a stat is cheap and catches most
/// damage; the remaining files are hashed in parallel.
/// </summary>
public static class PackVerifier
{
    // What a long file is read in, so that checking it holds no copy of it.
    private const int Piece = 1 << 20;

    public static PackCheck Check(string folder, AssetCatalog catalog)
    {
        var manifest = PackManifest.TryRead(folder, out var problem);
        if (manifest is not null && manifest.Generator != catalog.Version)
        {
            problem = $"the pack was made by generator {manifest.Generator}, not {catalog.Version}";
            manifest = null;
        }
        // Without a manifest, the journal of a build that was stopped still vouches for the files it made.
        var listed = (manifest?.Entries ?? PackJournal.Read(folder, catalog.Version)).ToDictionary(entry => entry.Path, StringComparer.Ordinal);
        var damaged = new ConcurrentDictionary<string, string>(StringComparer.Ordinal);
        var toHash = new List<(ManifestEntry Entry, string File)>();
        foreach (var path in catalog.Jobs.SelectMany(job => job.Outputs))
        {
            if (!listed.TryGetValue(path, out var entry))
            {
                damaged[path] = "it is not in the manifest";
                continue;
            }
            var file = PackPath.Resolve(folder, path);
            var info = new FileInfo(file);
            if (!info.Exists)
            {
                damaged[path] = "it is missing";
            }
            else if (info.Length != entry.Size)
            {
                damaged[path] = $"it has {info.Length} bytes instead of {entry.Size}";
            }
            else
            {
                toHash.Add((entry, file));
            }
        }
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // Each worker reads its files into one buffer of its own, so checking 50 MB does not leave 50 MB to collect.
        Parallel.ForEach(toHash, options, () => Array.Empty<byte>(), (item, _, buffer) =>
        {
            if (ContentProblem(item.File, item.Entry, ref buffer) is { } reason)
            {
                damaged[item.Entry.Path] = reason;
            }
            return buffer;
        }, _ => { });
        return new PackCheck
        {
            ManifestProblem = manifest is null ? problem : null,
            Intact = toHash.Select(item => item.Entry).Where(entry => !damaged.ContainsKey(entry.Path)).ToArray(),
            // Without a manifest every file is to be made; naming each would only repeat that.
            Damaged = manifest is null ? [] : damaged.Select(pair => new DamagedFile(pair.Key, pair.Value)).OrderBy(file => file.Path, StringComparer.Ordinal).ToArray(),
            JobsToRun = catalog.Jobs.Where(job => job.Outputs.Any(damaged.ContainsKey)).ToArray(),
        };
    }

    private static string? ContentProblem(string file, ManifestEntry entry, ref byte[] buffer)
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
            if (PackFileFormat.HeaderLength(entry.Path) is { } headerLength)
            {
                return InPieces(handle, length, headerLength, entry, ref buffer);
            }
            if (buffer.Length < length)
            {
                buffer = new byte[length];
            }
            var bytes = buffer.AsSpan(0, (int)length);
            for (var read = 0; read < bytes.Length;)
            {
                var got = RandomAccess.Read(handle, bytes[read..], read);
                if (got == 0)
                {
                    return $"it has {read} bytes instead of {entry.Size}";
                }
                read += got;
            }
            if (ManifestEntry.HashOf(bytes) != entry.Hash)
            {
                return "its content does not match its hash";
            }
            // A file changed together with its manifest still has to be what its name says.
            return PackFileFormat.Problem(entry.Path, bytes) is { } broken ? $"it cannot be decoded: {broken}" : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be read: {error.Message}";
        }
    }

    /// <summary>A file checked by its header alone (a long sound), hashed a piece at a time rather than held whole.</summary>
    private static string? InPieces(SafeFileHandle handle, long length, int headerLength, ManifestEntry entry, ref byte[] buffer)
    {
        if (buffer.Length < Math.Max(headerLength, Piece))
        {
            buffer = new byte[Math.Max(headerLength, Piece)];
        }
        Span<byte> header = stackalloc byte[headerLength];
        var hash = PackHashes.HashInPieces(handle, length, buffer, header, out var read);
        if (hash is null)
        {
            return $"it has {read} bytes instead of {entry.Size}";
        }
        if (hash != entry.Hash)
        {
            return "its content does not match its hash";
        }
        return PackFileFormat.HeaderProblem(entry.Path, header[..(int)Math.Min(headerLength, length)], length) is { } broken ? $"it cannot be decoded: {broken}" : null;
    }
}
