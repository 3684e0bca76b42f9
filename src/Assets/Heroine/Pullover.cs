/*
 * Layers shirt, tie and pullover in that order, so the garment covers what lies below its V, then
 * knits ribbing and a trim line along each side of the neckline.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>A V-necked school pullover over a shirt and tie, with a line knitted round the V.</summary>
internal static class Pullover
{
    public static void Draw(SKCanvas canvas, OutfitColours c)
    {
        Trims.Shirt(canvas);
        // The tie's tip lands at 862 + 230 = 1092, below the neck depth of 1040, so the pullover
        // hides it.
        Trims.Necktie(canvas, c.Accent, 862, 230, c.Trim);
        new Garment(NeckDepth: 1040, NeckHalf: 66).Draw(canvas, c.Main, _ =>
        {
            Curve.Stroke(canvas, c.Main.Shadow, 20, Figure.At(-40, 1060), Figure.At(-10, 1076), Figure.At(10, 1076), Figure.At(40, 1060));
        });
        foreach (var side in new[] { -1, 1 })
        {
            Trims.Ribbing(canvas, c.Main, 22, Figure.At(side * 66, 816), Figure.At(side * 66, 928), Figure.At(side * 33, 1040), Figure.At(0, 1044));
            using var line = Curve.Cubic(Figure.At(side * 82, 822), Figure.At(side * 80, 940), Figure.At(side * 44, 1056), Figure.At(0, 1062));
            Ink.StrokePath(canvas, line, c.Trim.Base, 5);
        }
    }
}
