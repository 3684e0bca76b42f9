using System.Runtime.InteropServices;
using FiveDays.Engine.Ui;
using Raylib_cs;
using RectangleF = System.Drawing.RectangleF;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// The glyphs of one font at one pixel size. A character is rasterised the first time it is asked
/// for and stays; a full page is followed by a new one. The first page is small and each next one
/// twice the last, up to <see cref="PageSize"/>, so a size that shows a few words holds little.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    private readonly FontFace face;
    private readonly Dictionary<int, GlyphSlot> slots = new();
    private readonly List<GlyphPage> pages = new();
    private readonly List<int> missing = new();
    private byte[] pixels = [];

    public GlyphAtlas(FontFace face, int pixelSize)
    {
        this.face = face;
        PixelSize = pixelSize;
        // Room for a few hundred glyphs a page at body sizes, without wasting memory on small ones.
        PageSize = pixelSize <= 24 ? 512 : pixelSize <= 64 ? 1024 : 2048;
    }

    public int PixelSize { get; }

    /// <summary>The largest page.</summary>
    public int PageSize { get; }

    public int PageCount => pages.Count;

    public int[] PageSizes => pages.Select(page => page.Size).ToArray();

    /// <summary>A stamp of when it was last drawn with, for dropping the least recently used atlas.</summary>
    public long LastUsed { get; set; }

    /// <summary>Fills in where each glyph is, rasterising in one batch the characters not yet here.</summary>
    public void Resolve(ReadOnlySpan<PlacedGlyph> glyphs, Span<GlyphSlot> into)
    {
        foreach (var glyph in glyphs)
        {
            if (!slots.ContainsKey(glyph.Codepoint) && !missing.Contains(glyph.Codepoint))
            {
                missing.Add(glyph.Codepoint);
            }
        }
        if (missing.Count > 0)
        {
            Add(CollectionsMarshal.AsSpan(missing));
            missing.Clear();
        }
        for (var i = 0; i < glyphs.Length; i++)
        {
            into[i] = slots[glyphs[i].Codepoint];
        }
    }

    public void Dispose()
    {
        foreach (var page in pages)
        {
            page.Dispose();
        }
        pages.Clear();
        slots.Clear();
    }

    private void Add(ReadOnlySpan<int> codepoints)
    {
        using var glyphs = face.Load(codepoints, PixelSize);
        var loaded = glyphs.Glyphs;
        for (var i = 0; i < loaded.Length; i++)
        {
            slots[codepoints[i]] = Place(loaded[i]);
        }
    }

    private GlyphSlot Place(in GlyphInfo glyph)
    {
        var image = glyph.Image;
        // Even widths keep every uploaded row a multiple of four bytes, whatever the unpack alignment.
        var width = (image.Width + 1) & ~1;
        var height = image.Height;
        if (image.Data == null || image.Width <= 0 || height <= 0 || width + 2 * GlyphPage.Padding > PageSize || height + 2 * GlyphPage.Padding > PageSize)
        {
            return default;
        }
        if (pages.Count == 0 || !pages[^1].TryReserve(width, height, out var left, out var top))
        {
            pages.Add(new GlyphPage(NextPageSize(width, height)));
            pages[^1].TryReserve(width, height, out left, out top);
        }
        var page = pages[^1];
        page.Upload(left, top, width, height, ToGreyAlpha((byte*)image.Data, image.Width, width, height));
        var size = (float)page.Size;
        var uv = new RectangleF(left / size, top / size, image.Width / size, height / size);
        return new GlyphSlot(page.TextureId, uv, glyph.OffsetX, glyph.OffsetY, image.Width, height);
    }

    /// <summary>Twice the last page (a quarter of the largest for the first), and at least big enough for the bitmap.</summary>
    private int NextPageSize(int width, int height)
    {
        var size = pages.Count == 0 ? Math.Max(256, PageSize / 4) : Math.Min(2 * pages[^1].Size, PageSize);
        while (size < PageSize && Math.Max(width, height) + 2 * GlyphPage.Padding > size)
        {
            size *= 2;
        }
        return size;
    }

    /// <summary>Coverage becomes alpha over white; the extra column of an odd-width bitmap stays clear.</summary>
    private ReadOnlySpan<byte> ToGreyAlpha(byte* coverage, int sourceWidth, int width, int height)
    {
        var size = width * height * 2;
        if (pixels.Length < size)
        {
            pixels = new byte[size];
        }
        var target = pixels.AsSpan(0, size);
        target.Clear();
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < sourceWidth; column++)
            {
                var at = (row * width + column) * 2;
                target[at] = 255;
                target[at + 1] = coverage[row * sourceWidth + column];
            }
        }
        return target;
    }
}
