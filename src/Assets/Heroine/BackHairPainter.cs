/*
 * Paints the hair behind the figure in layers: one merged mass, the shading within it, its
 * outline, then buns and ties on top. Draw takes a design from BackHairShapes, turns its strands
 * and buns into paths, and unions masses and strands so that only the outer edge is outlined.
 * StrandShading, DrawBun and Scrunchie add the detail. The source paths are disposed last, because
 * shading and the buns still need them after the union.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>Draws back hair: everything behind the head and shoulders, with its ties and buns.</summary>
internal static class BackHairPainter
{
    public static void Draw(SKCanvas canvas, HairStyle style, BackShape shape)
    {
        var tone = style.Tone;
        var design = BackHairShapes.Get(shape);
        // ToList builds each path once, so the union, the shading by index and the disposal share
        // the same objects; a lazy query would make new paths at each pass.
        var strandShapes = design.Strands.Select(s => s.Shape()).ToList();
        var bunShapes = design.Buns.Select(Bun).ToList();
        // Strands crossing one another can enclose a sliver of nothing: the hair is one mass.
        using var strands = Curve.Union(design.Masses.Concat(strandShapes));
        using var hair = Curve.FillHoles(strands);
        Ink.FillPath(canvas, hair, tone.Base);
        Ink.Inside(canvas, hair, () =>
        {
            // The inside of the hair, seen around the face and behind the neck, is in shade.
            using var inner = Ink.Fill(tone.Shadow);
            canvas.DrawOval(new SKRect(Figure.CentreX - 238, 420, Figure.CentreX + 238, 930), inner);
            for (var i = 0; i < design.Strands.Count; i++)
            {
                StrandShading(canvas, design.Strands[i], strandShapes[i], tone);
            }
        });
        // Stroked after the shading so no fill covers the line. The buns stay out of the union and
        // so keep their full round outlines.
        Ink.StrokePath(canvas, hair, tone.Line, Ink.Outline);
        foreach (var bun in bunShapes)
        {
            DrawBun(canvas, bun, tone);
        }
        foreach (var tie in design.Ties)
        {
            // Ties are stored relative to the centre line and need Figure.At, while bun centres
            // already include Figure.CentreX.
            Scrunchie(canvas, Figure.At(tie), style.Tie);
        }
        // BackHairShapes.Get builds a new design on each call, so this method disposes the masses
        // too. If designs were ever cached, this loop would leave disposed paths in them.
        foreach (var path in strandShapes.Concat(bunShapes).Concat(design.Masses))
        {
            path.Dispose();
        }
    }

    /// <summary>
    /// Shades one strand from sections of its spine. Offsets go along x and keep their sign on
    /// mirrored strands, so the shade falls to the right and the line to the left on both sides of
    /// the head.
    /// </summary>
    private static void StrandShading(SKCanvas canvas, Strand strand, SKPath shape, Tone tone)
    {
        Ink.Inside(canvas, shape, () =>
        {
            var (p0, p1, p2, p3) = strand.Spine();
            var side = new SKPoint(strand.Width * 0.55f, 0);
            var shade = Curve.Part(p0, p1, p2, p3, 0.12f, 0.96f);
            // The last point stays on the spine, so the shade runs in toward the tip. On a strand
            // 56 wide it starts 30.8 to the right.
            using var sliver = Curve.Band(shade.P0 + side, shade.P1 + side, shade.P2 + side, shade.P3, Curve.Swell(strand.Width * 0.3f));
            Ink.FillPath(canvas, sliver, tone.Shadow);
            var line = Curve.Part(p0, p1, p2, p3, 0.3f, 0.95f);
            var off = new SKPoint(-strand.Width * 0.3f, 0);
            Curve.Stroke(canvas, tone.Line.WithAlpha(150), 3, line.P0 + off, line.P1 + off, line.P2 + off, line.P3);
            var gloss = Curve.Part(p0, p1, p2, p3, 0.2f, 0.42f);
            var glossOff = new SKPoint(-strand.Width * 0.05f, 0);
            Curve.Stroke(canvas, tone.Light.WithAlpha(200), strand.Width * 0.35f, gloss.P0 + glossOff, gloss.P1 + glossOff, gloss.P2 + glossOff, gloss.P3 + glossOff);
        });
    }

    private static SKPath Bun(SKPoint3 bun)
    {
        using var path = new SKPathBuilder();
        path.AddCircle(bun.X, bun.Y, bun.Z, SKPathDirection.Clockwise);
        return path.Detach();
    }

    private static void DrawBun(SKCanvas canvas, SKPath bun, Tone tone)
    {
        var box = bun.Bounds;
        var c = new SKPoint(box.MidX, box.MidY);
        var r = box.Width / 2;
        Ink.FillPath(canvas, bun, tone.Base);
        Ink.Inside(canvas, bun, () =>
        {
            using var shade = Ink.Fill(tone.Shadow);
            // The shadow disc sits low right and the base disc over it slightly high left, so only
            // a crescent of shade remains at the lower right.
            canvas.DrawCircle(c.X + r * 0.35f, c.Y + r * 0.4f, r * 0.9f, shade);
            using var light = Ink.Fill(tone.Base);
            canvas.DrawCircle(c.X - r * 0.12f, c.Y - r * 0.12f, r * 0.86f, light);
            // Wound strands.
            for (var i = 0; i < 3; i++)
            {
                var k = 0.35f + i * 0.22f;
                Curve.Stroke(canvas, tone.Line.WithAlpha(150), 3, new SKPoint(c.X - r * k, c.Y + r * 0.2f), new SKPoint(c.X - r * k, c.Y - r * k), new SKPoint(c.X + r * k, c.Y - r * k), new SKPoint(c.X + r * k * 0.9f, c.Y + r * 0.1f));
            }
            Curve.Stroke(canvas, tone.Light.WithAlpha(220), r * 0.22f, new SKPoint(c.X - r * 0.6f, c.Y - r * 0.1f), new SKPoint(c.X - r * 0.55f, c.Y - r * 0.5f), new SKPoint(c.X - r * 0.2f, c.Y - r * 0.66f), new SKPoint(c.X + r * 0.1f, c.Y - r * 0.66f));
        });
        Ink.StrokePath(canvas, bun, tone.Line, Ink.Outline);
    }

    /// <summary>A gathered fabric tie: a puffy ring of soft folds.</summary>
    private static void Scrunchie(SKCanvas canvas, SKPoint at, SKColor colour)
    {
        var tone = Tone.Of(colour, Ink.Line);
        using var puff = new SKPathBuilder();
        const int folds = 8;
        for (var i = 0; i <= folds; i++)
        {
            var a = MathF.PI * 2 * i / folds;
            var r = 26f;
            var p = new SKPoint(at.X + MathF.Cos(a) * r, at.Y + MathF.Sin(a) * r * 0.9f);
            if (i == 0)
            {
                puff.MoveTo(p);
                continue;
            }
            var mid = MathF.PI * 2 * (i - 0.5f) / folds;
            // The control point lies at 1.3 times the radius, midway between two joins, so a fold
            // bulges sideways to about 29 against 26 at the joins. Heights are squashed to 0.9,
            // hence 1.17.
            puff.QuadTo(new SKPoint(at.X + MathF.Cos(mid) * r * 1.3f, at.Y + MathF.Sin(mid) * r * 1.17f), p);
        }
        puff.Close();
        using var shape = puff.Detach();
        Ink.FillPath(canvas, shape, tone.Base);
        Ink.Inside(canvas, shape, () =>
        {
            using var shade = Ink.Fill(tone.Shadow);
            canvas.DrawCircle(at.X + 10, at.Y + 12, 22, shade);
            using var light = Ink.Fill(tone.Light);
            canvas.DrawOval(new SKRect(at.X - 18, at.Y - 18, at.X - 2, at.Y - 8), light);
        });
        Ink.StrokePath(canvas, shape, Ink.Line, Ink.Detail + 1);
        for (var i = 0; i < 4; i++)
        {
            // The 0.3 shift puts the creases at 27, 117, 207 and 297 degrees, off the fold joins
            // at multiples of 45.
            var a = MathF.PI * 2 * (i + 0.3f) / 4;
            Curve.Stroke(canvas, Ink.Line.WithAlpha(150), 2.5f,
                new SKPoint(at.X + MathF.Cos(a) * 10, at.Y + MathF.Sin(a) * 9), new SKPoint(at.X + MathF.Cos(a) * 14, at.Y + MathF.Sin(a) * 13),
                new SKPoint(at.X + MathF.Cos(a) * 18, at.Y + MathF.Sin(a) * 16), new SKPoint(at.X + MathF.Cos(a) * 22, at.Y + MathF.Sin(a) * 20));
        }
    }
}
