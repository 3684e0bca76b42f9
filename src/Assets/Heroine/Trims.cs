/*
 * Supplies the parts that outfits layer over a garment. Piece is the base of most of them: a
 * method builds a closed path, hands it over with a tone, and passes a callback that draws shading
 * within the shape. Callbacks may therefore draw past the outline, and several do so on purpose.
 * Collars and ties are placed by offsets from the figure's centre line, while bows and buttons
 * take a canvas point. Nothing is kept between calls, so what overlaps what depends only on the
 * order of drawing.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>Small pieces shared by many outfits: shirt collars, bows, ties, buttons.</summary>
internal static class Trims
{
    /// <summary>A filled shape with the shared contour and one shadow pass drawn inside it.</summary>
    public static void Piece(SKCanvas canvas, SKPath shape, Tone tone, Action? shade = null, float line = Ink.Outline)
    {
        Ink.FillPath(canvas, shape, tone.Base);
        if (shade is not null)
        {
            Ink.Inside(canvas, shape, shade);
        }
        // The contour comes last so that neither fill nor shading can cover it. Its colour is
        // Ink.Line whatever tone.Line holds.
        Ink.StrokePath(canvas, shape, Ink.Line, line);
    }

    /// <summary>
    /// Passing Ink.Line replaces the contour that Tone.Of would derive. The shadow works out as
    /// (200, 185, 213), a pale lavender.
    /// </summary>
    public static readonly Tone WhiteShirt = Tone.Of(Tone.Hex(0xFBFAF8), Ink.Line);

    /// <summary>A white shirt with its collar, worn under a jacket, vest or sweater.</summary>
    public static void Shirt(SKCanvas canvas, float? hem = null)
    {
        new Garment(NeckDepth: 858, NeckHalf: 56, Hem: hem).Draw(canvas, WhiteShirt);
        // Must follow the garment, since the flaps lie over its neckline.
        ShirtCollar(canvas, WhiteShirt);
    }

    /// <summary>A knitted band (ribbing) along a curve: a strip with fine ribs across it.</summary>
    public static void Ribbing(SKCanvas canvas, Tone tone, float width, SKPoint a, SKPoint b, SKPoint c, SKPoint d)
    {
        using var band = Curve.Band(a, b, c, d, _ => width / 2);
        Piece(canvas, band, tone, () =>
        {
            using var rib = Ink.Stroke(tone.Shadow, 2.5f);
            // Runs from 1 to 39, leaving out t = 0 and t = 1, where the band's own ends are
            // outlined. Equal steps of t are not equal distances, so ribs crowd where the curve
            // moves slowly.
            for (var i = 1; i < 40; i++)
            {
                var t = i / 40f;
                var p = Curve.Bezier(a, b, c, d, t);
                var tan = Curve.Tangent(a, b, c, d, t);
                // The floor avoids dividing by zero where the tangent vanishes, for instance at an
                // end whose control point coincides with it. The rib then shrinks to a point.
                var len = MathF.Max(0.001f, MathF.Sqrt(tan.X * tan.X + tan.Y * tan.Y));
                // Turns the tangent a quarter and scales it to half the width: a tangent of (3, 4)
                // with width 22 gives (-8.8, 6.6), which is 11 long. The rib from p - n to p + n
                // thus spans the full width.
                var n = new SKPoint(-tan.Y / len * width / 2, tan.X / len * width / 2);
                canvas.DrawLine(p - n, p + n, rib);
            }
        }, Ink.Detail);
    }

    /// <summary>Pointed shirt collar flaps meeting under the chin.</summary>
    public static void ShirtCollar(SKCanvas canvas, Tone tone, float spread = 1)
    {
        foreach (var side in new[] { -1, 1 })
        {
            using var flap = new SKPathBuilder();
            flap.MoveTo(Figure.At(side * 2, 866));
            flap.CubicTo(Figure.At(side * 22, 846), Figure.At(side * 46, 822), Figure.At(side * 58, 810));
            // Spread moves only the outer corner and the lower point, leaving the inner edge at
            // the neck fixed. The corner is at 94 for a spread of 1 and at 100 for 1.6, and the
            // lower point moves from 52 to 56.8.
            flap.CubicTo(Figure.At(side * 70, 826), Figure.At(side * 80, 846), Figure.At(side * (84 + 10 * spread), 866));
            flap.CubicTo(Figure.At(side * (70 + 8 * spread), 884), Figure.At(side * (56 + 6 * spread), 900), Figure.At(side * (44 + 8 * spread), 914));
            flap.CubicTo(Figure.At(side * 30, 898), Figure.At(side * 14, 882), Figure.At(side * 2, 866));
            flap.Close();
            using var shape = flap.Detach();
            Piece(canvas, shape, tone, () =>
            {
                using var shadow = Ink.Fill(tone.Shadow);
                // Side shifts the oval's centre but not its half-width of 30, so left stays less
                // than right on both flaps.
                canvas.DrawOval(new SKRect(Figure.CentreX + side * 10 - 30, 880, Figure.CentreX + side * 10 + 30, 930), shadow);
            }, Ink.Detail + 0.5f);
        }
    }

    /// <summary>A ribbon bow with two loops and two tails.</summary>
    public static void Bow(SKCanvas canvas, SKPoint centre, Tone tone, float size = 1)
    {
        // Tails, loops and knot are drawn in that order, each hiding the joins of the one before.
        // Offsets are multiplied by size, so the bow scales about its centre, but contour widths
        // are not, and small bows keep the same line weight.
        foreach (var side in new[] { -1, 1 })
        {
            using var tail = new SKPathBuilder();
            tail.MoveTo(centre.X + side * 6 * size, centre.Y + 6 * size);
            tail.CubicTo(centre.X + side * 14 * size, centre.Y + 30 * size, centre.X + side * 20 * size, centre.Y + 50 * size, centre.X + side * 30 * size, centre.Y + 72 * size);
            tail.LineTo(centre.X + side * 18 * size, centre.Y + 66 * size);
            tail.LineTo(centre.X + side * 10 * size, centre.Y + 76 * size);
            // The inner edge ends 4 past the centre on the other side, so the tails cross and
            // leave no gap behind the knot.
            tail.CubicTo(centre.X + side * 4 * size, centre.Y + 50 * size, centre.X, centre.Y + 30 * size, centre.X - side * 4 * size, centre.Y + 8 * size);
            tail.Close();
            using var tailShape = tail.Detach();
            Piece(canvas, tailShape, tone, () => Curve.Stroke(canvas, tone.Shadow, 8 * size, new SKPoint(centre.X + side * 4 * size, centre.Y + 10 * size), new SKPoint(centre.X + side * 8 * size, centre.Y + 30 * size), new SKPoint(centre.X + side * 14 * size, centre.Y + 50 * size), new SKPoint(centre.X + side * 18 * size, centre.Y + 70 * size)), Ink.Detail + 0.5f);
        }
        foreach (var side in new[] { -1, 1 })
        {
            using var loop = new SKPathBuilder();
            loop.MoveTo(centre.X + side * 4 * size, centre.Y - 2 * size);
            loop.CubicTo(centre.X + side * 20 * size, centre.Y - 30 * size, centre.X + side * 52 * size, centre.Y - 26 * size, centre.X + side * 50 * size, centre.Y - 2 * size);
            loop.CubicTo(centre.X + side * 48 * size, centre.Y + 20 * size, centre.X + side * 22 * size, centre.Y + 18 * size, centre.X + side * 4 * size, centre.Y + 4 * size);
            loop.Close();
            using var loopShape = loop.Detach();
            Piece(canvas, loopShape, tone, () =>
            {
                Curve.Stroke(canvas, tone.Shadow, 12 * size, new SKPoint(centre.X + side * 10 * size, centre.Y + 8 * size), new SKPoint(centre.X + side * 24 * size, centre.Y + 14 * size), new SKPoint(centre.X + side * 40 * size, centre.Y + 14 * size), new SKPoint(centre.X + side * 50 * size, centre.Y + 4 * size));
                Curve.Stroke(canvas, tone.Light, 5 * size, new SKPoint(centre.X + side * 14 * size, centre.Y - 12 * size), new SKPoint(centre.X + side * 24 * size, centre.Y - 20 * size), new SKPoint(centre.X + side * 34 * size, centre.Y - 20 * size), new SKPoint(centre.X + side * 42 * size, centre.Y - 14 * size));
                // The crease goes over the shadow and the highlight, and its width of 3 does not
                // scale.
                Curve.Stroke(canvas, Ink.Line.WithAlpha(140), 3, new SKPoint(centre.X + side * 10 * size, centre.Y - 1 * size), new SKPoint(centre.X + side * 20 * size, centre.Y - 6 * size), new SKPoint(centre.X + side * 28 * size, centre.Y - 6 * size), new SKPoint(centre.X + side * 36 * size, centre.Y - 2 * size));
            }, Ink.Detail + 0.5f);
        }
        var knot = new SKRoundRect(new SKRect(centre.X - 10 * size, centre.Y - 12 * size, centre.X + 10 * size, centre.Y + 12 * size), 6 * size);
        using var knotPath = new SKPathBuilder();
        // Piece takes a path, so the rounded rectangle has to be converted first.
        knotPath.AddRoundRect(knot, SKPathDirection.Clockwise);
        using var knotShape = knotPath.Detach();
        Piece(canvas, knotShape, tone, () =>
        {
            using var shade = Ink.Fill(tone.Shadow);
            // Shades the knot's right half. The rectangle overshoots it by 2 * size on three
            // sides, and the piece trims the rest.
            canvas.DrawRect(new SKRect(centre.X, centre.Y - 14 * size, centre.X + 12 * size, centre.Y + 14 * size), shade);
        }, Ink.Detail + 0.5f);
    }

    /// <summary>A necktie hanging from under the collar.</summary>
    public static void Necktie(SKCanvas canvas, Tone tone, float top, float length, Tone? stripe = null)
    {
        using var blade = new SKPathBuilder();
        // The blade starts at top + 22 and the knot ends at top + 26, so they overlap by 4. Length
        // is measured from the top of the knot to the tip and must exceed 52, or the blade's lower
        // corners rise to its upper edge.
        blade.MoveTo(Figure.At(-10, top + 22));
        blade.LineTo(Figure.At(10, top + 22));
        blade.LineTo(Figure.At(24, top + length - 30));
        blade.LineTo(Figure.At(0, top + length));
        blade.LineTo(Figure.At(-24, top + length - 30));
        blade.Close();
        using var bladeShape = blade.Detach();
        Piece(canvas, bladeShape, tone, () =>
        {
            using var shade = Ink.Fill(tone.Shadow);
            canvas.DrawRect(new SKRect(Figure.CentreX + 4, top, Figure.CentreX + 40, top + length + 10), shade);
            if (stripe is { } s)
            {
                using var stripePaint = Ink.Stroke(s.Base, 7);
                // With top 862 and length 230 the stripes start at 922, 966, 1010 and 1054, and
                // 1098 is past the end. Each rises 26 across 60 and overruns the blade, whose
                // half-width is at most 24.
                for (var y = top + 60; y < top + length; y += 44)
                {
                    canvas.DrawLine(Figure.At(-30, y), Figure.At(30, y - 26), stripePaint);
                }
            }
        }, Ink.Detail + 0.5f);
        using var knot = new SKPathBuilder();
        knot.MoveTo(Figure.At(-15, top));
        knot.LineTo(Figure.At(15, top));
        knot.LineTo(Figure.At(10, top + 26));
        knot.LineTo(Figure.At(-10, top + 26));
        knot.Close();
        using var knotShape = knot.Detach();
        // Comes after the blade to cover its upper end, and has no shading of its own.
        Piece(canvas, knotShape, tone, null, Ink.Detail + 0.5f);
    }

    /// <summary>
    /// The highlight sits up and to the left, in proportion to the radius: at radius 10 it is 3 off
    /// centre each way and 3.2 in radius, which keeps it inside the rim.
    /// </summary>
    public static void Button(SKCanvas canvas, SKPoint at, Tone tone, float radius = 8)
    {
        using var fill = Ink.Fill(tone.Base);
        canvas.DrawCircle(at, radius, fill);
        using var line = Ink.Stroke(Ink.Line, 2.5f);
        canvas.DrawCircle(at, radius, line);
        using var shine = Ink.Fill(tone.Light);
        canvas.DrawCircle(at.X - radius * 0.3f, at.Y - radius * 0.3f, radius * 0.32f, shine);
    }

    /// <summary>A fine line drawn inside a piece: seams, folds, stitching.</summary>
    public static void Fold(SKCanvas canvas, SKPoint a, SKPoint b, SKPoint c, SKPoint d, float width = 3) =>
        Curve.Stroke(canvas, Ink.Line.WithAlpha(170), width, a, b, c, d);
}
