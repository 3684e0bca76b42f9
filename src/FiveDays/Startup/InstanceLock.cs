using FiveDays.Engine.Storage;

namespace FiveDays.Startup;

/// <summary>
/// One running game per data folder: two copies would each write their own snapshot of the store
/// over the other's. The lock is the operating system's lock on an open file, so a game that is
/// killed never leaves it held.
/// </summary>
internal sealed class InstanceLock : IDisposable
{
    public const string FileName = "five-days.lock";

    private readonly FileStream? stream;

    private InstanceLock(FileStream? stream)
    {
        this.stream = stream;
    }

    /// <summary>True when another running game holds the folder.</summary>
    public bool HeldElsewhere => stream is null && Problem is null && Refusal is null;

    /// <summary>
    /// What the log should say, or null: the lock could not be taken in a folder that cannot be
    /// written (so no copy can overwrite anything there), or something in its way was set aside.
    /// </summary>
    public string? Problem { get; private set; }

    /// <summary>Why the game must not start, or null: the lock cannot be taken in a folder the game could write.</summary>
    public string? Refusal { get; private init; }

    public static InstanceLock Acquire(string dataDir)
    {
        var file = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            return Open(file, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        }
        catch (IOException error) when (FileLock.IsHeldElsewhere(error))
        {
            return new InstanceLock(null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Recover(dataDir, file, error);
        }
    }

    public void Dispose() => stream?.Dispose();

    private static InstanceLock Recover(string dataDir, string file, Exception error)
    {
        // A folder that cannot be written may still hold the lock file of an earlier start, and a
        // lock can be taken on a file opened for reading.
        if (TryOpen(file, FileMode.Open, FileAccess.Read, out _) is { } readOnly)
        {
            return readOnly;
        }
        // A folder or a file the player may not open, where the lock goes: kept under another name,
        // as a damaged store is, and the lock made afresh.
        var cause = error;
        if (SetAside(file) is { } aside)
        {
            if (TryOpen(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, out var retryError) is { } taken)
            {
                if (!taken.HeldElsewhere)
                {
                    taken.Problem = $"'{file}' could not be opened ({error.Message}); kept it as '{aside}' and locked afresh";
                }
                return taken;
            }
            cause = retryError!;
        }
        if (CanWrite(dataDir))
        {
            return new InstanceLock(null)
            {
                Refusal = $"cannot lock '{file}' ({cause.Message}), and a second copy of the game could then overwrite this one's saves; move it out of the way, or use --data-dir for another folder",
            };
        }
        return new InstanceLock(null) { Problem = $"cannot lock '{file}': {cause.Message}" };
    }

    private static InstanceLock Open(string file, FileMode mode, FileAccess access) =>
        new(FileLock.Open(file, mode, access));

    /// <summary>The lock, or one held elsewhere; null, with the error, when the file cannot be opened.</summary>
    private static InstanceLock? TryOpen(string file, FileMode mode, FileAccess access, out Exception? failure)
    {
        failure = null;
        try
        {
            return Open(file, mode, access);
        }
        catch (IOException error) when (FileLock.IsHeldElsewhere(error))
        {
            return new InstanceLock(null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            failure = error;
            return null;
        }
    }

    /// <summary>Renames whatever stands at the lock's name to the first free "damaged" name; null when nothing does or it cannot be moved.</summary>
    private static string? SetAside(string file)
    {
        var isFolder = Directory.Exists(file) && !RegularFile.IsLink(file);
        if (!isFolder && !File.Exists(file))
        {
            return null;
        }
        var number = 1;
        while (File.Exists(Damaged(file, number)) || Directory.Exists(Damaged(file, number)))
        {
            number++;
        }
        try
        {
            if (isFolder)
            {
                Directory.Move(file, Damaged(file, number));
            }
            else
            {
                File.Move(file, Damaged(file, number), overwrite: false);
            }
            return Damaged(file, number);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string Damaged(string file, int number) => $"{file}.damaged-{number}";

    /// <summary>Whether a new file can be made in the folder: if so, a copy there could write the store.</summary>
    private static bool CanWrite(string dataDir)
    {
        var probe = Path.Combine(dataDir, $"{FileName}.{Environment.ProcessId}.probe");
        try
        {
            RegularFile.CreateNew(probe).Dispose();
            File.Delete(probe);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
