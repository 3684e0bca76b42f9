using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>
/// Lettering on a picture the smallest window shows at a sixth of its size: the font's thin strokes
/// thickened in the fill's own colour, so they are not lost in the edge, and a narrow edge in a deeper
/// shade, so the counters of a dense kanji stay open and the fill stands apart from the face behind it.
/// </summary>
public static class LabelInk
{
    private const float Thickening = 0.07f;
    private const float EdgeWidth = 0.2f;
    private const float EdgeDeepening = 0.3f;

    /// <summary>Paints <paramref name="text"/>, set at <paramref name="size"/>, in <paramref name="fill"/> edged with a deeper <paramref name="edge"/>.</summary>
    public static void Paint(SKCanvas canvas, SKPath text, float size, SKColor fill, SKColor edge)
    {
        Strokes.Outline(canvas, text, Backgrounds.Palette.Mix(edge, SKColors.Black, EdgeDeepening), size * EdgeWidth);
        Strokes.Outline(canvas, text, fill, size * Thickening);
    }
}
