using System.Text.Json;
using FiveDays.Engine.Content;
using FiveDays.Engine.Storage;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// "manifest.json", written last: its presence marks a complete pack. It holds the generator
/// version and every file's path, size and SHA-256, sorted by path and free of timestamps, so two
/// runs write the same bytes. Read back, it is outside input: every path is checked before use.
/// </summary>
public sealed class PackManifest
{
    public const string FileName = "manifest.json";

    public const int Format = 1;

    /// <summary>
    /// The most the pack's bookkeeping files (this, the journal, the stamp) are read to: the pack's
    /// 542 files take some 90 KB here, and a file past this is damaged rather than read into memory.
    /// </summary>
    public const int SizeLimit = 4 * 1024 * 1024;

    /// <summary>The problem reported when a folder has no manifest yet, as before a pack's first build.</summary>
    public const string Missing = "there is no manifest";

    public PackManifest(string generator, IEnumerable<ManifestEntry> entries)
    {
        Generator = generator;
        Entries = entries.OrderBy(entry => entry.Path, StringComparer.Ordinal).ToArray();
    }

    public string Generator { get; }

    /// <summary>Sorted by path, ordinal.</summary>
    public IReadOnlyList<ManifestEntry> Entries { get; }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Format);
            json.WriteString("generator", Generator);
            json.WriteStartArray("files");
            foreach (var entry in Entries)
            {
                json.WriteStartObject();
                json.WriteString("path", entry.Path);
                json.WriteNumber("size", entry.Size);
                json.WriteString("sha256", entry.Sha256);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    /// <summary>The manifest in <paramref name="folder"/>, or null with the reason it cannot be used.</summary>
    public static PackManifest? TryRead(string folder, out string problem)
    {
        var file = Path.Combine(folder, FileName);
        byte[] bytes;
        try
        {
            // A regular file only: a FIFO put in its place would block the start in open().
            bytes = RegularFile.ReadAllBytes(file, SizeLimit);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            problem = Missing;
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = $"the manifest cannot be read: {error.Message}";
            return null;
        }
        try
        {
            problem = "";
            return Parse(bytes);
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidDataException or InvalidOperationException or FormatException)
        {
            problem = $"the manifest is damaged: {error.Message}";
            return null;
        }
    }

    /// <summary>
    /// The generator named by the manifest in <paramref name="folder"/> when its format is the pack's,
    /// whatever its list of files; null when there is none, or it is not a manifest the pack writes.
    /// </summary>
    public static string? ReadGenerator(string folder)
    {
        try
        {
            using var document = JsonDocument.Parse(RegularFile.ReadAllBytes(Path.Combine(folder, FileName), SizeLimit));
            return GeneratorOf(document.RootElement);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException
            or InvalidDataException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    internal static PackManifest Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        var generator = GeneratorOf(root);
        var entries = new List<ManifestEntry>();
        var paths = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var file in root.GetProperty("files").EnumerateArray())
        {
            var path = file.GetProperty("path").GetString() ?? "";
            if (AssetPath.Problem(path) is { } refused)
            {
                throw new InvalidDataException($"the entry '{path}' is refused: {refused}");
            }
            if (!paths.Add(path))
            {
                throw new InvalidDataException($"the entry '{path}' is listed twice");
            }
            var size = file.GetProperty("size").GetInt64();
            var sha = file.GetProperty("sha256").GetString() ?? "";
            if (size < 0 || sha.Length != 64 || !sha.All(char.IsAsciiHexDigitLower))
            {
                throw new InvalidDataException($"the entry '{path}' has a bad size or hash");
            }
            entries.Add(new ManifestEntry(path, size, sha));
        }
        return new PackManifest(generator, entries);
    }

    private static string GeneratorOf(JsonElement root)
    {
        if (root.GetProperty("format").GetInt32() != Format)
        {
            throw new InvalidDataException($"its format is not {Format}");
        }
        var generator = root.GetProperty("generator").GetString();
        return string.IsNullOrEmpty(generator) ? throw new InvalidDataException("it names no generator") : generator;
    }
}
