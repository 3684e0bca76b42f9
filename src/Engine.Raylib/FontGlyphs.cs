using Raylib_cs;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>Glyphs raylib rasterised in one call, in the order they were asked for; dispose to free them.</summary>
internal readonly unsafe ref struct FontGlyphs
{
    private readonly GlyphInfo* glyphs;
    private readonly int count;

    public FontGlyphs(GlyphInfo* glyphs, int count)
    {
        this.glyphs = glyphs;
        this.count = count;
    }

    public ReadOnlySpan<GlyphInfo> Glyphs => new(glyphs, count);

    public void Dispose() => Raylib_cs.Raylib.UnloadFontData(glyphs, count);
}
