using FiveDays.Engine.Core;

namespace FiveDays.Engine.Storage;

/// <summary>
/// The player's durable preferences: string and int values under case-sensitive keys. Sets change
/// memory only; <see cref="Save"/> writes the whole store so that a crash at any moment leaves either
/// the previous or the new generation on disk. Main thread only.
/// </summary>
public sealed class Prefs
{
    private readonly SortedDictionary<string, PrefsValue> values;
    private readonly string header;
    private readonly PrefsPaths? paths;
    private readonly IPrefsFileSystem? fileSystem;
    private readonly Log? log;

    private Prefs(SortedDictionary<string, PrefsValue> values, string header, PrefsPaths? paths, IPrefsFileSystem? fileSystem, Log? log)
    {
        this.values = values;
        this.header = header;
        this.paths = paths;
        this.fileSystem = fileSystem;
        this.log = log;
    }

    /// <summary>
    /// Opens the store at the path, loading it; never throws for missing or damaged content.
    /// <paramref name="header"/> is the game's own word at the head of the file (letters, digits and
    /// '-'): a file under another word is not this game's and loads as damaged.
    /// </summary>
    public static Prefs Open(string filePath, string header, Log log) => Open(filePath, header, log, new RealPrefsFileSystem());

    public static Prefs Open(string filePath, string header, Log log, IPrefsFileSystem fileSystem)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(fileSystem);
        CheckHeader(header);
        var paths = new PrefsPaths(Path.GetFullPath(filePath));
        PrefsLeftovers.Remove(paths, fileSystem);
        return new Prefs(PrefsLoader.Load(header, paths, fileSystem, log), header, paths, fileSystem, log);
    }

    /// <summary>A store with no file: for tests and runs that must not persist. Save does nothing.</summary>
    public static Prefs InMemory() => new(new SortedDictionary<string, PrefsValue>(StringComparer.Ordinal), "", null, null, null);

    /// <summary>
    /// When set, a failed <see cref="Save"/> is handed here instead of thrown, so the game plays on;
    /// the values stay in memory and the next save tries again.
    /// </summary>
    public Action<PrefsSaveException>? SaveFailed { get; set; }

    /// <summary>Called after each save that reached the disk (checks that watch every save).</summary>
    public Action? Saved { get; set; }

    /// <summary>True from a failed save until the next one succeeds.</summary>
    public bool IsUnsaved { get; private set; }

    /// <summary>How many saves have failed since the store was opened.</summary>
    public int FailedSaves { get; private set; }

    /// <summary>The full path of the store file, or "" for an in-memory store.</summary>
    public string FilePath => paths?.Store ?? "";

    /// <summary>A snapshot of every entry, sorted by key (ordinal), for debug listings.</summary>
    public IReadOnlyList<PrefsEntry> Entries => values
        .Select(pair => new PrefsEntry(pair.Key, pair.Value.Kind, pair.Value.Written))
        .ToList();

    /// <summary>The string under the key, or the default when absent or stored as an int.</summary>
    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) && value.Kind == PrefsKind.String ? value.Text : defaultValue;
    }

    /// <summary>The int under the key, or the default when absent or stored as a string.</summary>
    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) && value.Kind == PrefsKind.Int ? value.Number : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        values[key] = PrefsValue.Of(value);
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = PrefsValue.Of(value);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <summary>
    /// Writes the store durably. On failure leaves the store file as it was, keeps the values in
    /// memory and throws <see cref="PrefsSaveException"/>, or hands it to <see cref="SaveFailed"/>.
    /// </summary>
    public void Save()
    {
        if (paths is null || fileSystem is null)
        {
            return;
        }
        try
        {
            Write(paths, fileSystem);
            IsUnsaved = false;
        }
        catch (PrefsSaveException failure)
        {
            IsUnsaved = true;
            FailedSaves++;
            if (SaveFailed is not { } report)
            {
                throw;
            }
            report(failure);
            return;
        }
        Saved?.Invoke();
    }

    private void Write(PrefsPaths paths, IPrefsFileSystem fileSystem)
    {
        var bytes = PrefsFormat.Encode(header, values);
        var hadStore = fileSystem.Exists(paths.Store);
        // Two files go in place in one save with one flush of the folder for both, so the save takes
        // the steps of an AtomicFile itself, through the file system, where a test can fail each one.
        var temporary = new AtomicFile(paths.Store).Temporary;
        var backupTemporary = new AtomicFile(paths.Backup).Temporary;
        var replaced = false;
        try
        {
            fileSystem.CreateDirectory(paths.Folder);
            fileSystem.WriteFile(temporary, bytes);
            fileSystem.FlushFile(temporary);
            if (hadStore)
            {
                // The old generation is safe on disk under a second name before the store changes,
                // so a crash or a bad sector never leaves nothing to load. The backup is written the
                // way the store is, so a kill while it is copied never leaves it torn.
                fileSystem.CopyFile(paths.Store, backupTemporary);
                fileSystem.FlushFile(backupTemporary);
                fileSystem.Replace(backupTemporary, paths.Backup);
            }
            // rename(2) is atomic: the store is the old file or the new one, never a mix.
            fileSystem.Replace(temporary, paths.Store);
            replaced = true;
            fileSystem.FlushDirectory(paths.Folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Undo(paths, fileSystem, log, replaced, hadStore, [temporary, backupTemporary]);
            throw new PrefsSaveException(paths.Store, ex);
        }
    }

    // The header shares its line with the version, so a space or a line break in it would make
    // files this store could never read back.
    private static void CheckHeader(string header)
    {
        ArgumentNullException.ThrowIfNull(header);
        if (header.Length == 0 || !header.All(c => char.IsAsciiLetterOrDigit(c) || c == '-'))
        {
            throw new ArgumentException($"A store header is letters, digits and '-', not '{header}'.", nameof(header));
        }
    }

    /// <summary>Puts the disk back as it was before a failed save, as far as it will let us.</summary>
    private static void Undo(PrefsPaths paths, IPrefsFileSystem fileSystem, Log? log, bool replaced, bool hadStore, string[] temporaries)
    {
        try
        {
            foreach (var temporary in temporaries)
            {
                if (fileSystem.Exists(temporary))
                {
                    fileSystem.Delete(temporary);
                }
            }
            if (!replaced)
            {
                return;
            }
            if (hadStore)
            {
                // The backup was copied from the old store in this same save.
                fileSystem.Replace(paths.Backup, paths.Store);
            }
            else
            {
                fileSystem.Delete(paths.Store);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"Could not undo the failed save of '{paths.Store}': {ex.Message}");
        }
    }
}
