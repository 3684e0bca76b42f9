/*
 * Draws the body with its sleeve stripes, then the stand collar, and only then the zip, so that
 * the zip runs unbroken over both. The pull and the logo go on last. Points given to Figure.At are
 * offsets from the centre line, whereas Pull and Logo receive a point already placed on the canvas
 * and add to it directly.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>A zipped track jacket with a stand collar and two stripes down each sleeve.</summary>
internal static class TrackJacket
{
    public static void Draw(SKCanvas canvas, OutfitColours c)
    {
        new Garment(NeckDepth: 806, NeckHalf: 60).Draw(canvas, c.Main, _ =>
        {
            foreach (var side in new[] { -1, 1 })
            {
                foreach (var inset in new[] { 6f, 26f })
                {
                    // The inset counts for less at the shoulder, so the stripes start close
                    // together and spread: x is 236.8 and 232.8 at the top, but 20 apart at the
                    // bottom.
                    using var stripe = Curve.Cubic(Figure.At(side * (238 - inset * 0.2f), 874 + inset * 0.5f), Figure.At(side * (272 - inset), 960), Figure.At(side * (280 - inset), 1200), Figure.At(side * (286 - inset), Garment.Bottom));
                    Ink.StrokePath(canvas, stripe, c.Trim.Base, 12);
                }
            }
        });
        using var collar = Curve.Mirrored(
            new SKPoint(0, 792),
            (new SKPoint(30, 784), new SKPoint(56, 778), new SKPoint(62, 780)),
            (new SKPoint(66, 806), new SKPoint(70, 830), new SKPoint(74, 852)),
            (new SKPoint(40, 866), new SKPoint(20, 868), new SKPoint(0, 868)));
        Trims.Piece(canvas, collar, c.Main, () =>
        {
            using var shade = Ink.Fill(c.Main.Shadow);
            // Shades one side only, from 24 right of centre. The rectangle overshoots the collar's
            // edge and is held in by the piece.
            canvas.DrawRect(new SKRect(Figure.CentreX + 24, 770, Figure.CentreX + 90, 880), shade);
        });
        using var zip = Ink.Stroke(Tone.Hex(0xD8D8E0), 6);
        canvas.DrawLine(Figure.At(0, 794), Figure.At(0, Garment.Bottom), zip);
        using var seam = Ink.Stroke(Ink.Line, 2.5f);
        // The seams at -3 and 3 fall on the edges of the 6-wide zip and outline it.
        canvas.DrawLine(Figure.At(-3, 794), Figure.At(-3, Garment.Bottom), seam);
        canvas.DrawLine(Figure.At(3, 794), Figure.At(3, Garment.Bottom), seam);
        Pull(canvas, Figure.At(0, 880));
        Logo(canvas, Figure.At(-110, 1000), c.Trim);
    }

    /// <summary>
    /// The tab hangs mostly below the given point, from 6 above to 30 below, so at 880 it spans 874
    /// to 910. Filling before stroking keeps the outline whole.
    /// </summary>
    private static void Pull(SKCanvas canvas, SKPoint at)
    {
        var tab = new SKRoundRect(new SKRect(at.X - 7, at.Y - 6, at.X + 7, at.Y + 30), 5);
        using var metal = Ink.Fill(Tone.Hex(0xE8E8F0));
        canvas.DrawRoundRect(tab, metal);
        using var line = Ink.Stroke(Ink.Line, 2.5f);
        canvas.DrawRoundRect(tab, line);
    }

    /// <summary>A small swoosh-free mark of the school's sports club: a stylised wing.</summary>
    private static void Logo(SKCanvas canvas, SKPoint at, Tone trim)
    {
        using var wing = Curve.Band(new SKPoint(at.X - 22, at.Y + 8), new SKPoint(at.X - 6, at.Y + 10), new SKPoint(at.X + 10, at.Y - 4), new SKPoint(at.X + 24, at.Y - 14), Curve.Swell(7));
        Ink.FillPath(canvas, wing, trim.Base);
    }
}
