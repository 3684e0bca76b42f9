using System.IO.Hashing;
using System.Text;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// A short name for "this generator": a hash of what decides the pack's bytes, namely the source
/// files of the producers and writers (hashed at build time into "picture-sources.txt"), the data
/// files beside the generator, and the versions of the drawing library's packages (recorded at build
/// time, so naming the pack never loads the library). It is the same wherever the
/// same code is built, and changes exactly when the pictures may, so changed art gets a new pack
/// folder instead of a stale one.
/// </summary>
public static class GeneratorVersion
{
    private const int HexLength = 12;
    private const string SourceListName = "picture-sources.txt";
    private const string DrawingLibraryName = "drawing-library.txt";

    private static readonly Lazy<string> CurrentVersion = new(() => Compute(GeneratorData.Folder));

    public static string Current => CurrentVersion.Value;

    /// <summary>True for a name shaped like a version, as the cache's pack folders are named.</summary>
    public static bool IsVersionName(string name) => name.Length == HexLength && name.All(char.IsAsciiHexDigitLower);

    internal static string Compute(string dataFolder)
    {
        var hash = new XxHash128();
        foreach (var line in SourceHashes())
        {
            hash.Append(Encoding.UTF8.GetBytes(line + "\n"));
        }
        hash.Append(Encoding.UTF8.GetBytes(Resource(DrawingLibraryName).ReplaceLineEndings("\n")));
        if (Directory.Exists(dataFolder))
        {
            var files = Directory.EnumerateFiles(dataFolder, "*", SearchOption.AllDirectories)
                .Select(file => (Name: Path.GetRelativePath(dataFolder, file).Replace('\\', '/'), File: file))
                .OrderBy(entry => entry.Name, StringComparer.Ordinal);
            foreach (var (name, file) in files)
            {
                hash.Append(Encoding.UTF8.GetBytes(name + "\n"));
                hash.Append(XxHash128.Hash(File.ReadAllBytes(file)));
            }
        }
        return Convert.ToHexStringLower(hash.GetCurrentHash())[..HexLength];
    }

    /// <summary>"hash path" for each source file, with '/' separators, sorted, as the build recorded them.</summary>
    internal static IReadOnlyList<string> SourceHashes() =>
        Resource(SourceListName).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.ToLowerInvariant()[..64] + line[64..].Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToArray();

    private static string Resource(string name)
    {
        using var stream = typeof(GeneratorVersion).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"the generator was built without its '{name}'");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
