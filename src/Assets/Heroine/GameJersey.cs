/*
 * Paints a short-sleeved top by handing Garment a callback for the side panels and numeral.
 * Garment runs it after its own shading and before the outline, so the outline lands over both.
 * Neck and sleeve trims come last, over the finished shell and its folds.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>A club game shirt: V-neck trim, side panels and a big number on the chest.</summary>
internal static class GameJersey
{
    public static void Draw(SKCanvas canvas, OutfitColours c, int number)
    {
        new Garment(NeckDepth: 930, NeckHalf: 64, Hem: 1100).Draw(canvas, c.Main, _ =>
        {
            foreach (var side in new[] { -1, 1 })
            {
                using var panel = Curve.Band(Figure.At(side * 178, 1000), Figure.At(side * 152, 1200), Figure.At(side * 168, 1400), Figure.At(side * 188, Garment.Bottom), _ => 14);
                Ink.FillPath(canvas, panel, c.Trim.Base);
            }
            Number(canvas, number, Figure.At(0, 1120), c.Trim);
        });
        foreach (var side in new[] { -1, 1 })
        {
            // Traces the shell's neckline: 64 matches NeckHalf and 932 sits just below NeckDepth
            // 930, so change them together; the cuff band likewise follows Hem.
            using var vee = Curve.Band(Figure.At(side * 64, 816), Figure.At(side * 62, 870), Figure.At(side * 28, 920), Figure.At(0, 932), _ => 9);
            Trims.Piece(canvas, vee, c.Trim, null, Ink.Detail);
            using var cuff = Curve.Band(Figure.At(side * 286, 1088), Figure.At(side * 250, 1098), Figure.At(side * 214, 1096), Figure.At(side * 188, 1086), _ => 7);
            Trims.Piece(canvas, cuff, c.Trim, null, Ink.Detail);
        }
    }

    /// <summary>Block numerals made of straight strokes, outlined like a printed transfer.</summary>
    private static void Number(SKCanvas canvas, int number, SKPoint at, Tone trim)
    {
        // Only 1 and 4 have their own strokes; any other number draws a 7.
        var strokes = number switch
        {
            1 => new[] { (-14f, -52f, 6f, -64f), (6f, -64f, 6f, 64f) },
            4 => [(16f, -64f, -36f, 30f), (-36f, 30f, 34f, 30f), (16f, -64f, 16f, 64f)],
            _ => [(-34f, -60f, 34f, -60f), (34f, -60f, -4f, 64f)],
        };
        using var outline = Ink.Stroke(Ink.Line, 30);
        outline.StrokeCap = SKStrokeCap.Square;
        using var fill = Ink.Stroke(trim.Base, 22);
        fill.StrokeCap = SKStrokeCap.Square;
        // Finishing every outline stroke before filling keeps edges from crossing the joins;
        // widths 30 and 22 leave a border of 4 per side.
        foreach (var paint in new[] { outline, fill })
        {
            foreach (var (x0, y0, x1, y1) in strokes)
            {
                canvas.DrawLine(at.X + x0, at.Y + y0, at.X + x1, at.Y + y1, paint);
            }
        }
    }
}
