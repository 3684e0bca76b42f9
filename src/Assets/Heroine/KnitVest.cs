/*
 * Paints the vest outfit in layers: shirt, bow, vest, ribbed edges and finally a flower emblem.
 * The vest's outline leaves a V open at the neck, through which the shirt and bow show, so they
 * have to be drawn first. Its flank, armpit and hem come from Garment, while the neckline and
 * armhole are set here and repeated by the ribbing.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>A knitted school vest over a short-sleeved shirt and bow.</summary>
internal static class KnitVest
{
    public static void Draw(SKCanvas canvas, OutfitColours c)
    {
        Trims.Shirt(canvas, hem: 1110);
        Trims.Bow(canvas, Figure.At(0, 888), c.Accent, 0.85f);
        // Describes one half, from the V's point up the neckline, over the shoulder, down the
        // armhole and flank, and back along the hem. It starts and ends at x = 0 so that the
        // mirrored half joins.
        using var vest = Curve.Mirrored(
            new SKPoint(0, 1074),
            (new SKPoint(26, 1010), new SKPoint(58, 900), new SKPoint(70, 826)),
            (new SKPoint(110, 846), new SKPoint(150, 858), new SKPoint(172, 864)),
            (new SKPoint(174, 930), new SKPoint(160, 1000), Garment.ArmpitSeam),
            Garment.Flank[0],
            Garment.Flank[1],
            (new SKPoint(120, Garment.Bottom), new SKPoint(60, Garment.Bottom), new SKPoint(0, Garment.Bottom)));
        Trims.Piece(canvas, vest, c.Main, () =>
        {
            Garment.TorsoShading(canvas, c.Main);
            using var knit = Ink.Stroke(c.Main.Shadow.WithAlpha(150), 2.5f);
            for (var x = -150; x <= 150; x += 30)
            {
                // Ribs fan out by 4 percent towards the hem: the one at 150 ends at 156.
                canvas.DrawLine(Figure.At(x, 840), Figure.At(x * 1.04f, Garment.Bottom), knit);
            }
        });
        foreach (var side in new[] { -1, 1 })
        {
            // Retraces the vest's neckline to within 2 pixels, so a change to either curve must be
            // made to both.
            Trims.Ribbing(canvas, c.Trim, 16, Figure.At(side * 68, 826), Figure.At(side * 58, 900), Figure.At(side * 26, 1010), Figure.At(0, 1072));
            Trims.Ribbing(canvas, c.Trim, 14, Figure.At(side * 170, 866), Figure.At(side * 172, 930), Figure.At(side * 160, 1000), Figure.At(side * Garment.ArmpitSeam.X, Garment.ArmpitSeam.Y));
        }
        Emblem(canvas, Figure.At(112, 1060), c.Accent);
    }

    /// <summary>An embroidered school mark: a little flower.</summary>
    private static void Emblem(SKCanvas canvas, SKPoint at, Tone tone)
    {
        using var petal = Ink.Fill(tone.Base);
        using var line = Ink.Stroke(Ink.Line, 2);
        for (var i = 0; i < 5; i++)
        {
            // The first petal sits straight above the centre and the rest follow at 72 degrees.
            // Neighbouring centres are about 10.6 apart with a radius of 7, so petals overlap and
            // the disc drawn last covers the middle.
            var a = MathF.PI * 2 * i / 5 - MathF.PI / 2;
            var p = new SKPoint(at.X + MathF.Cos(a) * 9, at.Y + MathF.Sin(a) * 9);
            canvas.DrawCircle(p, 7, petal);
            canvas.DrawCircle(p, 7, line);
        }
        using var middle = Ink.Fill(Tone.Hex(0xF6D36A));
        canvas.DrawCircle(at, 5, middle);
    }
}
