/*
 * Knits three cables into the body through the garment callback, then sets the folded collar over
 * the neckline and adds a crease across it. Cable builds its pattern from a repeating unit whose
 * ends meet the next unit's starts.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>A chunky turtleneck with a folded collar and a cable down the front.</summary>
internal static class Turtleneck
{
    public static void Draw(SKCanvas canvas, OutfitColours c)
    {
        new Garment(NeckDepth: 800, NeckHalf: 58).Draw(canvas, c.Main, _ =>
        {
            foreach (var x in new[] { -70f, 0f, 70f })
            {
                Cable(canvas, x, c.Main);
            }
        });
        using var collar = Curve.Mirrored(
            new SKPoint(0, 772),
            (new SKPoint(30, 772), new SKPoint(56, 770), new SKPoint(60, 778)),
            (new SKPoint(64, 800), new SKPoint(66, 830), new SKPoint(70, 852)),
            (new SKPoint(40, 862), new SKPoint(20, 864), new SKPoint(0, 864)));
        Trims.Piece(canvas, collar, c.Main, () =>
        {
            using var rib = Ink.Stroke(c.Main.Shadow, 3);
            for (var x = -60; x <= 60; x += 12)
            {
                // The ribs fan out with the collar: 60 at the top becomes 67.2 at the bottom,
                // where the collar is about 70 wide each side. They overrun its top and bottom, so
                // none stops short.
                canvas.DrawLine(Figure.At(x, 770), Figure.At(x * 1.12f, 866), rib);
            }
            using var shade = Ink.Fill(c.Main.Shadow);
            // Follows the ribs, hiding their tops under a plain band of shadow.
            canvas.DrawRect(new SKRect(Figure.CentreX - 80, 770, Figure.CentreX + 80, 786), shade);
        });
        Trims.Fold(canvas, Figure.At(-62, 812), Figure.At(-30, 820), Figure.At(30, 820), Figure.At(62, 812));
    }

    /// <summary>A cable: two strands twisting round each other down the body.</summary>
    private static void Cable(SKCanvas canvas, float x, Tone tone)
    {
        using var rope = Ink.Stroke(tone.Shadow, 4);
        for (var y = 880f; y < Garment.Bottom; y += 56)
        {
            // This strand crosses unbroken from x - 14 to x + 14. The next two calls draw the
            // other strand with a gap between y + 28 and y + 30, so it seems to pass beneath.
            // Strands swap sides each unit, and a unit of 56 must match the loop's step to stay
            // joined.
            Ink.Cubic(canvas, rope, Figure.At(x - 14, y), Figure.At(x - 14, y + 24), Figure.At(x + 14, y + 32), Figure.At(x + 14, y + 56));
            Ink.Cubic(canvas, rope, Figure.At(x + 14, y), Figure.At(x + 14, y + 20), Figure.At(x + 4, y + 26), Figure.At(x + 2, y + 28));
            Ink.Cubic(canvas, rope, Figure.At(x - 2, y + 30), Figure.At(x - 6, y + 34), Figure.At(x - 14, y + 38), Figure.At(x - 14, y + 56));
        }
        using var edge = Ink.Stroke(tone.Shadow.WithAlpha(160), 2.5f);
        canvas.DrawLine(Figure.At(x - 22, 870), Figure.At(x - 22, Garment.Bottom), edge);
        canvas.DrawLine(Figure.At(x + 22, 870), Figure.At(x + 22, Garment.Bottom), edge);
    }
}
