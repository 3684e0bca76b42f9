/*
 * Carries out single steps of loading, saving and tidying a store, and keeps no state, so the
 * order is the caller's: Prefs writes, flushes, replaces, then flushes the folder. Nothing is
 * caught here; callers handle IOException and UnauthorizedAccessException.
 */
namespace FiveDays.Engine.Storage;

/// <summary>The store's file operations on the real disk.</summary>
public sealed class RealPrefsFileSystem : IPrefsFileSystem
{
    public bool Exists(string path) => File.Exists(path);

    public bool IsFolder(string path) => Directory.Exists(path);

    public byte[] ReadAllBytes(string path) => RegularFile.ReadAllBytes(path, PrefsFormat.LargestFile);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void WriteFile(string path, byte[] bytes)
    {
        // Disposed on return, so the file is closed before the caller flushes or renames it by
        // name.
        using var stream = RegularFile.CreateNew(path);
        stream.Write(bytes);
    }

    public void FlushFile(string path) => AtomicFile.FlushFile(path);

    // Bytes only: a copy that kept a read-only store's mode could never be flushed or replaced.
    public void CopyFile(string sourcePath, string destinationPath) => WriteFile(destinationPath, ReadAllBytes(sourcePath));

    public void Replace(string sourcePath, string destinationPath) => AtomicFile.Replace(sourcePath, destinationPath);

    public void MoveAside(string sourcePath, string destinationPath)
    {
        // Directory.Exists follows links, so a link to a folder passes it too; the second test
        // sends that link to File.Move.
        if (Directory.Exists(sourcePath) && !RegularFile.IsLink(sourcePath))
        {
            Directory.Move(sourcePath, destinationPath);
        }
        else
        {
            File.Move(sourcePath, destinationPath, overwrite: false);
        }
    }

    public void FlushDirectory(string path) => AtomicFile.FlushFolder(path);

    public void Delete(string path) => File.Delete(path);

    /// <summary>
    /// Before a first save the folder may not exist, and Directory.GetFiles would throw.
    /// </summary>
    public IReadOnlyList<string> FilesMatching(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, pattern) : [];
}
