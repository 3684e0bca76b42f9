using System.Globalization;
using System.Text;
using FiveDays.Engine.Content;
using FiveDays.Engine.Storage;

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

    private const string HeaderStart = "generator ";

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
        // Read checked it is a regular file: a link is started anew rather than written through.
        if (!RegularFile.IsLink(file) && Read(folder, version).Count > 0)
        {
            return new PackJournal(new FileStream(file, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0));
        }
        var stream = RegularFile.CreateNew(file, bufferSize: 0);
        stream.Write(Encoding.UTF8.GetBytes($"{HeaderStart}{version}\n"));
        return new PackJournal(stream);
    }

    /// <summary>The generator the folder's journal was started by, or null when there is none or its first line is not the journal's own.</summary>
    public static string? ReadGenerator(string folder)
    {
        var lines = Lines(folder);
        return lines.Length > 1 && lines[0].StartsWith(HeaderStart, StringComparison.Ordinal) && lines[0].Length > HeaderStart.Length
            ? lines[0][HeaderStart.Length..]
            : null;
    }

    /// <summary>The entries the folder's journal holds for <paramref name="version"/>; none without a journal.</summary>
    public static IReadOnlyList<ManifestEntry> Read(string folder, string version)
    {
        var lines = Lines(folder);
        if (lines.Length == 0 || lines[0] != HeaderStart + version)
        {
            return [];
        }
        var entries = new Dictionary<string, ManifestEntry>(StringComparer.Ordinal);
        // The last piece is empty, or the line a kill cut short.
        foreach (var line in lines[1..^1])
        {
            var parts = line.Split(' ', 3);
            if (parts.Length == 3 && ManifestEntry.IsHash(parts[0])
                && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var size)
                && AssetPath.Problem(parts[2]) is null)
            {
                entries[parts[2]] = new ManifestEntry(parts[2], size, parts[0]);
            }
        }
        return entries.Values.ToArray();
    }

    private static string[] Lines(string folder)
    {
        try
        {
            // A regular file only, of a sane length: a FIFO in its place would block the start in open().
            return RegularFile.ReadAllText(Path.Combine(folder, FileName), PackManifest.SizeLimit).Split('\n');
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    public static void Delete(string folder) => File.Delete(Path.Combine(folder, FileName));

    public void Add(ManifestEntry entry)
    {
        var line = Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{entry.Hash} {entry.Size} {entry.Path}\n"));
        lock (gate)
        {
            stream.Write(line);
        }
    }

    public void Dispose() => stream.Dispose();
}
