using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Backends;

/// <summary>
/// Writes a screenshot whole: whoever reads the picture never meets half a file, and a link left at
/// its name is replaced, never written through. What a killed earlier shot of the name left is removed.
/// </summary>
public static class ScreenshotFile
{
    public static void Write(string path, Action<Stream> write)
    {
        AtomicFile.RemoveLeftovers(path);
        new AtomicFile(path).Write(write, AtomicFlush.RenameOnly);
    }
}
