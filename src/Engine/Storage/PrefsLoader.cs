using FiveDays.Engine.Core;

namespace FiveDays.Engine.Storage;

/// <summary>
/// Start-up read of a store: the file if sound, else its backup, else defaults. A damaged file is
/// renamed aside rather than deleted so nothing the player had is lost for good.
/// </summary>
internal static class PrefsLoader
{
    public static SortedDictionary<string, PrefsValue> Load(string header, PrefsPaths paths, IPrefsFileSystem fileSystem, Log log)
    {
        // A folder where the backup goes would fail every save that renames a new backup into place.
        if (fileSystem.IsFolder(paths.Backup))
        {
            log.Warning($"Preferences backup '{paths.Backup}' is a folder; {SetAside(paths, paths.Backup, fileSystem)}.");
        }
        var stored = Read(header, paths.Store, fileSystem, out var storeProblem);
        if (stored is not null)
        {
            return stored;
        }
        string what;
        if (storeProblem is null)
        {
            // No backup either: a first run.
            if (!fileSystem.Exists(paths.Backup))
            {
                return Empty();
            }
            // The last start-up recovered from the backup and the game quit before saving again.
            what = $"Preferences file '{paths.Store}' is missing";
        }
        else
        {
            what = $"Preferences file '{paths.Store}' is damaged ({storeProblem}); {SetAside(paths, paths.Store, fileSystem)}";
        }
        var backup = Read(header, paths.Backup, fileSystem, out var backupProblem);
        if (backup is not null)
        {
            log.Warning($"{what}; loaded the backup '{paths.Backup}'.");
            return backup;
        }
        var noBackup = backupProblem is null
            ? "there is no backup"
            : $"the backup '{paths.Backup}' is damaged ({backupProblem})";
        log.Warning($"{what}; {noBackup}, so starting from defaults.");
        return Empty();
    }

    /// <summary>Returns the values if the file is sound; otherwise null, with a null problem when the file is missing.</summary>
    private static SortedDictionary<string, PrefsValue>? Read(string header, string path, IPrefsFileSystem fileSystem, out string? problem)
    {
        problem = null;
        if (fileSystem.IsFolder(path))
        {
            problem = "a folder stands in its place";
            return null;
        }
        if (!fileSystem.Exists(path))
        {
            return null;
        }
        byte[] bytes;
        try
        {
            bytes = fileSystem.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"could not be read: {ex.Message}";
            return null;
        }
        var values = PrefsFormat.Decode(header, bytes, out var decodeProblem);
        problem = decodeProblem;
        return values;
    }

    /// <summary>Renames <paramref name="path"/> (the store or its backup) to the first free damaged name and says where it went.</summary>
    private static string SetAside(PrefsPaths paths, string path, IPrefsFileSystem fileSystem)
    {
        var number = 1;
        while (fileSystem.Exists(paths.Damaged(number)) || fileSystem.IsFolder(paths.Damaged(number)))
        {
            number++;
        }
        try
        {
            fileSystem.MoveAside(path, paths.Damaged(number));
            return $"kept it as '{paths.Damaged(number)}'";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"could not set it aside ({ex.Message})";
        }
    }

    private static SortedDictionary<string, PrefsValue> Empty() => new(StringComparer.Ordinal);
}
