using System.Globalization;
using System.Text;
using FiveDays.Engine.Content;
using FiveDays.Engine.Storage;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// ".pack.stamp": the generator version, then the size and last write time of the manifest and of
/// every file, as they were when the whole pack was last hashed and found intact. While every file
/// still matches its line, a start can trust the pack from a stat of each file and leave the hashing
/// for later; any file rewritten, resized or removed since then sends the start back to the full check.
/// </summary>
public static class PackStamp
{
    public const string FileName = ".pack.stamp";

    /// <summary>Records the pack as it stands; call only after a full check found it complete.</summary>
    public static void Write(string folder, string version, IEnumerable<string> paths)
    {
        var text = new StringBuilder(version).Append('\n');
        foreach (var path in paths.Prepend(PackManifest.FileName))
        {
            if (Line(folder, path) is not { } line)
            {
                return;
            }
            text.Append(line).Append('\n');
        }
        try
        {
            // A stamp cut short only fails to match, which costs one full check. A fresh file, so a FIFO
            // or a link left at the name is replaced rather than written through.
            using var file = RegularFile.CreateNew(Path.Combine(folder, FileName));
            file.Write(Encoding.UTF8.GetBytes(text.ToString()));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A pack that cannot be stamped is checked in full at every start, as before.
        }
    }

    /// <summary>True when the stamp names <paramref name="version"/> and every file it lists still has its size and time.</summary>
    public static bool Matches(string folder, string version)
    {
        string[] lines;
        try
        {
            lines = RegularFile.ReadAllLines(Path.Combine(folder, FileName), PackManifest.SizeLimit);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        if (lines.Length < 2 || lines[0] != version || !lines[1].StartsWith(PackManifest.FileName + "\t", StringComparison.Ordinal))
        {
            return false;
        }
        foreach (var line in lines.AsSpan(1))
        {
            var path = line[..Math.Max(line.IndexOf('\t'), 0)];
            // The stamp is read back from disk: a path it names is checked like a manifest's.
            if (AssetPath.Problem(path) is not null || Line(folder, path) != line)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Forgets the stamp, so the next start hashes every file again.</summary>
    public static void Remove(string folder)
    {
        try
        {
            File.Delete(Path.Combine(folder, FileName));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Left in place, it still fails to match once the damaged file is made again.
        }
    }

    private static string? Line(string folder, string path)
    {
        var info = new FileInfo(PackPath.Resolve(folder, path));
        return info.Exists
            ? string.Create(CultureInfo.InvariantCulture, $"{path}\t{info.Length}\t{info.LastWriteTimeUtc.Ticks}")
            : null;
    }
}
