/*
 * Draws two styles of glasses over the face, placing everything from two lens centres derived from
 * the eye sprites' rectangle. Each style paints the tinted glass first, then the frame over its
 * edge, and joins the lenses with a shared bridge last. Frame parts are stroked twice along one
 * path, dark and wide, then coloured and narrower, which leaves a dark edge on both sides.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>Glasses framed round the eye sprites, with clear lenses so the eyes always show.</summary>
internal static class Eyewear
{
    /// <summary>
    /// The centres sit 92 either side of the rectangle's middle, 184 apart, so moving the rectangle
    /// moves the glasses, but resizing it does not change their spacing.
    /// </summary>
    private static readonly SKPoint Left = new(HeroineCanvas.Eyes.Left + HeroineCanvas.Eyes.Width / 2f - 92, HeroineCanvas.Eyes.Top + 88);

    private static readonly SKPoint Right = new(HeroineCanvas.Eyes.Left + HeroineCanvas.Eyes.Width / 2f + 92, HeroineCanvas.Eyes.Top + 88);

    public static void Round(SKCanvas canvas, SKColor frame)
    {
        foreach (var c in new[] { Left, Right })
        {
            var lens = new SKRect(c.X - 66, c.Y - 60, c.X + 66, c.Y + 60);
            Lens(canvas, lens, 60);
            using var outline = Ink.Stroke(Ink.Line, 9);
            canvas.DrawRoundRect(lens, 60, 60, outline);
            using var rim = Ink.Stroke(frame, 5);
            canvas.DrawRoundRect(lens, 60, 60, rim);
        }
        Bridge(canvas, frame, -12);
    }

    /// <summary>Half-rim glasses: a strong brow line on top, a fine wire below.</summary>
    public static void HalfRim(SKCanvas canvas, SKColor frame)
    {
        foreach (var c in new[] { Left, Right })
        {
            var lens = new SKRect(c.X - 70, c.Y - 46, c.X + 70, c.Y + 48);
            Lens(canvas, lens, 22);
            using var wire = Ink.Stroke(Ink.Line.WithAlpha(200), 2.5f);
            canvas.DrawRoundRect(lens, 22, 22, wire);
            // The brow line starts and ends 18 below the lens top and rises to about 1.5 below it
            // midway, so it covers the fine wire there and must be drawn after it.
            using var top = Curve.Cubic(new SKPoint(lens.Left, lens.Top + 18), new SKPoint(lens.Left + 10, lens.Top - 4), new SKPoint(lens.Right - 10, lens.Top - 4), new SKPoint(lens.Right, lens.Top + 18));
            Ink.StrokePath(canvas, top, Ink.Line, 13);
            Ink.StrokePath(canvas, top, frame, 8);
        }
        Bridge(canvas, frame, -30);
    }

    private static void Lens(SKCanvas canvas, SKRect lens, float radius)
    {
        using var glass = Ink.Fill(new SKColor(0xE8, 0xF4, 0xFF, 0x26));
        canvas.DrawRoundRect(lens, radius, radius, glass);
        // Two glints at the lens edge, clear of the iris.
        using var glint = Ink.Stroke(SKColors.White.WithAlpha(170), 5);
        canvas.DrawLine(lens.Right - 30, lens.Top + 16, lens.Right - 14, lens.Top + 36, glint);
        canvas.DrawLine(lens.Right - 26, lens.Top + 40, lens.Right - 16, lens.Top + 52, glint);
    }

    /// <summary>
    /// A negative lift raises the bridge above the lens centres. Its ends lie 64 from each centre,
    /// just inside lenses 66 or 70 wide to a side, so they meet the rims; a much narrower lens
    /// would leave a gap.
    /// </summary>
    private static void Bridge(SKCanvas canvas, SKColor frame, float lift)
    {
        var y = Left.Y + lift;
        using var bridge = Curve.Cubic(new SKPoint(Left.X + 64, y), new SKPoint(Left.X + 78, y - 14), new SKPoint(Right.X - 78, y - 14), new SKPoint(Right.X - 64, y));
        Ink.StrokePath(canvas, bridge, Ink.Line, 9);
        Ink.StrokePath(canvas, bridge, frame, 5);
    }
}
