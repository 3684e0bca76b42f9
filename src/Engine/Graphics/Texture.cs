using System.Buffers.Binary;

namespace FiveDays.Engine.Graphics;

/// <summary>
/// A picture the backend can draw. It holds the encoded file bytes; the backend decodes and
/// uploads them the first time it draws the texture and keeps its own handle here.
/// </summary>
public class Texture
{
    public Texture(string name, int width, int height, byte[]? encoded)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' must have a positive size, got {width} × {height}");
        }
        Name = name;
        Width = width;
        Height = height;
        Encoded = encoded;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The PNG bytes, or null for textures the backend fills itself (render textures).</summary>
    public byte[]? Encoded { get; }

    /// <summary>The backend's uploaded copy; opaque to everyone else.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Reads the size from the PNG header; the pixels are decoded by the backend.</summary>
    public static Texture FromPng(string name, byte[] png)
    {
        // Signature, then the IHDR chunk: length, "IHDR", width, height (big endian).
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(PngChunk.Signature) || png[12] != 'I' || png[13] != 'H' || png[14] != 'D' || png[15] != 'R')
        {
            throw new InvalidDataException($"'{name}' is not a PNG picture");
        }
        var width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4));
        var height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20, 4));
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException($"'{name}' has an invalid PNG size {width} × {height}");
        }
        return new Texture(name, width, height, png);
    }

    public override string ToString() => $"{Name} ({Width} × {Height})";
}
