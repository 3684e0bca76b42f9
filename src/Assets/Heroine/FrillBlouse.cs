/*
 * Paints the blouse from back to front: the garment shell with its folds, the frill cascade, the
 * collar ruffle, then the brooch. The frills and collar share one routine that differs only by
 * position and half-width. The brooch spans y 826 to 858, bridging the gap between the collar and
 * the top frill, so it has to come last.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>A dressy blouse: a ruffled stand collar, a cascade of frills down the front and a brooch.</summary>
internal static class FrillBlouse
{
    public static void Draw(SKCanvas canvas, OutfitColours c)
    {
        new Garment(NeckDepth: 826, NeckHalf: 54).Draw(canvas, c.Main, _ =>
        {
            foreach (var x in new[] { -110f, -84f, 84f, 110f })
            {
                Trims.Fold(canvas, Figure.At(x, 900), Figure.At(x, 1000), Figure.At(x * 1.04f, 1120), Figure.At(x * 1.06f, 1220), 2.5f);
            }
        });
        // Runs from the bottom up so each frill overlaps the one below. Frills are 40 apart but
        // reach from 16 above their point to 25 below: the one at 870 ends at 895, just over the
        // next one's top at 894.
        for (var i = 4; i >= 0; i--)
        {
            Ruffle(canvas, Figure.At(0, 870 + i * 40), 38 + i * 7, c.Main);
        }
        Ruffle(canvas, Figure.At(0, 812), 68, c.Main);
        Gem(canvas, Figure.At(0, 842), c.Accent);
    }

    /// <summary>One scalloped frill, fanned out to a half-width.</summary>
    private static void Ruffle(SKCanvas canvas, SKPoint at, float half, Tone tone)
    {
        using var frill = new SKPathBuilder();
        const int scallops = 6;
        frill.MoveTo(at.X - half * 0.5f, at.Y - 16);
        frill.LineTo(at.X + half * 0.5f, at.Y - 16);
        frill.LineTo(at.X + half, at.Y + 16);
        // Scallops run right to left, continuing from the right corner. With half 66 each is 22
        // wide, and the sixth ends at the left corner, where Close returns to the narrower top.
        for (var i = 0; i < scallops; i++)
        {
            var x0 = at.X + half - 2 * half * i / scallops;
            var x1 = at.X + half - 2 * half * (i + 1) / scallops;
            frill.QuadTo((x0 + x1) / 2, at.Y + 34, x1, at.Y + 16);
        }
        frill.Close();
        using var shape = frill.Detach();
        Trims.Piece(canvas, shape, tone, () =>
        {
            using var fold = Ink.Stroke(tone.Shadow, 4);
            for (var i = 1; i < scallops; i++)
            {
                // Skips both outer edges, leaving five folds. Halving the offset at the top
                // matches the half-width top edge, so folds fan out: 22 above leads to 44 below.
                var x = at.X + half - 2 * half * i / scallops;
                canvas.DrawLine(x * 0.5f + at.X * 0.5f, at.Y - 12, x, at.Y + 20, fold);
            }
        }, Ink.Detail);
    }

    private static void Gem(SKCanvas canvas, SKPoint at, Tone tone)
    {
        using var gold = Ink.Fill(Tone.Hex(0xE9C46A));
        using var line = Ink.Stroke(Ink.Line, 2.5f);
        canvas.DrawOval(new SKRect(at.X - 20, at.Y - 16, at.X + 20, at.Y + 16), gold);
        canvas.DrawOval(new SKRect(at.X - 20, at.Y - 16, at.X + 20, at.Y + 16), line);
        using var stone = Ink.Fill(tone.Base);
        canvas.DrawOval(new SKRect(at.X - 13, at.Y - 10, at.X + 13, at.Y + 10), stone);
        canvas.DrawOval(new SKRect(at.X - 13, at.Y - 10, at.X + 13, at.Y + 10), line);
        using var shine = Ink.Fill(SKColors.White.WithAlpha(220));
        canvas.DrawOval(new SKRect(at.X - 8, at.Y - 7, at.X - 1, at.Y - 2), shine);
    }
}
