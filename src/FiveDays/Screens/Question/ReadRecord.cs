using System.Text;
using FiveDays.Engine.Storage;

namespace GodTouches;

/// <summary>
/// Which texts of the story the player has seen typed out to their end, kept in a small file of its
/// own beside the store, so skipping can tell read text from new. A text is known by its place, not
/// its words: "prologue N" for the prologue's page N (0 the first) and "question N" for situation N.
/// The story's texts are fixed, so a place always names the same text. A file the game cannot read, or
/// one that is not a record, gives an empty record with one warning; the next page read writes it anew.
/// </summary>
public sealed class ReadRecord
{
    public const string FileName = "read.txt";

    private const string Header = "five-days read 1";

    private readonly HashSet<string> read = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly Log? log;

    private ReadRecord(string? path, Log? log)
    {
        this.path = path;
        this.log = log;
    }

    /// <summary>A record that lives only as long as the game (tests, and games without a data folder).</summary>
    public static ReadRecord InMemory() => new(null, null);

    public static ReadRecord Load(string path, Log log)
    {
        var record = new ReadRecord(path, log);
        string[] lines;
        try
        {
            // A regular file of a sensible size only: a pipe or a huge file there must not stall the start.
            lines = File.Exists(path) ? RegularFile.ReadAllLines(path) : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the read text record '{path}' cannot be read, so every text counts as unread: {error.Message}");
            return record;
        }
        if (lines.Length == 0)
        {
            return record;
        }
        if (lines[0] != Header || !lines.Skip(1).All(line => line.Length == 0 || IsId(line)))
        {
            log.Warning($"the read text record '{path}' is not one the game wrote, so every text counts as unread");
            return record;
        }
        record.read.UnionWith(lines.Skip(1).Where(line => line.Length > 0));
        return record;
    }

    public static string PrologueId(int page) => "prologue " + page.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string QuestionId(int question) => "question " + question.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public bool IsRead(string id) => read.Contains(id);

    /// <summary>Notes the text as read, and keeps the record at once when it is new.</summary>
    public void MarkRead(string id)
    {
        if (read.Add(id))
        {
            Save();
        }
    }

    private static bool IsId(string line)
    {
        var parts = line.Split(' ');
        return parts.Length == 2 && parts[0] is "prologue" or "question"
            && parts[1].Length is > 0 and < 4 && parts[1].All(char.IsAsciiDigit);
    }

    /// <summary>Written whole through a fresh temporary file, so a game ended mid-write keeps the old record.</summary>
    private void Save()
    {
        if (path is null)
        {
            return;
        }
        var text = new StringBuilder(Header).Append('\n');
        foreach (var id in read.Order(StringComparer.Ordinal))
        {
            text.Append(id).Append('\n');
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            AtomicFile.RemoveLeftovers(path);
            new AtomicFile(path).Write(Encoding.UTF8.GetBytes(text.ToString()), AtomicFlush.RenameOnly);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"the read text record could not be kept in '{path}': {error.Message}");
        }
    }
}
