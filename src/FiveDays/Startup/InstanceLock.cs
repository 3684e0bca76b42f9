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
    public bool HeldElsewhere => stream is null && Problem is null;

    /// <summary>Why the lock could not be taken (a folder that cannot be written and holds no lock file yet), or null.</summary>
    public string? Problem { get; private init; }

    public static InstanceLock Acquire(string dataDir)
    {
        var file = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            return new InstanceLock(new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            return new InstanceLock(null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written may still hold the lock file of an earlier start, and a
            // lock can be taken on a file opened for reading.
            return ReadOnly(file) ?? new InstanceLock(null) { Problem = $"cannot lock '{file}': {error.Message}" };
        }
    }

    private static InstanceLock? ReadOnly(string file)
    {
        try
        {
            return File.Exists(file) ? new InstanceLock(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.None)) : null;
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            return new InstanceLock(null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose() => stream?.Dispose();

    // A held lock: a sharing or lock violation on Windows; elsewhere the errno of a refused flock, EWOULDBLOCK (11 on Linux, 35 on macOS and the BSDs).
    private static bool IsHeldElsewhere(IOException error) => OperatingSystem.IsWindows()
        ? (error.HResult & 0xFFFF) is 32 or 33
        : error.HResult == (OperatingSystem.IsLinux() ? 11 : 35);
}
