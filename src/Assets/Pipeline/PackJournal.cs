using System.Globalization;
using System.Text;
using FiveDays.Engine.Content;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// ".pack.journal": one line for each file a build has put in place, written as soon as it is, so a
/// build that is stopped or killed goes on next time from the files already made instead of making
/// all again. A line is trusted only while the file still has its size and hash; a line cut short
/// by a kill is skipped. The manifest makes it unneeded, so it is removed once the manifest is written.
/// </summary>
public sealed class PackJournal : IDisposable
{
    public const string FileName = ".pack.journal";

    private readonly FileStream stream;
    private readonly object gate = new();

    private PackJournal(FileStream stream)
    {
        this.stream = stream;
    }

    /// <summary>Opens the folder's journal for more lines, starting it anew when it belongs to another generator version.</summary>
    public static PackJournal Open(string folder, string version)
    {
        var file = Path.Combine(folder, FileName);
        var header = Encoding.UTF8.GetBytes($"generator {version}\n");
        var continues = File.Exists(file) && Read(folder, version).Count > 0;
        var stream = new FileStream(file, continues ? FileMode.Append : FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        if (!continues)
        {
            stream.Write(header);
        }
        return new PackJournal(stream);
    }

    /// <summary>The entries the folder's journal holds for <paramref name="version"/>; none without a journal.</summary>
    public static IReadOnlyList<ManifestEntry> Read(string folder, string version)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllText(Path.Combine(folder, FileName)).Split('\n');
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
        if (lines.Length == 0 || lines[0] != $"generator {version}")
        {
            return [];
        }
        var entries = new Dictionary<string, ManifestEntry>(StringComparer.Ordinal);
        // The last piece is empty, or the line a kill cut short.
        foreach (var line in lines[1..^1])
        {
            var parts = line.Split(' ', 3);
            if (parts.Length == 3 && parts[0].Length == 64 && parts[0].All(char.IsAsciiHexDigitLower)
                && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var size)
                && AssetPath.Problem(parts[2]) is null)
            {
                entries[parts[2]] = new ManifestEntry(parts[2], size, parts[0]);
            }
        }
        return entries.Values.ToArray();
    }

    public static void Delete(string folder) => File.Delete(Path.Combine(folder, FileName));

    public void Add(ManifestEntry entry)
    {
        var line = Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{entry.Sha256} {entry.Size} {entry.Path}\n"));
        lock (gate)
        {
            stream.Write(line);
        }
    }

    public void Dispose() => stream.Dispose();
}
