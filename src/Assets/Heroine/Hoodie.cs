/*
 * Paints the hoodie from back to front: the garment with its pocket, the two hood rolls, then the
 * neck ribbing and drawstrings. Positions are offsets from the figure's centre line, and paired
 * parts multiply them by a side of -1 or 1. The order matters because each later piece covers the
 * edges of the earlier ones.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>A roomy hoodie: the hood bunched round the shoulders, drawstrings and a front pocket.</summary>
internal static class Hoodie
{
    public static void Draw(SKCanvas canvas, OutfitColours c)
    {
        new Garment(NeckDepth: 866, NeckHalf: 60).Draw(canvas, c.Main, _ =>
        {
            // Only one half is listed, starting and ending at offset 0 so that the mirrored halves
            // meet on the centre line. The lower edge runs along Garment.Bottom.
            using var pocket = Curve.Mirrored(
                new SKPoint(0, 1370),
                (new SKPoint(60, 1370), new SKPoint(110, 1372), new SKPoint(128, 1376)),
                (new SKPoint(140, 1420), new SKPoint(146, 1480), new SKPoint(150, Garment.Bottom)),
                (new SKPoint(100, Garment.Bottom), new SKPoint(50, Garment.Bottom), new SKPoint(0, Garment.Bottom)));
            using var fill = Ink.Fill(c.Main.Base);
            canvas.DrawPath(pocket, fill);
            Ink.StrokePath(canvas, pocket, Ink.Line, Ink.Detail);
            foreach (var side in new[] { -1, 1 })
            {
                Trims.Fold(canvas, Figure.At(side * 128, 1378), Figure.At(side * 100, 1420), Figure.At(side * 96, 1480), Figure.At(side * 100, Garment.Bottom));
            }
        });
        Hood(canvas, c.Main);
        foreach (var side in new[] { -1, 1 })
        {
            // Both halves end at offset 0, height 866, the same depth as the garment's neckline;
            // change the two together.
            Trims.Ribbing(canvas, c.Trim, 14, Figure.At(side * 60, 818), Figure.At(side * 60, 846), Figure.At(side * 30, 866), Figure.At(0, 866));
            using var cord = Curve.Cubic(Figure.At(side * 28, 868), Figure.At(side * 30, 930), Figure.At(side * 26, 990), Figure.At(side * 32, 1050));
            // The dark stroke of 10 lies under the coloured one of 5, leaving an outline of 2.5 on
            // each side.
            Ink.StrokePath(canvas, cord, Ink.Line, 10);
            Ink.StrokePath(canvas, cord, c.Accent.Base, 5);
            // The tip starts at 1044, above the cord's end at 1050, so it hides the rounded end.
            // Its offset of 32 has to match the cord's last point.
            var tip = new SKRoundRect(new SKRect(Figure.CentreX + side * 32 - 6, 1044, Figure.CentreX + side * 32 + 6, 1072), 4);
            using var metal = Ink.Fill(c.Accent.Light);
            canvas.DrawRoundRect(tip, metal);
            using var line = Ink.Stroke(Ink.Line, 2.5f);
            canvas.DrawRoundRect(tip, line);
        }
    }

    /// <summary>The hood lies on the back; from the front it shows as a soft roll round the neckline.</summary>
    private static void Hood(SKCanvas canvas, Tone tone)
    {
        foreach (var side in new[] { -1, 1 })
        {
            // Each side is a closed shape of its own that stops 58 units from the centre, which
            // leaves the throat and drawstrings clear.
            using var roll = new SKPathBuilder();
            roll.MoveTo(Figure.At(side * 58, 818));
            roll.CubicTo(Figure.At(side * 76, 792), Figure.At(side * 130, 786), Figure.At(side * 172, 806));
            roll.CubicTo(Figure.At(side * 204, 822), Figure.At(side * 218, 850), Figure.At(side * 212, 878));
            roll.CubicTo(Figure.At(side * 170, 876), Figure.At(side * 110, 864), Figure.At(side * 66, 848));
            roll.Close();
            using var shape = roll.Detach();
            Trims.Piece(canvas, shape, tone, () =>
            {
                Curve.Stroke(canvas, tone.Shadow, 26, Figure.At(side * 64, 822), Figure.At(side * 100, 808), Figure.At(side * 150, 808), Figure.At(side * 196, 836));
                Curve.Stroke(canvas, tone.Light, 8, Figure.At(side * 90, 846), Figure.At(side * 130, 852), Figure.At(side * 170, 860), Figure.At(side * 200, 870));
            });
        }
    }
}
