/*
 * Layers the cardigan over a finished shirt and bow, which stay visible through a neckline cut
 * down to 1236. Ribbing then trims both edges of the opening and the closed front below it, and
 * the buttons and a fold go on top.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>A soft cardigan worn open at the chest over the shirt and bow, buttoned below.</summary>
internal static class Cardigan
{
    public static void Draw(SKCanvas canvas, OutfitColours c)
    {
        Trims.Shirt(canvas);
        Trims.Bow(canvas, Figure.At(0, 888), c.Accent, 0.85f);
        new Garment(NeckDepth: 1236, NeckHalf: 70).Draw(canvas, c.Main, _ =>
        {
            using var knit = Ink.Stroke(c.Main.Shadow.WithAlpha(130), 2.5f);
            foreach (var x in new[] { -230, -200, 200, 230 })
            {
                canvas.DrawLine(Figure.At(x, 980), Figure.At(x * 1.08f, Garment.Bottom), knit);
            }
        });
        foreach (var side in new[] { -1, 1 })
        {
            // These bands end at y 1240, just past the start of the centre band at 1236, so a
            // change to NeckDepth means moving all three.
            Trims.Ribbing(canvas, c.Trim, 22, Figure.At(side * 68, 816), Figure.At(side * 74, 960), Figure.At(side * 36, 1150), Figure.At(side * 4, 1240));
        }
        Trims.Ribbing(canvas, c.Trim, 22, Figure.At(0, 1236), Figure.At(0, 1330), Figure.At(0, 1430), Figure.At(0, Garment.Bottom));
        foreach (var y in new[] { 1290f, 1400f, 1510f })
        {
            Trims.Button(canvas, Figure.At(0, y), c.Accent, 9);
        }
        Trims.Fold(canvas, Figure.At(-150, 1380), Figure.At(-120, 1384), Figure.At(-80, 1384), Figure.At(-50, 1380));
    }
}
