using System.Collections.Concurrent;

namespace FiveDays.Platform.Share;

/// <summary>
/// Remembers, for each capture file, how the file stood when a capture was last asked for, so a
/// share can tell a picture written since from one left over from before.
/// </summary>
public static class CaptureRequests
{
    private static readonly ConcurrentDictionary<string, FileStamp> Requested = new(PathComparer);

    private static StringComparer PathComparer => OperatingSystem.IsLinux() ? StringComparer.Ordinal : StringComparer.OrdinalIgnoreCase;

    public static void Asked(string path) => Requested[Path.GetFullPath(path)] = FileStamp.Of(path);

    public static PictureState Check(string path)
    {
        var now = FileStamp.Of(path);
        if (!now.Exists)
        {
            return PictureState.Missing;
        }
        return Requested.TryGetValue(Path.GetFullPath(path), out var before) && before == now ? PictureState.Stale : PictureState.Fresh;
    }

    private readonly record struct FileStamp(bool Exists, DateTime WrittenUtc, long Length)
    {
        public static FileStamp Of(string path)
        {
            var file = new FileInfo(path);
            return file.Exists ? new FileStamp(true, file.LastWriteTimeUtc, file.Length) : default;
        }
    }
}
