namespace FiveDays.Assets.Pipeline;

/// <summary>
/// Makes a pack folder whole: a full build, or a repair that runs only the jobs whose files are
/// missing or damaged. Either way the manifest is written last, once every file is in place.
/// </summary>
public static class PackBuilder
{
    /// <summary>Runs every job of the catalog into <paramref name="folder"/> and writes the manifest.</summary>
    public static PackManifest Build(string folder, AssetCatalog catalog, PackProgress? progress = null, CancellationToken cancellation = default)
    {
        // Before the lock, whose file would be one more thing left in someone's folder.
        PackContents.RefuseForeign(folder, catalog);
        using var packLock = PackLock.Acquire(folder, cancellation);
        // Until the new manifest is written, the folder must not pass for the old complete pack.
        DeleteManifest(folder);
        PackJournal.Delete(folder);
        PackWriter.RemoveLeftovers(folder, catalog);
        IReadOnlyList<ManifestEntry> entries;
        using (var journal = PackJournal.Open(folder, catalog.Version))
        {
            entries = PackWriter.Run(folder, catalog.Jobs, progress, cancellation, journal);
        }
        return WriteManifest(folder, catalog.Version, entries);
    }

    /// <summary>
    /// Verifies the folder again under its lock (another process may have mended it meanwhile), runs
    /// the jobs of the damaged files and rewrites the manifest. Returns what that verification found.
    /// Files that a stopped build recorded in its journal are kept; <paramref name="first"/> are made first.
    /// </summary>
    public static PackCheck Repair(
        string folder, AssetCatalog catalog, PackProgress? progress = null, CancellationToken cancellation = default, IReadOnlyCollection<string>? first = null)
    {
        PackContents.RefuseForeign(folder, catalog);
        using var packLock = PackLock.Acquire(folder, cancellation);
        var check = PackVerifier.Check(folder, catalog);
        if (check.IsComplete)
        {
            return check;
        }
        if (check.ManifestProblem is not null)
        {
            DeleteManifest(folder);
        }
        PackWriter.RemoveLeftovers(folder, catalog);
        IReadOnlyList<ManifestEntry> made;
        using (var journal = PackJournal.Open(folder, catalog.Version))
        {
            var madeBefore = catalog.Jobs.Except(check.JobsToRun).Sum(job => job.Cost);
            made = PackWriter.Run(folder, check.JobsToRun, progress, cancellation, journal, first, madeBefore);
        }
        var remade = made.Select(entry => entry.Path).ToHashSet(StringComparer.Ordinal);
        WriteManifest(folder, catalog.Version, check.Intact.Where(entry => !remade.Contains(entry.Path)).Concat(made));
        return check;
    }

    private static PackManifest WriteManifest(string folder, string version, IEnumerable<ManifestEntry> entries)
    {
        var manifest = new PackManifest(version, entries);
        PackWriter.Write(folder, PackManifest.FileName, manifest.ToBytes());
        try
        {
            PackJournal.Delete(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The manifest is what counts; a journal left behind is ignored and replaced by the next build.
        }
        return manifest;
    }

    private static void DeleteManifest(string folder)
    {
        var file = Path.Combine(folder, PackManifest.FileName);
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new AssetPackException($"cannot remove the old manifest '{file}': {error.Message}", error);
        }
    }
}
