/*
 * Lets a test make one step of loading or saving prefs fail at a known point. FailOnce arms a
 * single fault, and the steps that can fail call Check before they pass the call on to the real
 * file system. Exists, IsFolder, Delete and FilesMatching go straight through and cannot be made
 * to fail. Tripped tells the test whether the fault was reached.
 */
using System.IO.Enumeration;
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Tests.Storage;

/// <summary>
/// The real file system, except that the first call of one chosen step on a file whose name matches a
/// chosen pattern (with * and ?) throws. A failing write leaves half the bytes behind, as a full disk does.
/// </summary>
public sealed class FaultyFileSystem : IPrefsFileSystem
{
    private readonly RealPrefsFileSystem real = new();
    private (string Step, string NamePattern, Exception Error)? fault;

    public bool Tripped { get; private set; }

    /// <summary>
    /// The step is the name of one of the methods that call Check; with another name the fault
    /// never fires. A second call replaces a fault still armed.
    /// </summary>
    public void FailOnce(string step, string namePattern, Exception error)
    {
        fault = (step, namePattern, error);
        Tripped = false;
    }

    public bool Exists(string path) => real.Exists(path);

    public bool IsFolder(string path) => real.IsFolder(path);

    public byte[] ReadAllBytes(string path)
    {
        Check(nameof(ReadAllBytes), path);
        return real.ReadAllBytes(path);
    }

    public void CreateDirectory(string path)
    {
        Check(nameof(CreateDirectory), path);
        real.CreateDirectory(path);
    }

    public void WriteFile(string path, byte[] bytes)
    {
        // Matches leaves the fault armed, so Check below still throws after the half is written.
        // Of 5 bytes, 2 are left behind.
        if (Matches(nameof(WriteFile), path))
        {
            real.WriteFile(path, bytes[..(bytes.Length / 2)]);
        }
        Check(nameof(WriteFile), path);
        real.WriteFile(path, bytes);
    }

    public void FlushFile(string path)
    {
        Check(nameof(FlushFile), path);
        real.FlushFile(path);
    }

    public void CopyFile(string sourcePath, string destinationPath)
    {
        Check(nameof(CopyFile), destinationPath);
        real.CopyFile(sourcePath, destinationPath);
    }

    public void Replace(string sourcePath, string destinationPath)
    {
        Check(nameof(Replace), destinationPath);
        real.Replace(sourcePath, destinationPath);
    }

    public void MoveAside(string sourcePath, string destinationPath)
    {
        // Matched on the source, unlike CopyFile and Replace, which match on the destination.
        Check(nameof(MoveAside), sourcePath);
        real.MoveAside(sourcePath, destinationPath);
    }

    public void FlushDirectory(string path)
    {
        Check(nameof(FlushDirectory), path);
        real.FlushDirectory(path);
    }

    public void Delete(string path) => real.Delete(path);

    public IReadOnlyList<string> FilesMatching(string folder, string pattern) => real.FilesMatching(folder, pattern);

    private bool Matches(string step, string path) =>
        fault is { } f && f.Step == step && FileSystemName.MatchesSimpleExpression(f.NamePattern, Path.GetFileName(path), ignoreCase: false);

    private void Check(string step, string path)
    {
        if (Matches(step, path))
        {
            var error = fault!.Value.Error;
            // Disarmed before the throw, so a retry of the same step goes through.
            fault = null;
            Tripped = true;
            throw error;
        }
    }
}
