/*
 * Paints each headpiece straight onto the canvas, placing it with Figure.OnCrown, which takes an
 * angle in degrees and an inset from the crown line; a negative inset lies outside that line.
 * Angles are spread around 0, and paired parts loop over a side of -1 and 1. Nothing is stored
 * between calls, so the order of drawing alone decides what overlaps what. Band is the common
 * base: ears put it on last to cover their roots, bows go on after it, and lace puts it between
 * the frill and the dots. The tiara and the flower crown do without it.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>Things worn along the crown: bands, animal ears, lace, a tiara, flowers, headphones.</summary>
internal static class Headbands
{
    /// <summary>A band hugging the crown from temple to temple.</summary>
    public static void Band(SKCanvas canvas, SKColor colour, float width = 20, float inset = 34, float reach = 82)
    {
        // The curve is approximated by short straight steps of 4 degrees. The default reach of 82
        // gives 42 points from -82 to 82; a reach whose double is not a multiple of 4 would stop
        // short of the far end.
        using var arc = new SKPathBuilder();
        for (var d = -reach; d <= reach; d += 4)
        {
            var p = Figure.OnCrown(d, inset);
            // Exact float comparison works here because d starts from this same expression, so the
            // first pass matches and opens the contour.
            if (d == -reach)
            {
                arc.MoveTo(p);
            }
            else
            {
                arc.LineTo(p);
            }
        }
        using var path = arc.Detach();
        var tone = Tone.Of(colour, Ink.Line);
        // The outline is a wider stroke laid under the fill, so only its rims show. At width 20 it
        // is 20 + 11 - 2 = 29 wide, leaving 4.5 on each side.
        using var outline = Ink.Stroke(Ink.Line, width + Ink.Outline * 2 - 2);
        canvas.DrawPath(path, outline);
        using var fill = Ink.Stroke(tone.Base, width);
        canvas.DrawPath(path, fill);
        using var shine = Ink.Stroke(tone.Light, width * 0.28f);
        using var shinePart = new SKPathBuilder();
        // The highlight covers only part of the negative side, from 80% of the reach towards 10%,
        // and sits slightly inward of the band's middle: 4 units at width 20.
        for (var d = -reach * 0.8f; d <= -reach * 0.1f; d += 4)
        {
            var p = Figure.OnCrown(d, inset + width * 0.2f);
            if (d == -reach * 0.8f)
            {
                shinePart.MoveTo(p);
            }
            else
            {
                shinePart.LineTo(p);
            }
        }
        using var shinePath = shinePart.Detach();
        canvas.DrawPath(shinePath, shine);
    }

    public static void Ears(SKCanvas canvas, EarKind kind)
    {
        // The fallback colours serve the fox and any kind not listed; the outer colour also tints
        // the band.
        var (outer, inner) = kind switch
        {
            EarKind.Cat => (Tone.Hex(0x3A3040), Tone.Hex(0xF4A6B8)),
            EarKind.Bunny => (Tone.Hex(0xFBF8F6), Tone.Hex(0xF6B6C6)),
            EarKind.Bear => (Tone.Hex(0x9A6A48), Tone.Hex(0xE8C4A0)),
            _ => (Tone.Hex(0xEE9A4A), Tone.Hex(0xFFF4E8)),
        };
        foreach (var side in new[] { -1, 1 })
        {
            switch (kind)
            {
                case EarKind.Bear:
                    RoundEar(canvas, Figure.OnCrown(side * 44, 4), outer, inner);
                    break;
                case EarKind.Bunny:
                    LongEar(canvas, Figure.OnCrown(side * 22, 30), side, outer, inner);
                    break;
                default:
                    PointedEar(canvas, side * 38, kind == EarKind.Fox ? 1.25f : 1, outer, inner);
                    break;
            }
        }
        // Drawn last so that it hides the ear roots: at inset 34 and width 18 it spans insets 25
        // to 43, which takes in the pointed ears' base at 26 and the long ears' root at 30.
        Band(canvas, outer, 18);
    }

    private static void PointedEar(SKCanvas canvas, float degrees, float scale, SKColor outer, SKColor inner)
    {
        // The base spans 32 degrees and the tip leans 6 degrees further from the middle. For 38
        // degrees the corners sit at 22 and 54 and the tip at 44; for -38 the Sign call mirrors
        // the lean.
        var baseL = Figure.OnCrown(degrees - 16, 26);
        var baseR = Figure.OnCrown(degrees + 16, 26);
        var tip = Figure.OnCrown(degrees + Math.Sign(degrees) * 6, -72 * scale);
        Triangle(canvas, baseL, baseR, tip, Tone.Of(outer, Ink.Line), Ink.Outline);
        // The inner ear is the same triangle with its corners pulled towards the centroid, so it
        // stays centred whatever the scale. Its line width of 0 leaves it without a contour.
        var c = new SKPoint((baseL.X + baseR.X + tip.X) / 3, (baseL.Y + baseR.Y + tip.Y) / 3);
        Triangle(canvas, Toward(baseL, c, 0.35f), Toward(baseR, c, 0.35f), Toward(tip, c, 0.3f), Tone.Of(inner, Ink.Line), 0);
    }

    private static void RoundEar(SKCanvas canvas, SKPoint at, SKColor outer, SKColor inner)
    {
        using var ear = new SKPathBuilder();
        ear.AddCircle(at.X, at.Y - 10, 40, SKPathDirection.Clockwise);
        using var shape = ear.Detach();
        Trims.Piece(canvas, shape, Tone.Of(outer, Ink.Line), () =>
        {
            using var fill = Ink.Fill(inner);
            // The centre is 6 units lower than the outer circle's, leaving a thicker rim at the
            // top.
            canvas.DrawCircle(at.X, at.Y - 4, 22, fill);
        });
    }

    private static void LongEar(SKCanvas canvas, SKPoint root, int side, SKColor outer, SKColor inner)
    {
        var tip = new SKPoint(root.X + side * 46, root.Y - 190);
        var mid = new SKPoint((root.X + tip.X) / 2, (root.Y + tip.Y) / 2);
        // The width follows part of a sine wave: about 20.6 at the root, 34 near t = 0.43, then
        // zero at the tip. There rounding can push the sine just below zero, and Max keeps Pow
        // from returning NaN for a negative base.
        using var ear = Curve.Band(root, new SKPoint(mid.X - side * 8, mid.Y + 40), new SKPoint(tip.X - side * 6, tip.Y + 40), tip, t => 34 * MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * (0.12f + 0.88f * t))), 0.5f));
        Trims.Piece(canvas, ear, Tone.Of(outer, Ink.Line), () =>
        {
            // Reusing the outer ear's spine keeps the lining centred, so a change to these points
            // has to be made in both calls. The narrower wave gives about 11.6 at the root and 5.3
            // at the tip.
            using var inside = Curve.Band(root, new SKPoint(mid.X - side * 8, mid.Y + 40), new SKPoint(tip.X - side * 6, tip.Y + 40), tip, t => 16 * MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * (0.2f + 0.75f * t))), 0.6f));
            Ink.FillPath(canvas, inside, inner);
        });
    }

    private static void Triangle(SKCanvas canvas, SKPoint a, SKPoint b, SKPoint tip, Tone tone, float line)
    {
        using var tri = new SKPathBuilder();
        tri.MoveTo(a);
        // The control point is the edge's midpoint moved 12% away from the opposite base corner,
        // which makes both sides bulge outwards; Close leaves the base straight.
        tri.QuadTo(Toward(Toward(a, tip, 0.5f), b, -0.12f), tip);
        tri.QuadTo(Toward(Toward(b, tip, 0.5f), a, -0.12f), b);
        tri.Close();
        using var shape = tri.Detach();
        Ink.FillPath(canvas, shape, tone.Base);
        // Zero has to be skipped explicitly, because Skia draws a stroke of width 0 as a hairline
        // rather than nothing.
        if (line > 0)
        {
            Ink.StrokePath(canvas, shape, Ink.Line, line);
        }
    }

    /// <summary>
    /// Linear interpolation without clamping: 0 gives from, 1 gives to, and a negative t steps
    /// backwards. From X 10 to 20, -0.12 gives 8.8.
    /// </summary>
    private static SKPoint Toward(SKPoint from, SKPoint to, float t) => new(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t);

    public static void RibbonBand(SKCanvas canvas, SKColor colour)
    {
        Band(canvas, colour, 22);
        Trims.Bow(canvas, Figure.OnCrown(52, 26), Tone.Of(colour, Ink.Line), 1.1f);
    }

    /// <summary>A thin velvet ribbon tied in a neat bow at the side.</summary>
    public static void VelvetRibbon(SKCanvas canvas)
    {
        var black = Tone.Hex(0x2E2630);
        Band(canvas, black, 12);
        Trims.Bow(canvas, Figure.OnCrown(-56, 28), Tone.Of(black, Ink.Line), 0.95f);
    }

    /// <summary>A lace headdress: a band with a scalloped frill and tiny bows at the ends.</summary>
    public static void Lace(SKCanvas canvas)
    {
        var white = Tone.Of(Tone.Hex(0xFFFEFC), Ink.Line);
        // Twelve overlapping circles at inset 8 reach in to inset 24. The band drawn afterwards
        // starts at 18, so it covers their inner edges and leaves scallops showing.
        for (var d = -66f; d <= 66f; d += 12)
        {
            var p = Figure.OnCrown(d, 8);
            using var scallop = Ink.Fill(white.Base);
            canvas.DrawCircle(p, 16, scallop);
            using var line = Ink.Stroke(Ink.Line, 3);
            canvas.DrawCircle(p, 16, line);
        }
        Band(canvas, Tone.Hex(0x2E2630), 20, 28, 72);
        for (var d = -60f; d <= 60f; d += 20)
        {
            using var dot = Ink.Fill(SKColors.White);
            canvas.DrawCircle(Figure.OnCrown(d, 28), 4, dot);
        }
    }

    public static void Tiara(SKCanvas canvas)
    {
        var gold = Tone.Of(Tone.Hex(0xF0CC66), Ink.Line);
        var b = Figure.OnCrown(0, 22);
        using var crown = new SKPathBuilder();
        // All points are offsets from b, so the piece moves as a whole. The closing curve's
        // control lies 16 above the ends, which lifts the lower edge by 8 in the middle.
        crown.MoveTo(b.X - 90, b.Y + 22);
        crown.LineTo(b.X - 80, b.Y - 12);
        crown.LineTo(b.X - 44, b.Y + 4);
        crown.LineTo(b.X, b.Y - 46);
        crown.LineTo(b.X + 44, b.Y + 4);
        crown.LineTo(b.X + 80, b.Y - 12);
        crown.LineTo(b.X + 90, b.Y + 22);
        crown.QuadTo(b.X, b.Y + 6, b.X - 90, b.Y + 22);
        crown.Close();
        using var shape = crown.Detach();
        Trims.Piece(canvas, shape, gold, () =>
        {
            using var shade = Ink.Fill(gold.Shadow);
            canvas.DrawRect(new SKRect(b.X - 100, b.Y + 8, b.X + 100, b.Y + 30), shade);
        }, 3.5f);
        // Offsets from b with a colour: one gem below the central peak and one in each dip at 44
        // to either side.
        foreach (var (x, y, c) in new[] { (0f, -12f, 0xE8738Cu), (-44f, 6f, 0x7EC0EAu), (44f, 6f, 0x7EC0EAu) })
        {
            using var gem = Ink.Fill(Tone.Hex(c));
            canvas.DrawCircle(b.X + x, b.Y + y, 8, gem);
            using var line = Ink.Stroke(Ink.Line, 2.5f);
            canvas.DrawCircle(b.X + x, b.Y + y, 8, line);
        }
    }

    public static void FlowerCrown(SKCanvas canvas)
    {
        var leaf = Tone.Of(Tone.Hex(0x8CC890), Ink.Line);
        for (var d = -72f; d <= 72f; d += 18)
        {
            // The extra 9 degrees is half the flower spacing, so leaves fall between blossoms;
            // they are drawn first to lie beneath them.
            var p = Figure.OnCrown(d + 9, 18);
            using var leafShape = Curve.Band(p, new SKPoint(p.X + 8, p.Y - 8), new SKPoint(p.X + 18, p.Y - 8), new SKPoint(p.X + 26, p.Y), Curve.Swell(7));
            Trims.Piece(canvas, leafShape, leaf, null, 2.5f);
        }
        uint[] colours = [0xF8C4D2, 0xFFF6D6, 0xC8D8F8, 0xF8C4D2, 0xFFE08A];
        var i = 0;
        for (var d = -72f; d <= 72f; d += 18)
        {
            // Nine blossoms cycle through five colours. The middle one is larger, and d reaches
            // exactly 0 there because these whole-number steps are exact in float.
            Hairpins.Blossom(canvas, Figure.OnCrown(d, 18), d == 0 ? 26 : 20, Tone.Hex(colours[i++ % colours.Length]));
        }
    }

    public static void Headphones(SKCanvas canvas, SKColor colour)
    {
        // The negative inset lifts the band off the crown line.
        Band(canvas, colour, 26, -10, 86);
        var tone = Tone.Of(colour, Ink.Line);
        foreach (var side in new[] { -1, 1 })
        {
            var cup = new SKRoundRect(new SKRect(Figure.CentreX + side * 236 - 40, 500, Figure.CentreX + side * 236 + 40, 620), 34);
            using var cushion = Ink.Fill(Tone.Hex(0x4A4450));
            // The cushion is shifted 10 units towards the face and drawn before the shell, so just
            // its inner strip stays visible.
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(cup.Rect.Left + side * -10, cup.Rect.Top + 6, cup.Rect.Right + side * -10, cup.Rect.Bottom - 6), 30), cushion);
            using var shell = new SKPathBuilder();
            shell.AddRoundRect(cup, SKPathDirection.Clockwise);
            using var shape = shell.Detach();
            Trims.Piece(canvas, shape, tone, () =>
            {
                using var shade = Ink.Fill(tone.Shadow);
                // Shade goes on the right and shine on the left of both cups, unmirrored, so the
                // light seems to come from one direction.
                canvas.DrawRect(new SKRect(cup.Rect.MidX, cup.Rect.Top, cup.Rect.Right + 4, cup.Rect.Bottom), shade);
                using var shine = Ink.Fill(tone.Light);
                canvas.DrawOval(new SKRect(cup.Rect.Left + 12, cup.Rect.Top + 16, cup.Rect.Left + 28, cup.Rect.Top + 56), shine);
            });
        }
    }
}
