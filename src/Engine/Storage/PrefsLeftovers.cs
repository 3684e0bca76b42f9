using System.Diagnostics;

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
                candidates = fileSystem.FilesMatching(paths.Folder, Path.GetFileName(final) + ".*.tmp");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return;
            }
            foreach (var file in candidates)
            {
                if (PrefsPaths.MakerOf(file, final) is { } maker && !IsRunning(maker))
                {
                    TryDelete(file, fileSystem);
                }
            }
        }
    }

    private static bool IsRunning(int processId)
    {
        if (processId == Environment.ProcessId)
        {
            return true;
        }
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            return false;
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
