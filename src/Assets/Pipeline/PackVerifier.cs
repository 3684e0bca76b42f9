using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// Checks a pack folder against its manifest and the catalog: every declared file listed, present,
/// of the listed size and hash. Sizes are checked first, since a stat is cheap and catches most
/// damage; the remaining files are hashed in parallel.
/// </summary>
public static class PackVerifier
{
    public static PackCheck Check(string folder, AssetCatalog catalog)
    {
        var manifest = PackManifest.TryRead(folder, out var problem);
        if (manifest is not null && manifest.Generator != catalog.Version)
        {
            problem = $"the pack was made by generator {manifest.Generator}, not {catalog.Version}";
            manifest = null;
        }
        if (manifest is null)
        {
            return new PackCheck { ManifestProblem = problem, Intact = [], Damaged = [], JobsToRun = catalog.Jobs };
        }
        var listed = manifest.Entries.ToDictionary(entry => entry.Path, StringComparer.Ordinal);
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
        Parallel.ForEach(toHash, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, item =>
        {
            if (HashProblem(item.File, item.Entry) is { } reason)
            {
                damaged[item.Entry.Path] = reason;
            }
        });
        return new PackCheck
        {
            Intact = toHash.Select(item => item.Entry).Where(entry => !damaged.ContainsKey(entry.Path)).ToArray(),
            Damaged = damaged.Select(pair => new DamagedFile(pair.Key, pair.Value)).OrderBy(file => file.Path, StringComparer.Ordinal).ToArray(),
            JobsToRun = catalog.Jobs.Where(job => job.Outputs.Any(damaged.ContainsKey)).ToArray(),
        };
    }

    private static string? HashProblem(string file, ManifestEntry entry)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1 << 16, FileOptions.SequentialScan);
            return Convert.ToHexStringLower(SHA256.HashData(stream)) == entry.Sha256 ? null : "its content does not match its hash";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be read: {error.Message}";
        }
    }
}
