using System.Security.Cryptography;
using System.Text.Json;
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Tests.Pipeline;

/// <summary>The manifest of the first format, as the game wrote it before its files were listed with XxHash128.</summary>
internal static class Format1Manifest
{
    /// <summary>Rewrites the folder's manifest as that format lists the same files: each one's SHA-256 under "sha256".</summary>
    public static void Rewrite(string folder)
    {
        var manifest = PackManifest.Parse(File.ReadAllBytes(Path.Combine(folder, PackManifest.FileName)));
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", 1);
            json.WriteString("generator", manifest.Generator);
            json.WriteStartArray("files");
            foreach (var entry in manifest.Entries)
            {
                json.WriteStartObject();
                json.WriteString("path", entry.Path);
                json.WriteNumber("size", entry.Size);
                json.WriteString("sha256", Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(Path.Combine(folder, entry.Path)))));
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        File.WriteAllBytes(Path.Combine(folder, PackManifest.FileName), stream.ToArray());
    }
}
