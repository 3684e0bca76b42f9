using System.Runtime.InteropServices;

namespace FiveDays.Engine.Storage;

/// <summary>The store's file operations on the real disk.</summary>
public sealed class RealPrefsFileSystem : IPrefsFileSystem
{
    private const int ReadOnly = 0;
    private const int FolderSyncUnsupported = 22; // EINVAL
    private const int FolderSyncNotSupported = 95; // EOPNOTSUPP on Linux

    public bool Exists(string path) => File.Exists(path);

    public bool IsFolder(string path) => Directory.Exists(path);

    public byte[] ReadAllBytes(string path) => RegularFile.ReadAllBytes(path, PrefsFormat.LargestFile);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void WriteFile(string path, byte[] bytes)
    {
        using var stream = RegularFile.CreateNew(path);
        stream.Write(bytes);
    }

    public void FlushFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        stream.Flush(flushToDisk: true);
    }

    // Bytes only: a copy that kept a read-only store's mode could never be flushed or replaced.
    public void CopyFile(string sourcePath, string destinationPath) => WriteFile(destinationPath, ReadAllBytes(sourcePath));

    public void Replace(string sourcePath, string destinationPath) => File.Move(sourcePath, destinationPath, overwrite: true);

    public void MoveAside(string sourcePath, string destinationPath)
    {
        if (Directory.Exists(sourcePath) && !RegularFile.IsLink(sourcePath))
        {
            Directory.Move(sourcePath, destinationPath);
        }
        else
        {
            File.Move(sourcePath, destinationPath, overwrite: false);
        }
    }

    public void FlushDirectory(string path)
    {
        // NTFS makes renames durable on its own and has no way to open a folder for fsync.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var descriptor = Open(path, ReadOnly);
        if (descriptor < 0)
        {
            throw NativeFailure("open", path);
        }
        try
        {
            // Some file systems (network and FUSE mounts) cannot sync a folder at all; the rename is
            // as durable there as it can be made, and refusing every save would lose more.
            if (Fsync(descriptor) != 0 && Marshal.GetLastPInvokeError() is not (FolderSyncUnsupported or FolderSyncNotSupported))
            {
                throw NativeFailure("fsync", path);
            }
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    public void Delete(string path) => File.Delete(path);

    public IReadOnlyList<string> FilesMatching(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : [];

    private static IOException NativeFailure(string call, string path)
    {
        var errno = Marshal.GetLastPInvokeError();
        return new IOException($"{call} of folder '{path}' failed: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
