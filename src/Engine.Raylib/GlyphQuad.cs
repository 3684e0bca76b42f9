using System.Numerics;
using Color = FiveDays.Engine.Graphics.Color;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// One glyph's bitmap placed in target pixels: <c>Origin</c> is its em box's top left, and
/// <c>Across</c> and <c>Down</c> are one bitmap pixel along each axis.
/// </summary>
internal readonly record struct GlyphQuad(GlyphSlot Slot, Vector2 Origin, Vector2 Across, Vector2 Down, int PixelSize, float Slant, Color Colour)
{
    /// <summary>Draws the bitmap <paramref name="shift"/> bitmap pixels to the right, slanted about the middle of the em box.</summary>
    public void Draw(float shift)
    {
        var left = Slot.OffsetX + shift;
        var right = left + Slot.Width;
        float top = Slot.OffsetY;
        var bottom = top + Slot.Height;
        var topLean = Slant * (PixelSize / 2f - top);
        var bottomLean = Slant * (PixelSize / 2f - bottom);
        RaylibQuads.Corners(
            Slot.TextureId,
            At(left + topLean, top),
            At(left + bottomLean, bottom),
            At(right + bottomLean, bottom),
            At(right + topLean, top),
            Slot.Uv,
            Colour);
    }

    private Vector2 At(float x, float y) => Origin + Across * x + Down * y;
}
