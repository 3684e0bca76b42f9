using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Backends;

/// <summary>
/// Writes a screenshot into a fresh file beside its name and renames it over that name once whole:
/// whoever reads the picture never meets half a file, and a link left at either name is replaced,
/// never written through (a rename swaps the name itself).
/// </summary>
internal static class ScreenshotFile
{
    public const string PartSuffix = ".part";

    public static void Write(string path, Action<Stream> write)
    {
        var writing = path + PartSuffix;
        try
        {
            using (var file = RegularFile.CreateNew(writing))
            {
                write(file);
            }
            File.Move(writing, path, overwrite: true);
        }
        finally
        {
            File.Delete(writing);
        }
    }
}
