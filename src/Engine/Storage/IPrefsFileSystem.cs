namespace FiveDays.Engine.Storage;

/// <summary>
/// The file operations a store needs, one step each, so tests can make any single step fail.
/// </summary>
public interface IPrefsFileSystem
{
    bool Exists(string path);

    byte[] ReadAllBytes(string path);

    void CreateDirectory(string path);

    /// <summary>Creates or truncates the file and writes the bytes.</summary>
    void WriteFile(string path, byte[] bytes);

    /// <summary>Forces the file's contents to the disk.</summary>
    void FlushFile(string path);

    /// <summary>Copies a file, replacing the destination if present.</summary>
    void CopyFile(string sourcePath, string destinationPath);

    /// <summary>Renames over the destination in one step.</summary>
    void Replace(string sourcePath, string destinationPath);

    /// <summary>Renames to a destination that must not exist yet.</summary>
    void MoveAside(string sourcePath, string destinationPath);

    /// <summary>Forces the folder's entries (renames, new files) to the disk.</summary>
    void FlushDirectory(string path);

    void Delete(string path);

    /// <summary>The files of the folder whose names match the pattern (with * and ?); none when the folder is missing.</summary>
    IReadOnlyList<string> FilesMatching(string folder, string pattern);
}
