namespace FiveDays.Engine.Storage;

/// <summary>
/// Temporary files that a killed save left beside the store. Only names this store makes, and only
/// those of processes that no longer run, so a save in progress elsewhere is never touched.
/// </summary>
internal static class PrefsLeftovers
{
    public static void Remove(PrefsPaths paths, IPrefsFileSystem fileSystem)
    {
        foreach (var final in new[] { paths.Store, paths.Backup })
        {
            IReadOnlyList<string> candidates;
            try
            {
                candidates = fileSystem.FilesMatching(paths.Folder, AtomicFile.LeftoverPattern(final));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return;
            }
            foreach (var file in candidates)
            {
                if (AtomicFile.IsLeftover(file, final))
                {
                    TryDelete(file, fileSystem);
                }
            }
        }
    }

    private static void TryDelete(string file, IPrefsFileSystem fileSystem)
    {
        try
        {
            fileSystem.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left for the next start; it is never read.
        }
    }
}
