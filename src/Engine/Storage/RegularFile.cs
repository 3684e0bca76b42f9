using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace FiveDays.Engine.Storage;

/// <summary>
/// Opening the game's own files the careful way. Reads take regular files only, opened without
/// blocking, so a FIFO or a device put where a file belongs is refused instead of hanging the game
/// in open() or filling memory from /dev/zero; small files are read up to a cap. Writes create a
/// fresh file of their own, so a symlink left at the name is replaced, never written through.
/// </summary>
public static partial class RegularFile
{
    /// <summary>A sensible cap for the game's small text files (settings, window place, lists).</summary>
    public const int SmallFileLimit = 64 * 1024;

    /// <summary>Opens <paramref name="path"/> for reading; throws <see cref="IOException"/> (also when it is no regular file) or <see cref="UnauthorizedAccessException"/>.</summary>
    public static FileStream OpenRead(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            // Windows keeps pipes and devices out of the ordinary file namespace.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        var descriptor = open(path, ReadFlags);
        if (descriptor < 0)
        {
            throw OpenFailure(path, Marshal.GetLastPInvokeError());
        }
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            if (!IsRegular(descriptor))
            {
                throw new IOException($"'{path}' is not a regular file");
            }
            return new FileStream(handle, FileAccess.Read, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>Reads a whole regular file of at most <paramref name="limit"/> bytes; a longer one is an <see cref="IOException"/>.</summary>
    public static byte[] ReadAllBytes(string path, int limit)
    {
        using var stream = OpenRead(path);
        var length = stream.Length;
        if (length > limit)
        {
            throw TooLarge(path, limit);
        }
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Reads a whole regular UTF-8 text file of at most <paramref name="limit"/> bytes.</summary>
    public static string ReadAllText(string path, int limit = SmallFileLimit)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, limit)), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>The lines of a regular text file of at most <paramref name="limit"/> bytes.</summary>
    public static string[] ReadAllLines(string path, int limit = SmallFileLimit)
    {
        using var reader = new StringReader(ReadAllText(path, limit));
        var lines = new List<string>();
        while (reader.ReadLine() is { } line)
        {
            lines.Add(line);
        }
        return [.. lines];
    }

    /// <summary>
    /// Creates <paramref name="path"/> as a new file for writing, after removing whatever name stood
    /// there (a stale temporary, a symlink: the link goes, its target is untouched). The creation is
    /// exclusive, so a link slipped in meanwhile makes it fail rather than be followed.
    /// </summary>
    public static FileStream CreateNew(string path, int bufferSize = 4096)
    {
        RemoveName(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize);
    }

    /// <summary>True when <paramref name="path"/> itself (not what a link points to) is a symbolic link.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    private static void RemoveName(string path)
    {
        var entry = new FileInfo(path);
        if (entry.Exists || entry.LinkTarget is not null)
        {
            File.Delete(path);
        }
    }

    private static IOException TooLarge(string path, int limit) =>
        new($"'{path}' is larger than {limit} bytes, more than it can hold");

    private static Exception OpenFailure(string path, int errno)
    {
        var message = $"cannot open '{path}': {Marshal.GetPInvokeErrorMessage(errno)}";
        return errno switch
        {
            NoSuchFile => new FileNotFoundException(message, path),
            NoAccess => new UnauthorizedAccessException(message),
            _ => new IOException(message, errno),
        };
    }

    private static bool IsRegular(int descriptor)
    {
        Span<byte> status = stackalloc byte[256];
        if (OperatingSystem.IsLinux())
        {
            // statx has one layout on every architecture: the mode is the 16 bits at 28.
            if (statx(descriptor, "", EmptyPath, StatxType, status) != 0)
            {
                return true;
            }
            return (BitConverter.ToUInt16(status[28..]) & TypeMask) == Regular;
        }
        // macOS's stat with 64-bit inodes: a 32-bit device, then the 16-bit mode. On Intel Macs the
        // plain symbol is the old 32-bit inode layout.
        var failed = RuntimeInformation.ProcessArchitecture == Architecture.X64
            ? fstat_inode64(descriptor, status)
            : fstat(descriptor, status);
        if (failed != 0)
        {
            return true;
        }
        return (BitConverter.ToUInt16(status[4..]) & TypeMask) == Regular;
    }

    private const int NoSuchFile = 2;
    private const int NoAccess = 13;
    private const int TypeMask = 0xF000;
    private const int Regular = 0x8000;
    private const int EmptyPath = 0x1000; // AT_EMPTY_PATH
    private const uint StatxType = 0x1; // STATX_TYPE

    // O_RDONLY | O_NONBLOCK | O_CLOEXEC; the flags' values differ between Linux and macOS.
    private static int ReadFlags => OperatingSystem.IsLinux() ? 0x800 | 0x80000 : 0x4 | 0x1000000;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int descriptor, string path, int flags, uint mask, Span<byte> status);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static partial int fstat(int descriptor, Span<byte> status);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static partial int fstat_inode64(int descriptor, Span<byte> status);
}
