/*
 * Paints a pinafore outfit from the back forwards, since later paint covers earlier: blouse,
 * collar, bow, bib, then buttons. Half-shapes are given as offsets from the figure's centre line
 * and mirrored, so both sides match. The caller's colours tint the bib, bow, collar edge and
 * buttons, while the blouse and collar stay white.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>A pinafore uniform: a bib with broad straps over a round-collared blouse.</summary>
internal static class Pinafore
{
    public static void Draw(SKCanvas canvas, OutfitColours c)
    {
        new Garment(NeckDepth: 852, NeckHalf: 56).Draw(canvas, Trims.WhiteShirt);
        RoundCollar(canvas, c.Trim);
        Trims.Bow(canvas, Figure.At(0, 878), c.Accent, 0.7f);
        // The half outline runs from the centre of the bib's top edge up the strap's inner side,
        // over the shoulder, down the flank and back along the hem. It starts and ends at x = 0,
        // so the mirrored half meets it on the centre line.
        using var bib = Curve.Mirrored(
            new SKPoint(0, 1012),
            (new SKPoint(50, 1012), new SKPoint(96, 1012), new SKPoint(112, 1010)),
            (new SKPoint(114, 960), new SKPoint(118, 900), new SKPoint(120, 858)),
            (new SKPoint(140, 860), new SKPoint(160, 862), new SKPoint(176, 866)),
            (new SKPoint(178, 930), new SKPoint(170, 990), Garment.ArmpitSeam),
            Garment.Flank[0],
            Garment.Flank[1],
            (new SKPoint(120, Garment.Bottom), new SKPoint(60, Garment.Bottom), new SKPoint(0, Garment.Bottom)));
        Trims.Piece(canvas, bib, c.Main, () =>
        {
            Garment.TorsoShading(canvas, c.Main);
            using var shade = Ink.Fill(c.Main.Shadow);
            // The band spans the bib's top edge, 112 to each side as in the outline, and reaches
            // 18 units below it.
            canvas.DrawRect(new SKRect(Figure.CentreX - 112, 1012, Figure.CentreX + 112, 1030), shade);
            foreach (var x in new[] { -60f, 60f })
            {
                // Scaling x makes the folds spread towards the hem: 60 becomes 63, then 66, and
                // -60 mirrors that.
                Trims.Fold(canvas, Figure.At(x, 1040), Figure.At(x, 1200), Figure.At(x * 1.05f, 1400), Figure.At(x * 1.1f, Garment.Bottom));
            }
        });
        foreach (var side in new[] { -1, 1 })
        {
            Trims.Button(canvas, Figure.At(side * 146, 1040), c.Trim, 10);
        }
    }

    /// <summary>A rounded collar edged in the trim colour.</summary>
    private static void RoundCollar(SKCanvas canvas, Tone trim)
    {
        // The sign flips every x of the flap; starting at 2 rather than 0 leaves 4 units between
        // the two points.
        foreach (var side in new[] { -1, 1 })
        {
            using var flap = new SKPathBuilder();
            flap.MoveTo(Figure.At(side * 2, 860));
            flap.CubicTo(Figure.At(side * 24, 840), Figure.At(side * 46, 818), Figure.At(side * 58, 808));
            flap.CubicTo(Figure.At(side * 96, 830), Figure.At(side * 124, 872), Figure.At(side * 104, 914));
            flap.CubicTo(Figure.At(side * 84, 946), Figure.At(side * 30, 930), Figure.At(side * 2, 860));
            flap.Close();
            using var shape = flap.Detach();
            Trims.Piece(canvas, shape, Trims.WhiteShirt, () =>
            {
                Ink.StrokePath(canvas, shape, trim.Base, 12);
            }, Ink.Detail + 0.5f);
        }
    }
}
