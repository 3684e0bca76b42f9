using System.Security.Cryptography;
using System.Text;
using FiveDays.Engine.Content;
using SkiaSharp;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// A short name for "this generator": a hash of the module version ids of the code that shapes the
/// pack's bytes (the generator, the engine's atlas writer, SkiaSharp) and of the data files beside
/// it. Builds are deterministic, so the id changes exactly when that code or data changes, and
/// changed art gets a new pack folder instead of a stale one.
/// </summary>
public static class GeneratorVersion
{
    private const int HexLength = 12;

    private static readonly Lazy<string> CurrentVersion = new(() => Compute(GeneratorData.Folder));

    public static string Current => CurrentVersion.Value;

    internal static string Compute(string dataFolder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var assembly in new[] { typeof(GeneratorVersion).Assembly, typeof(AtlasFile).Assembly, typeof(SKBitmap).Assembly })
        {
            hash.AppendData(assembly.ManifestModule.ModuleVersionId.ToByteArray());
        }
        hash.AppendData(Encoding.UTF8.GetBytes(SkiaSharpVersion.Native.ToString()));
        if (Directory.Exists(dataFolder))
        {
            var files = Directory.EnumerateFiles(dataFolder, "*", SearchOption.AllDirectories)
                .Select(file => (Name: Path.GetRelativePath(dataFolder, file).Replace('\\', '/'), File: file))
                .OrderBy(entry => entry.Name, StringComparer.Ordinal);
            foreach (var (name, file) in files)
            {
                hash.AppendData(Encoding.UTF8.GetBytes(name + "\n"));
                hash.AppendData(SHA256.HashData(File.ReadAllBytes(file)));
            }
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset())[..HexLength];
    }
}
