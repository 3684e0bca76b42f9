using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// Runs jobs in parallel and writes what they make into a pack folder. Each file is written to a
/// temporary name and renamed into place, so a reader sees the old file or the new one, never half.
/// </summary>
public static class PackWriter
{
    public const string TemporarySuffix = ".tmp";

    private static long temporaryCount;

    /// <summary>Runs the jobs and returns the manifest entries of everything they wrote.</summary>
    public static IReadOnlyList<ManifestEntry> Run(string folder, IReadOnlyList<AssetJob> jobs, PackProgress? progress = null, CancellationToken cancellation = default)
    {
        progress?.Start(jobs.Count);
        var entries = new ConcurrentBag<ManifestEntry>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount, CancellationToken = cancellation };
        try
        {
            // One job at a time per worker: jobs differ a lot in cost, and chunks would leave cores idle at the end.
            Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), options, job =>
            {
                foreach (var file in Make(job))
                {
                    entries.Add(Write(folder, file.Path, file.Bytes));
                }
                progress?.JobDone();
            });
        }
        catch (AggregateException error)
        {
            var first = error.Flatten().InnerExceptions[0];
            throw first as AssetPackException ?? new AssetPackException(first.Message, first);
        }
        return entries.ToArray();
    }

    /// <summary>Writes one file atomically and returns its manifest entry.</summary>
    public static ManifestEntry Write(string folder, string path, byte[] bytes)
    {
        var file = PackPath.Resolve(folder, path);
        var temporary = $"{file}.{Environment.ProcessId}-{Interlocked.Increment(ref temporaryCount)}{TemporarySuffix}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            // The system's message names the temporary file; the player needs the real one.
            var reason = error.Message.Replace($" : '{temporary}'", "", StringComparison.Ordinal);
            throw new AssetPackException($"cannot write '{file}': {reason}", error);
        }
        return new ManifestEntry(path, bytes.Length, Convert.ToHexStringLower(SHA256.HashData(bytes)));
    }

    /// <summary>Removes temporary files that a killed run left behind.</summary>
    public static void RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }
        foreach (var file in Directory.EnumerateFiles(folder, "*" + TemporarySuffix, SearchOption.AllDirectories))
        {
            TryDelete(file);
        }
    }

    private static IReadOnlyList<AssetFile> Make(AssetJob job)
    {
        IReadOnlyList<AssetFile> files;
        try
        {
            files = job.Make();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            throw new AssetPackException($"job '{job.Name}' failed: {error.Message}", error);
        }
        var declared = job.Outputs.ToHashSet(StringComparer.Ordinal);
        var made = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            if (!declared.Contains(file.Path))
            {
                throw new AssetPackException($"job '{job.Name}' made '{file.Path}', which it did not declare");
            }
            if (!made.Add(file.Path))
            {
                throw new AssetPackException($"job '{job.Name}' made '{file.Path}' twice");
            }
        }
        if (job.Outputs.FirstOrDefault(path => !made.Contains(path)) is { } missing)
        {
            throw new AssetPackException($"job '{job.Name}' did not make '{missing}', which it declared");
        }
        return files;
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is removed by the next run.
        }
    }
}
