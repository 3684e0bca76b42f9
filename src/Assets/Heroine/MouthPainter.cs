/*
 * Paints a numbered mouth from a few cubic curves in small coordinates around the mouth's centre,
 * with y growing downwards. Draw sets up that coordinate system and picks the curves; closed
 * mouths are one or more Smile strokes, open ones a filled shape from Open with optional tongue
 * and teeth.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>Draws one of the fifteen mouths, centred on a cell the size of <see cref="HeroineCanvas.Mouth"/>.</summary>
internal static class MouthPainter
{
    /// <summary>
    /// Must match the switch in Draw: fourteen cases plus the default, which serves as number 15.
    /// </summary>
    public const int Count = 15;

    private static readonly SKColor Line = Tone.Hex(0x5A2E36);

    private static readonly SKColor Inside = Tone.Hex(0xB4465A);

    private static readonly SKColor Tongue = Tone.Hex(0xF4909C);

    private static readonly SKColor Teeth = Tone.Hex(0xFFFCFA);

    /// <summary>
    /// Numbers start at 1. One outside the range doesn't throw but gets the default mouth.
    /// </summary>
    public static void Draw(SKCanvas canvas, int number)
    {
        canvas.Save();
        // Puts the origin at (60, 30) in the 120 by 72 cell. The scale comes afterwards, so this
        // shift stays in cell pixels while coordinates and line widths grow: a 4.2 stroke becomes
        // 5.25.
        canvas.Translate(HeroineCanvas.Mouth.Width / 2f, HeroineCanvas.Mouth.Height / 2f - 6);
        canvas.Scale(1.25f);
        switch (number)
        {
            case 1: Open(canvas, (P(-20, -4), P(-8, 0), P(8, 0), P(20, -4)), (P(14, 18), P(-14, 18)), tongue: true); break;
            case 2: Smile(canvas, P(-16, -2), P(-6, 6), P(6, 6), P(16, -2)); break;
            case 3:
                // The two arcs share the point (0, -2), which forms the peak in the middle.
                Smile(canvas, P(-19, -5), P(-15, 6), P(-4, 6), P(0, -2));
                Smile(canvas, P(0, -2), P(4, 6), P(15, 6), P(19, -5));
                break;
            case 4:
                Smile(canvas, P(-22, -5), P(-8, 6), P(8, 6), P(22, -5));
                Smile(canvas, P(-25, -8), P(-24, -6), P(-23, -5), P(-21, -3), 2.5f);
                Smile(canvas, P(25, -8), P(24, -6), P(23, -5), P(21, -3), 2.5f);
                break;
            case 5:
                Open(canvas, (P(1, 1), P(5, 0), P(10, 0), P(15, -1)), (P(16, 16), P(2, 16)), fill: Tongue);
                // Follows the tongue so that the lip line runs over its top edge.
                Smile(canvas, P(-18, -5), P(-6, 4), P(6, 4), P(18, -5));
                break;
            case 6: Open(canvas, (P(-26, -8), P(-10, -4), P(10, -4), P(26, -8)), (P(22, 28), P(-22, 28)), tongue: true, teeth: true); break;
            case 7: Open(canvas, (P(-24, -6), P(-8, -2), P(8, -2), P(24, -6)), (P(16, 14), P(-16, 14)), fill: Teeth, teethLine: true); break;
            case 8:
                // The controls lie above the ends here, so the stroke arches into a frown.
                Smile(canvas, P(-12, 5), P(-6, -2), P(6, -2), P(12, 5));
                Smile(canvas, P(-5, 9), P(-2, 8), P(2, 8), P(5, 9), 2.5f);
                break;
            case 9: Open(canvas, (P(-9, 0), P(-8, -10), P(8, -10), P(9, 0)), (P(8, 12), P(-8, 12)), tongue: true); break;
            case 10: Open(canvas, (P(-14, -4), P(-5, -2), P(5, -2), P(14, -4)), (P(8, 14), P(-8, 14)), tongue: true); break;
            case 11: Smile(canvas, P(-10, 0), P(-4, 1.5f), P(4, 1.5f), P(10, 0), 3.5f); break;
            case 12: Open(canvas, (P(-15, -8), P(-7, -13), P(7, -13), P(15, -8)), (P(17, 26), P(-17, 26)), tongue: true, teeth: true); break;
            case 13: Smile(canvas, P(-14, 0), P(-4, 4), P(6, 3), P(16, -4)); break;
            case 14: Open(canvas, (P(-16, -6), P(-6, -8), P(6, -8), P(16, -6)), (P(14, 14), P(-14, 14)), tongue: true, teeth: true); break;
            default: Open(canvas, (P(-12, 0), P(-4, -2), P(4, -2), P(12, 0)), (P(6, 7), P(-6, 7))); break;
        }
        canvas.Restore();
    }

    /// <summary>
    /// Strokes a single curve from corner a to corner d; controls with a larger y than the corners
    /// turn it into a smile.
    /// </summary>
    private static void Smile(SKCanvas canvas, SKPoint a, SKPoint b, SKPoint c, SKPoint d, float width = 4.2f) =>
        Curve.Stroke(canvas, Line, width, a, b, c, d);

    /// <summary>An open mouth: its upper lip from left to right, then the lower lip's controls back to the start.</summary>
    private static void Open(SKCanvas canvas, (SKPoint A, SKPoint B, SKPoint C, SKPoint D) top, (SKPoint B, SKPoint C) bottom,
        bool tongue = false, bool teeth = false, SKColor? fill = null, bool teethLine = false)
    {
        using var shape = new SKPathBuilder();
        shape.MoveTo(top.A);
        shape.CubicTo(top.B, top.C, top.D);
        // Returns from the right corner, so the lower lip's first control must be the right-hand
        // one, as in (14, 18), (-14, 18).
        shape.CubicTo(bottom.B, bottom.C, top.A);
        shape.Close();
        using var mouth = shape.Detach();
        Ink.FillPath(canvas, mouth, fill ?? Inside);
        // These bounds enclose the control points, not just the curve. Mouth 1 spans y from -4 to
        // 18 here, although its lower lip only reaches 12.5.
        var bounds = mouth.Bounds;
        Ink.Inside(canvas, mouth, () =>
        {
            if (tongue)
            {
                using var t = Ink.Fill(Tongue);
                // For mouth 1 the oval starts at y = 8.1 and runs far below the lip; the clip
                // leaves just its top as the tongue.
                canvas.DrawOval(new SKRect(bounds.Left + bounds.Width * 0.18f, bounds.Top + bounds.Height * 0.55f, bounds.Right - bounds.Width * 0.18f, bounds.Bottom + bounds.Height * 0.45f), t);
            }
            if (teeth)
            {
                // Centred on the upper lip, so the clip removes the outer half and about 0.18 of
                // the height shows as teeth. It comes after the tongue and covers it where they
                // meet.
                using var upper = Ink.Stroke(Teeth, bounds.Height * 0.36f);
                using var lip = Curve.Cubic(top.A, top.B, top.C, top.D);
                canvas.DrawPath(lip, upper);
            }
            if (teethLine)
            {
                // Only the ends follow the lip's corners; the heights are fixed to suit mouth 7,
                // the one that asks for this line.
                Curve.Stroke(canvas, Line.WithAlpha(120), 2.5f, P(top.A.X + 4, 2), P(-6, 5), P(6, 5), P(top.D.X - 4, 2));
            }
        });
        // The contour goes on after the clipped interior to cover its edge, and the upper lip is
        // then stroked again to make it heavier.
        Ink.StrokePath(canvas, mouth, Line, 3);
        Curve.Stroke(canvas, Line, 4.5f, top.A, top.B, top.C, top.D);
    }

    private static SKPoint P(float x, float y) => new(x, y);
}
