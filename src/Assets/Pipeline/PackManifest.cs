using System.Text.Json;
using FiveDays.Engine.Content;
using FiveDays.Engine.Storage;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// "manifest.json", written last: its presence marks a complete pack. It holds the generator
/// version and every file's path, size and hash, sorted by path and free of timestamps, so two
/// runs write the same bytes. Read back, it is outside input: every path is checked before use.
/// A manifest of an earlier format is still the pack's own: its folder is made again or removed,
/// never refused, though its hashes are not checked against.
/// </summary>
public sealed class PackManifest
{
    public const string FileName = "manifest.json";

    /// <summary>2: each file's XxHash128 under "xxh128" (1 gave its SHA-256 under "sha256").</summary>
    public const int Format = 2;

    private const string HashField = "xxh128";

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
                json.WriteString(HashField, entry.Hash);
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
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            var format = FormatOf(root);
            if (format != Format)
            {
                problem = $"the manifest is of the earlier format {format}";
                return null;
            }
            problem = "";
            return new PackManifest(GeneratorOf(root), Files(root, format));
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidDataException or InvalidOperationException or FormatException)
        {
            problem = $"the manifest is damaged: {error.Message}";
            return null;
        }
    }

    /// <summary>
    /// The generator named by the manifest in <paramref name="folder"/> when its format is one the pack
    /// is or was written in, whatever its list of files; null when there is none, or it is not a
    /// manifest the pack writes.
    /// </summary>
    public static string? ReadGenerator(string folder) => ReadAnyFormat(folder, GeneratorOf);

    /// <summary>
    /// The pack paths the manifest in <paramref name="folder"/> lists, in this format or an earlier one,
    /// so that an old pack can be removed; null when there is none or it is not a manifest the pack writes.
    /// </summary>
    public static IReadOnlyList<string>? ListedPaths(string folder) => ReadAnyFormat(folder, root =>
    {
        // Only a manifest that names its generator is the pack's own.
        _ = GeneratorOf(root);
        return Files(root, FormatOf(root)).ConvertAll(entry => entry.Path);
    });

    internal static PackManifest Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        return FormatOf(root) == Format
            ? new PackManifest(GeneratorOf(root), Files(root, Format))
            : throw new InvalidDataException($"its format is not {Format}");
    }

    private static T? ReadAnyFormat<T>(string folder, Func<JsonElement, T> read)
        where T : class
    {
        try
        {
            using var document = JsonDocument.Parse(RegularFile.ReadAllBytes(Path.Combine(folder, FileName), SizeLimit));
            return read(document.RootElement);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException
            or InvalidDataException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>The checked entries of a manifest of <paramref name="format"/>; the hashes of an earlier format are checked for their shape only.</summary>
    private static List<ManifestEntry> Files(JsonElement root, int format)
    {
        var (hashField, hashLength) = format == Format ? (HashField, ManifestEntry.HashLength) : ("sha256", ManifestEntry.Format1HashLength);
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
            var hash = file.GetProperty(hashField).GetString() ?? "";
            if (size < 0 || hash.Length != hashLength || !hash.All(char.IsAsciiHexDigitLower))
            {
                throw new InvalidDataException($"the entry '{path}' has a bad size or hash");
            }
            entries.Add(new ManifestEntry(path, size, hash));
        }
        return entries;
    }

    /// <summary>The manifest's format: this one, or an earlier one the pack was written in.</summary>
    private static int FormatOf(JsonElement root)
    {
        var format = root.GetProperty("format").GetInt32();
        return format is >= 1 and <= Format ? format : throw new InvalidDataException($"its format is not {Format}");
    }

    private static string GeneratorOf(JsonElement root)
    {
        FormatOf(root);
        var generator = root.GetProperty("generator").GetString();
        return string.IsNullOrEmpty(generator) ? throw new InvalidDataException("it names no generator") : generator;
    }
}
