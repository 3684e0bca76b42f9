using System.Buffers.Binary;

namespace FiveDays.Engine.Graphics;

/// <summary>
/// A picture the backend can draw. The backend decodes and uploads it the first time it draws the
/// texture and keeps its own handle here. A texture made from a file holds no bytes: they are read
/// from the file when needed, so its upload can be released and made again from the file.
/// </summary>
public class Texture
{
    /// <summary>The PNG signature and the IHDR chunk's length, type, width and height.</summary>
    public const int PngHeaderSize = 24;

    private readonly byte[]? encoded;
    private readonly string? file;

    public Texture(string name, int width, int height, byte[]? encoded)
        : this(name, width, height)
    {
        this.encoded = encoded;
    }

    private Texture(string name, int width, int height, string file)
        : this(name, width, height)
    {
        this.file = file;
    }

    private Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' must have a positive size, got {width} × {height}");
        }
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The PNG bytes, or null for textures the backend fills itself (render textures). For a texture
    /// made from a file they are read again at each call and not kept.
    /// </summary>
    public byte[]? Encoded => encoded ?? (file is null ? null : File.ReadAllBytes(file));

    /// <summary>Opens the PNG bytes for reading, or null for textures the backend fills itself.</summary>
    public Stream? OpenEncoded() => encoded is not null ? new MemoryStream(encoded, writable: false) : file is null ? null : File.OpenRead(file);

    /// <summary>The backend's uploaded copy; opaque to everyone else. A handle that is <see cref="IDisposable"/> is freed by <see cref="Release"/>.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>A texture of a PNG file whose size is known; the file is read each time the backend uploads it.</summary>
    public static Texture FromFile(string name, int width, int height, string file) => new(name, width, height, file);

    /// <summary>Reads the size from the PNG header; the pixels are decoded by the backend.</summary>
    public static Texture FromPng(string name, byte[] png)
    {
        var (width, height) = PngSize(name, png);
        return new Texture(name, width, height, png);
    }

    /// <summary>The width and height in a PNG file's first <see cref="PngHeaderSize"/> bytes.</summary>
    /// <exception cref="InvalidDataException">They are not the start of a PNG file.</exception>
    public static (int Width, int Height) PngSize(string name, ReadOnlySpan<byte> header)
    {
        // Signature, then the IHDR chunk: length, "IHDR", width, height (big endian).
        if (header.Length < PngHeaderSize || !header[..8].SequenceEqual(PngChunk.Signature) || !header.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            throw new InvalidDataException($"'{name}' is not a PNG picture");
        }
        var width = BinaryPrimitives.ReadInt32BigEndian(header.Slice(16, 4));
        var height = BinaryPrimitives.ReadInt32BigEndian(header.Slice(20, 4));
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException($"'{name}' has an invalid PNG size {width} × {height}");
        }
        return (width, height);
    }

    /// <summary>Frees the backend's copy, if it has one; the next draw uploads the picture again.</summary>
    public void Release()
    {
        if (BackendHandle is IDisposable handle)
        {
            handle.Dispose();
        }
        BackendHandle = null;
    }

    public override string ToString() => $"{Name} ({Width} × {Height})";
}
