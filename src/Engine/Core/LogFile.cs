using System.Text;
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Core;

/// <summary>
/// A log sink that writes each line, in full, straight to a file, so a crash loses nothing already
/// logged. A write that fails (a full disk) throws to the <see cref="Log"/>, which drops the
/// line; closing never throws.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly FileStream stream;
    private readonly object gate = new();

    internal LogFile(string path, FileStream stream)
    {
        Path = path;
        this.stream = stream;
    }

    public string Path { get; }

    /// <summary>
    /// Creates the file afresh: whatever stood at the name goes first, so a link left there is replaced,
    /// never written through. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    public static LogFile Create(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        // Unbuffered: a line either reaches the file or is dropped whole, never carried to the next write.
        return new LogFile(path, RegularFile.CreateNew(path, bufferSize: 0));
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            stream.Write(Encoding.UTF8.GetBytes($"[{level.ToString().ToLowerInvariant()}] {message}\n"));
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                stream.Dispose();
            }
            catch (IOException)
            {
                // The last lines could not be written; the log has said so already.
            }
        }
    }
}
