namespace FiveDays.Engine.Storage;

/// <summary>
/// A lock that is a file opened exclusively: the operating system holds it for the open file and lets
/// go when the holder closes it or ends, killed or not, so no lock is ever left behind.
/// </summary>
public static class FileLock
{
    /// <summary>Opens <paramref name="path"/> as the lock; an <see cref="IOException"/> for which <see cref="IsHeldElsewhere"/> is true when someone holds it.</summary>
    public static FileStream Open(string path, FileMode mode, FileAccess access) => new(path, mode, access, FileShare.None);

    /// <summary>
    /// True when the failure of <see cref="Open"/> means the lock is held elsewhere: a sharing or lock
    /// violation on Windows; elsewhere the errno of a refused flock, EWOULDBLOCK (11 on Linux, 35 on
    /// macOS and the BSDs).
    /// </summary>
    public static bool IsHeldElsewhere(IOException error)
    {
        ArgumentNullException.ThrowIfNull(error);
        return OperatingSystem.IsWindows()
            ? (error.HResult & 0xFFFF) is 32 or 33
            : error.HResult == (OperatingSystem.IsLinux() ? 11 : 35);
    }
}
