using System.Collections.Concurrent;
using FiveDays.Engine.Storage;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// Runs jobs in parallel and writes what they make into a pack folder. Each file is written to a
/// temporary name and renamed into place, so a reader sees the old file or the new one, never half.
/// </summary>
public static class PackWriter
{
    public const string TemporarySuffix = AtomicFile.TemporarySuffix;

    /// <summary>The order jobs start in: those that make a path of <paramref name="first"/>, then the costliest.</summary>
    internal static AssetJob[] Schedule(IReadOnlyList<AssetJob> jobs, IReadOnlyCollection<string>? first)
    {
        var wanted = first?.ToHashSet(StringComparer.Ordinal) ?? [];
        return jobs.OrderByDescending(job => job.Outputs.Any(wanted.Contains)).ThenByDescending(job => job.Cost).ToArray();
    }

    /// <summary>
    /// Runs the jobs and returns the manifest entries of everything they wrote; each file is recorded
    /// in <paramref name="journal"/> once it is in place. Jobs that make a path of <paramref name="first"/>
    /// start first, then the costliest, so the last to finish are short ones and the cores stay busy.
    /// <paramref name="costDoneBefore"/> is the cost of what is already made, so the bar starts there.
    /// </summary>
    public static IReadOnlyList<ManifestEntry> Run(
        string folder, IReadOnlyList<AssetJob> jobs, PackProgress? progress = null, CancellationToken cancellation = default,
        PackJournal? journal = null, IReadOnlyCollection<string>? first = null, double costDoneBefore = 0)
    {
        jobs = Schedule(jobs, first);
        progress?.Start(jobs.Count, jobs.Sum(job => job.Cost) + costDoneBefore, costDoneBefore);
        var entries = new ConcurrentBag<ManifestEntry>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount, CancellationToken = cancellation };
        try
        {
            // One job at a time per worker: jobs differ a lot in cost, and chunks would leave cores idle at the end.
            Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), options, job =>
            {
                progress?.JobStarted(job);
                foreach (var file in Make(job))
                {
                    var entry = Write(folder, file.Path, file.Bytes);
                    journal?.Add(entry);
                    entries.Add(entry);
                    progress?.FileMade(file.Path);
                }
                progress?.JobDone(job);
            });
        }
        catch (AggregateException error)
        {
            var cause = error.Flatten().InnerExceptions[0];
            throw cause as AssetPackException ?? new AssetPackException(cause.Message, cause);
        }
        return entries.ToArray();
    }

    /// <summary>Writes one file atomically and returns its manifest entry.</summary>
    public static ManifestEntry Write(string folder, string path, byte[] bytes)
    {
        var file = new AtomicFile(PackPath.Resolve(folder, path));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file.Target)!);
            file.Write(bytes, AtomicFlush.RenameOnly);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The system's message names the temporary file; the player needs the real one.
            var reason = error.Message.Replace($" : '{file.Temporary}'", "", StringComparison.Ordinal);
            throw new AssetPackException($"cannot write '{file.Target}': {reason}", error);
        }
        return new ManifestEntry(path, bytes.Length, ManifestEntry.HashOf(bytes));
    }

    /// <summary>
    /// Removes the temporary files that a killed run of these jobs left behind: only names of the
    /// writer's own making, beside the files the jobs (and the manifest) write, never anything else.
    /// </summary>
    public static void RemoveLeftovers(string folder, AssetCatalog catalog)
    {
        var own = catalog.Jobs.SelectMany(job => job.Outputs).Append(PackManifest.FileName).ToHashSet(StringComparer.Ordinal);
        var folders = own.Select(path => Path.GetDirectoryName(PackPath.Resolve(folder, path))!).Distinct(StringComparer.Ordinal);
        foreach (var directory in folders.Where(Directory.Exists))
        {
            foreach (var file in Directory.EnumerateFiles(directory, "*" + TemporarySuffix))
            {
                var path = Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/');
                if (TemporaryTarget(path) is { } target && own.Contains(target))
                {
                    TryDelete(file);
                }
            }
        }
    }

    /// <summary>The pack path a temporary name of the writer's stands for, or null when it is not one.</summary>
    public static string? TemporaryTarget(string path)
    {
        if (!path.EndsWith(TemporarySuffix, StringComparison.Ordinal))
        {
            return null;
        }
        var stem = path[..^TemporarySuffix.Length];
        var dot = stem.LastIndexOf('.');
        var parts = dot < 0 ? [] : stem[(dot + 1)..].Split('-');
        return parts.Length == 2 && parts.All(part => part.Length > 0 && part.All(char.IsAsciiDigit)) ? stem[..dot] : null;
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
            // A file the game could not read is a fault of the maker; it is never written to pass for good.
            if (PackFileFormat.Problem(file.Path, file.Bytes) is { } broken)
            {
                throw new AssetPackException($"job '{job.Name}' made '{file.Path}', which cannot be decoded: {broken}");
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
