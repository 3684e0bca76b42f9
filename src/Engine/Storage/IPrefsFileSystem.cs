namespace FiveDays.Engine.Storage;

/// <summary>
/// The file operations a store needs, one step each, so tests can make any single step fail.
/// </summary>
public interface IPrefsFileSystem
{
    /// <summary>True when something other than a folder stands at the name (a dangling link too).</summary>
    bool Exists(string path);

    /// <summary>True when a folder stands at the name, where a file belongs.</summary>
    bool IsFolder(string path);

    /// <summary>The bytes of a regular file of a size a store can have; anything else is an <see cref="IOException"/>.</summary>
    byte[] ReadAllBytes(string path);

    void CreateDirectory(string path);

    /// <summary>Creates the file afresh (a link at the name is replaced, never followed) and writes the bytes.</summary>
    void WriteFile(string path, byte[] bytes);

    /// <summary>Forces the file's contents to the disk.</summary>
    void FlushFile(string path);

    /// <summary>Copies a file's bytes, not its mode, into a destination created as <see cref="WriteFile"/> creates it.</summary>
    void CopyFile(string sourcePath, string destinationPath);

    /// <summary>Renames over the destination in one step.</summary>
    void Replace(string sourcePath, string destinationPath);

    /// <summary>Renames a file or a folder to a destination that must not exist yet.</summary>
    void MoveAside(string sourcePath, string destinationPath);

    /// <summary>Forces the folder's entries (renames, new files) to the disk.</summary>
    void FlushDirectory(string path);

    void Delete(string path);

    /// <summary>The files of the folder whose names match the pattern (with * and ?); none when the folder is missing.</summary>
    IReadOnlyList<string> FilesMatching(string folder, string pattern);
}
