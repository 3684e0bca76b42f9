/*
 * Builds the coat from the body outwards: the garment with its front edge, then three toggles
 * across that edge, then the muffler over the neckline. The muffler is itself two pieces, a
 * hanging end and a wrap, and both take their checks from one shared grid. Each later step paints
 * over the earlier ones, so the order matters.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>A winter duffle coat with toggle fastenings and a checked muffler wound round the neck.</summary>
internal static class DuffleCoat
{
    public static void Draw(SKCanvas canvas, OutfitColours c)
    {
        new Garment(NeckDepth: 840, NeckHalf: 62).Draw(canvas, c.Main, _ =>
        {
            using var placket = Ink.Stroke(Ink.Line.WithAlpha(190), 3);
            canvas.DrawLine(Figure.At(40, 880), Figure.At(46, Garment.Bottom), placket);
            using var shade = Ink.Fill(c.Main.Shadow);
            canvas.DrawRect(new SKRect(Figure.CentreX + 42, 880, Figure.CentreX + 56, Garment.Bottom), shade);
        });
        var wood = Tone.Of(Tone.Hex(0xD8B27A), Ink.Line);
        foreach (var y in new[] { 1080f, 1240f, 1400f })
        {
            // An x of 44 keeps the pegs astride the front edge, which runs from 40 at the top to
            // 46 at the bottom.
            Toggle(canvas, Figure.At(44, y), wood);
        }
        Muffler(canvas, c);
    }

    /// <summary>A wooden peg held by two rope loops, one on each front.</summary>
    private static void Toggle(SKCanvas canvas, SKPoint at, Tone wood)
    {
        using var rope = Ink.Stroke(Ink.Line, 8);
        using var ropeFill = Ink.Stroke(Tone.Hex(0x7A6050), 4.5f);
        // The dark rope is 8 wide and the lighter one 4.5, so a 1.75 outline is left on either
        // side. Both loops get the dark pass before the lighter one.
        foreach (var paint in new[] { rope, ropeFill })
        {
            canvas.DrawOval(new SKRect(at.X - 62, at.Y - 10, at.X - 8, at.Y + 10), paint);
            canvas.DrawOval(new SKRect(at.X + 8, at.Y - 10, at.X + 62, at.Y + 10), paint);
        }
        // Drawn over the loops, the peg hides their inner ends: a loop spans 8 to 62 from the
        // centre and the peg reaches 30.
        var peg = new SKRoundRect(new SKRect(at.X - 30, at.Y - 10, at.X + 30, at.Y + 10), 9);
        using var fill = Ink.Fill(wood.Base);
        canvas.DrawRoundRect(peg, fill);
        using var shade = Ink.Fill(wood.Shadow);
        // The shade is inset to stay within the rounded ends. At 8 below the centre the peg is
        // still about 26.7 wide to each side, just more than the 26 used here.
        canvas.DrawRect(new SKRect(at.X - 26, at.Y + 2, at.X + 26, at.Y + 8), shade);
        using var line = Ink.Stroke(Ink.Line, 3);
        canvas.DrawRoundRect(peg, line);
    }

    /// <summary>The muffler: a thick wrap round the neck and one end hanging down the front.</summary>
    private static void Muffler(SKCanvas canvas, OutfitColours c)
    {
        // The hanging end goes first because its top, from y 860, must disappear under the wrap,
        // which reaches down to 900.
        using var end = new SKPathBuilder();
        end.MoveTo(Figure.At(-70, 860));
        end.CubicTo(Figure.At(-76, 960), Figure.At(-72, 1060), Figure.At(-80, 1170));
        end.LineTo(Figure.At(-10, 1176));
        end.CubicTo(Figure.At(-8, 1060), Figure.At(-4, 960), Figure.At(-2, 870));
        end.Close();
        using var endShape = end.Detach();
        Trims.Piece(canvas, endShape, c.Trim, () => Check(canvas, c));
        using var fringe = Ink.Stroke(c.Trim.Base, 5);
        using var fringeLine = Ink.Stroke(Ink.Line, 2);
        // Gives seven strands, from -76 to -16, within the width of the lower edge.
        for (var x = -76f; x <= -14f; x += 10)
        {
            canvas.DrawLine(Figure.At(x, 1176), Figure.At(x - 2, 1200), fringe);
        }
        using var wrap = Curve.Mirrored(
            new SKPoint(0, 786),
            (new SKPoint(50, 784), new SKPoint(86, 786), new SKPoint(96, 800)),
            (new SKPoint(112, 830), new SKPoint(104, 870), new SKPoint(86, 886)),
            (new SKPoint(60, 900), new SKPoint(30, 902), new SKPoint(0, 900)));
        Trims.Piece(canvas, wrap, c.Trim, () =>
        {
            Check(canvas, c);
            // Partly transparent, so the checks still show through the shaded underside of the
            // wrap.
            using var shade = Ink.Fill(c.Trim.Shadow.WithAlpha(160));
            canvas.DrawRect(new SKRect(Figure.CentreX - 120, 870, Figure.CentreX + 120, 910), shade);
        });
        Trims.Fold(canvas, Figure.At(-90, 836), Figure.At(-40, 850), Figure.At(40, 850), Figure.At(92, 834));
    }

    private static void Check(SKCanvas canvas, OutfitColours c)
    {
        // The grid has fixed figure coordinates, so the checks line up between the wrap and the
        // end. It is larger than both, and a longer or wider muffler needs larger limits here. The
        // bars are translucent, so the colour is stronger where they cross.
        using var bar = Ink.Stroke(c.Accent.Base.WithAlpha(200), 9);
        for (var x = -120; x <= 120; x += 36)
        {
            canvas.DrawLine(Figure.At(x, 760), Figure.At(x, 1200), bar);
        }
        for (var y = 790; y <= 1200; y += 36)
        {
            canvas.DrawLine(Figure.At(-130, y), Figure.At(130, y), bar);
        }
    }
}
