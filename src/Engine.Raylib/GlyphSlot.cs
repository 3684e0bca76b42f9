using RectangleF = System.Drawing.RectangleF;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>Where a glyph's bitmap sits in an atlas page, and its place in pixels from the top left of its em box.</summary>
internal readonly record struct GlyphSlot(uint TextureId, RectangleF Uv, int OffsetX, int OffsetY, int Width, int Height)
{
    /// <summary>Blank characters and characters the font lacks have nothing to draw.</summary>
    public bool HasInk => Width > 0;
}
