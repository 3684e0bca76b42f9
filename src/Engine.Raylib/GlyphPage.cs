using System.Runtime.InteropServices;
using Raylib_cs;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>One atlas texture, filled with glyph bitmaps in rows from the top.</summary>
internal sealed unsafe class GlyphPage : IDisposable
{
    /// <summary>Clear texels around each bitmap, so bilinear sampling never bleeds in a neighbour.</summary>
    public const int Padding = 2;

    private readonly Texture2D texture;
    private int x = Padding;
    private int y = Padding;
    private int rowHeight;

    public GlyphPage(int size)
    {
        // Grey plus alpha, as raylib's own font atlas: white where there is ink, coverage in alpha.
        // The clear picture is the C heap's, freed at once, rather than a big array left to the collector.
        var clear = NativeMemory.AllocZeroed((nuint)size * (nuint)size * 2);
        uint id;
        try
        {
            id = Rlgl.LoadTexture(clear, size, size, PixelFormat.UncompressedGrayAlpha, 1);
        }
        finally
        {
            NativeMemory.Free(clear);
        }
        if (id == 0)
        {
            throw new InvalidOperationException($"Could not create a {size} × {size} glyph texture.");
        }
        texture = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Size = size;
    }

    public int Size { get; }

    public uint TextureId => texture.Id;

    /// <summary>Finds room for a bitmap that fits an empty page, or returns false when this one is full.</summary>
    public bool TryReserve(int width, int height, out int left, out int top)
    {
        if (x + width + Padding > Size)
        {
            x = Padding;
            y += rowHeight + Padding;
            rowHeight = 0;
        }
        left = x;
        top = y;
        if (y + height + Padding > Size)
        {
            return false;
        }
        x += width + Padding;
        rowHeight = Math.Max(rowHeight, height);
        return true;
    }

    /// <summary>Writes grey-alpha pixels, row after row, into a reserved area.</summary>
    public void Upload(int left, int top, int width, int height, ReadOnlySpan<byte> pixels) =>
        Raylib_cs.Raylib.UpdateTextureRec(texture, new Rectangle(left, top, width, height), pixels);

    public void Dispose() => Raylib_cs.Raylib.UnloadTexture(texture);
}
