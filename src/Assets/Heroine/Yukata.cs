/*
 * Draws the patterned robe, then the two collar bands, the fold, the obi and finally its cord. The
 * obi comes after the fold and hides the robe below 1380. The seed affects only the flowers, which
 * Flowers scatters from within the garment callback.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>A summer-festival yukata: crossed collar, a wide obi and scattered flowers.</summary>
internal static class Yukata
{
    public static void Draw(SKCanvas canvas, OutfitColours c, int seed)
    {
        new Garment(NeckDepth: 1000, NeckHalf: 60).Draw(canvas, c.Main, _ => Flowers(canvas, c, seed));
        // Left over right as worn: the collar band from the wearer's left crosses on top.
        using var under = Curve.Band(Figure.At(-62, 810), Figure.At(-50, 900), Figure.At(-20, 970), Figure.At(14, 1040), _ => 14);
        Trims.Piece(canvas, under, c.Trim, null, Ink.Detail);
        using var over = Curve.Band(Figure.At(62, 810), Figure.At(52, 900), Figure.At(10, 990), Figure.At(-80, 1110), _ => 15);
        Trims.Piece(canvas, over, c.Trim, null, Ink.Detail);
        // Carries on from the upper band's end at (-80, 1110) and runs down to the obi's top edge.
        Trims.Fold(canvas, Figure.At(-80, 1126), Figure.At(-120, 1180), Figure.At(-150, 1260), Figure.At(-160, 1380));
        using var obi = Curve.Mirrored(
            new SKPoint(0, 1380),
            (new SKPoint(80, 1380), new SKPoint(150, 1378), new SKPoint(192, 1374)),
            (new SKPoint(192, 1430), new SKPoint(194, 1500), new SKPoint(196, Garment.Bottom)),
            (new SKPoint(120, Garment.Bottom), new SKPoint(60, Garment.Bottom), new SKPoint(0, Garment.Bottom)));
        Trims.Piece(canvas, obi, c.Accent, () =>
        {
            using var shade = Ink.Fill(c.Accent.Shadow);
            canvas.DrawRect(new SKRect(Figure.CentreX - 200, 1376, Figure.CentreX + 200, 1396), shade);
        });
        using var cord = Ink.Stroke(Ink.Line, 12);
        canvas.DrawLine(Figure.At(-194, 1462), Figure.At(194, 1462), cord);
        using var cordFill = Ink.Stroke(c.Trim.Light, 7);
        // A 7-wide line over a 12-wide dark one leaves 2.5 of contour on each side.
        canvas.DrawLine(Figure.At(-194, 1462), Figure.At(194, 1462), cordFill);
    }

    /// <summary>
    /// The same seed repeats the same pattern, provided the draws from random keep their order and
    /// number. An extra draw inside the loop would move the flowers that follow.
    /// </summary>
    private static void Flowers(SKCanvas canvas, OutfitColours c, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 16; i++)
        {
            // Upper bounds are exclusive, so x runs from -280 to 279 and y from 920 to 1519.
            var at = Figure.At(random.Next(-280, 280), random.Next(920, 1520));
            var size = 16 + random.Next(0, 14);
            var colour = i % 3 == 0 ? SKColors.White : c.Accent.Light;
            using var petal = Ink.Fill(colour);
            using var line = Ink.Stroke(Ink.Line.WithAlpha(160), 2);
            for (var k = 0; k < 5; k++)
            {
                // Petals stand 72 degrees apart, and adding i as radians turns each flower
                // differently.
                var a = MathF.PI * 2 * k / 5 + i;
                var p = new SKPoint(at.X + MathF.Cos(a) * size * 0.55f, at.Y + MathF.Sin(a) * size * 0.55f);
                // At size 20 the petal centres lie 11 out with a radius of 8.4, so neighbours
                // overlap and each petal covers part of the previous outline.
                canvas.DrawCircle(p, size * 0.42f, petal);
                canvas.DrawCircle(p, size * 0.42f, line);
            }
            using var middle = Ink.Fill(Tone.Hex(0xF6D36A));
            // Drawn last to cover the small gap left between the petals.
            canvas.DrawCircle(at, size * 0.22f, middle);
        }
    }
}
