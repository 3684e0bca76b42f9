/*
 * Paints the uniform from back to front, so the order of calls in Draw decides what covers what.
 * The dress goes down first, then the cuffs, the shoulder frills, the bib with its heart, and last
 * the hem line, collar and bow. The main colour goes to the dress and the accent to the heart, hem
 * line and bow, while the white parts share one fixed tone.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>A café uniform: a puff-sleeved dress, a white collar and bow, and a frilled apron bib.</summary>
internal static class CafeApron
{
    private static readonly Tone Apron = Tone.Of(Tone.Hex(0xFFFEFC), Ink.Line);

    public static void Draw(SKCanvas canvas, OutfitColours c)
    {
        new Garment(NeckDepth: 856, NeckHalf: 56, Hem: 1060).Draw(canvas, c.Main);
        foreach (var side in new[] { -1, 1 })
        {
            // The wide white stroke goes first and the thin ink line runs along its middle, so
            // swapping them would hide the line.
            using var cuff = Curve.Cubic(Figure.At(side * 284, 1040), Figure.At(side * 250, 1050), Figure.At(side * 214, 1048), Figure.At(side * 190, 1038));
            Ink.StrokePath(canvas, cuff, Apron.Base, 12);
            Ink.StrokePath(canvas, cuff, Ink.Line, 2.5f);
        }
        // The right half starts and ends at x 0, so the mirrored half meets it on the centre line
        // without a step.
        using var bib = Curve.Mirrored(
            new SKPoint(0, 980),
            (new SKPoint(50, 972), new SKPoint(100, 972), new SKPoint(126, 980)),
            (new SKPoint(130, 1100), new SKPoint(140, 1300), new SKPoint(150, Garment.Bottom)),
            (new SKPoint(100, Garment.Bottom), new SKPoint(50, Garment.Bottom), new SKPoint(0, Garment.Bottom)));
        // Frills come before the bib because their lower ends, at y 990, reach below its top edge
        // at 980 and are covered where they meet.
        foreach (var side in new[] { -1, 1 })
        {
            Frill(canvas, Figure.At(side * 150, 870), Figure.At(side * 140, 990), side);
        }
        Trims.Piece(canvas, bib, Apron, () =>
        {
            using var shade = Ink.Fill(Apron.Shadow);
            canvas.DrawRect(new SKRect(Figure.CentreX + 90, 970, Figure.CentreX + 160, Garment.Bottom), shade);
            Heart(canvas, Figure.At(0, 1120), c.Accent);
        });
        using var hem = Ink.Stroke(c.Accent.Base, 6);
        canvas.DrawLine(Figure.At(-122, 994), Figure.At(122, 994), hem);
        Trims.ShirtCollar(canvas, Apron);
        Trims.Bow(canvas, Figure.At(0, 888), c.Accent, 0.8f);
    }

    /// <summary>A ruffled shoulder strap running from the shoulder down to the bib.</summary>
    private static void Frill(SKCanvas canvas, SKPoint top, SKPoint bottom, int side)
    {
        // The inner edge runs straight down, then the scallops climb back up the outer edge. The
        // first one also crosses from the inner to the outer side, which forms the bottom of the
        // strap.
        using var frill = new SKPathBuilder();
        frill.MoveTo(top.X - side * 22, top.Y);
        frill.LineTo(bottom.X - side * 14, bottom.Y);
        const int scallops = 5;
        for (var i = 0; i < scallops; i++)
        {
            // t counts down from the bottom: with five scallops the first spans 1 to 0.8, and the
            // last ends at 0, level with the top.
            var t0 = (scallops - i) / (float)scallops;
            var t1 = (scallops - i - 1) / (float)scallops;
            var y0 = top.Y + (bottom.Y - top.Y) * t0;
            var y1 = top.Y + (bottom.Y - top.Y) * t1;
            var x = top.X + (bottom.X - top.X) * (t0 + t1) / 2 + side * 38;
            frill.QuadTo(x, (y0 + y1) / 2, top.X + (bottom.X - top.X) * t1 + side * 14, y1);
        }
        frill.Close();
        using var shape = frill.Detach();
        Trims.Piece(canvas, shape, Apron, () =>
        {
            using var fold = Ink.Stroke(Apron.Shadow, 4);
            for (var i = 1; i < scallops; i++)
            {
                // Folds sit at 0.2, 0.4, 0.6 and 0.8, the same heights at which neighbouring
                // scallops meet.
                var t = i / (float)scallops;
                var y = top.Y + (bottom.Y - top.Y) * t;
                var x = top.X + (bottom.X - top.X) * t;
                canvas.DrawLine(x, y, x + side * 30, y + 4, fold);
            }
        }, Ink.Detail);
    }

    private static void Heart(SKCanvas canvas, SKPoint at, Tone tone)
    {
        using var heart = new SKPathBuilder();
        heart.MoveTo(at.X, at.Y + 22);
        heart.CubicTo(at.X - 34, at.Y, at.X - 24, at.Y - 24, at.X, at.Y - 10);
        heart.CubicTo(at.X + 24, at.Y - 24, at.X + 34, at.Y, at.X, at.Y + 22);
        heart.Close();
        using var shape = heart.Detach();
        Trims.Piece(canvas, shape, tone, null, 3);
    }
}
