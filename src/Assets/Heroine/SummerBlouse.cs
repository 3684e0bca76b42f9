/*
 * Draws the blouse with its placket, buttons and pocket in the garment callback, then adds the
 * cuff lines, collar and bow on top of the finished garment.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>The summer uniform: a short-sleeved blouse with a big bow, a button placket and a pocket.</summary>
internal static class SummerBlouse
{
    public static void Draw(SKCanvas canvas, OutfitColours c)
    {
        new Garment(NeckDepth: 858, NeckHalf: 56, Hem: 1104).Draw(canvas, c.Main, _ =>
        {
            using var placket = Ink.Stroke(Ink.Line.WithAlpha(170), 3);
            // Sits 14 to one side of the centre line, while the buttons are on it, so their 7
            // radius clears the line.
            canvas.DrawLine(Figure.At(-14, 900), Figure.At(-14, Garment.Bottom), placket);
            foreach (var y in new[] { 1130f, 1260f, 1390f, 1520f })
            {
                Trims.Button(canvas, Figure.At(0, y), c.Main, 7);
            }
            using var pocket = new SKPathBuilder();
            pocket.MoveTo(Figure.At(70, 1030));
            pocket.LineTo(Figure.At(140, 1030));
            pocket.LineTo(Figure.At(140, 1092));
            // The control point at 1104 only pulls the curve: the pocket's lowest point is
            // halfway, at 1098.
            pocket.QuadTo(Figure.At(105, 1104), Figure.At(70, 1092));
            pocket.Close();
            using var pocketPath = pocket.Detach();
            Ink.StrokePath(canvas, pocketPath, Ink.Line.WithAlpha(190), 3);
        });
        foreach (var side in new[] { -1, 1 })
        {
            using var cuff = Curve.Cubic(Figure.At(side * 284, 1080), Figure.At(side * 250, 1088), Figure.At(side * 214, 1086), Figure.At(side * 190, 1076));
            Ink.StrokePath(canvas, cuff, c.Trim.Base, 6);
        }
        Trims.ShirtCollar(canvas, c.Main);
        Trims.Bow(canvas, Figure.At(0, 890), c.Accent, 1.15f);
    }
}
