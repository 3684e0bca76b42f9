/*
 * Paints both eyes of a face from one shape, described for the viewer's right eye, by running the
 * same drawing twice under a mirrored transform. Draw places and scales the canvas for a side,
 * then hands over to ClosedEye or OpenEye. An open eye is layered from back to front: white, lid
 * shade, iris and highlights, tears, then lashes, so changing that order changes what covers what.
 * The side value travels down only as far as the highlights, which must not be mirrored;
 * everything else works in the right eye's coordinates.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>Draws a pair of eyes on a cell the size of <see cref="HeroineCanvas.Eyes"/>.</summary>
internal static class EyePainter
{
    /// <summary>Centre of the viewer's right eye inside the cell; the left one mirrors it.</summary>
    public static readonly SKPoint RightCentre = new(HeroineCanvas.Eyes.Width / 2f + 92, 86);

    private static readonly SKColor White = Tone.Hex(0xFFFDFB);

    private static readonly SKColor LidShade = Tone.Hex(0xDCD2EA);

    public static void Draw(SKCanvas canvas, EyeShape shape, EyeColor color)
    {
        foreach (var side in new[] { -1, 1 })
        {
            canvas.Save();
            // The offset works out to 92 either side of the cell's middle. Translating before
            // scaling leaves that distance unscaled and puts the local origin at the eye's centre,
            // which the shape's points are measured from.
            canvas.Translate(HeroineCanvas.Eyes.Width / 2f + side * (RightCentre.X - HeroineCanvas.Eyes.Width / 2f), RightCentre.Y);
            // A touch larger than drawn: big eyes read best at phone size.
            canvas.Scale(side * 1.06f * shape.Size, 1.06f * shape.Size);
            // A closed eye ignores the iris colour, and its shape may leave the lower lid and iris
            // at zero because ClosedEye reads neither.
            if (shape.Closed)
            {
                ClosedEye(canvas, shape);
            }
            else
            {
                OpenEye(canvas, shape, color, side);
            }
            canvas.Restore();
        }
    }

    private static void OpenEye(SKCanvas canvas, EyeShape e, EyeColor color, int side)
    {
        using var sclera = Sclera(e);
        Ink.FillPath(canvas, sclera, White);
        // The shade stroke is centred on the upper lid, so about half of its 26 width falls inside
        // the white. The iris is drawn in here too, so that the lids cut it off; tears and lashes
        // overhang the outline and so come after.
        Ink.Inside(canvas, sclera, () =>
        {
            using var lidShade = Curve.Cubic(e.Inner, e.Upper.C1, e.Upper.C2, e.Outer);
            Ink.StrokePath(canvas, lidShade, LidShade, 26);
            Iris(canvas, e, color, side);
        });
        if (e.Tears)
        {
            Tears(canvas, e);
        }
        Lashes(canvas, e);
    }

    /// <summary>
    /// Upper runs from inner to outer corner and Lower runs back, so the two cubics join into one
    /// loop without reordering. The caller disposes the path.
    /// </summary>
    private static SKPath Sclera(EyeShape e)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(e.Inner);
        path.CubicTo(e.Upper.C1, e.Upper.C2, e.Outer);
        path.CubicTo(e.Lower.C1, e.Lower.C2, e.Inner);
        path.Close();
        return path.Detach();
    }

    private static void Iris(SKCanvas canvas, EyeShape e, EyeColor color, int side)
    {
        var r = e.IrisRadius;
        var box = new SKRect(e.Iris.X - r.Width, e.Iris.Y - r.Height, e.Iris.X + r.Width, e.Iris.Y + r.Height);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // Stops are shares of the iris height. For an iris centred at y 6 with radius 47, the
            // box spans -41 to 53: Deep holds down to about -24, and Bright takes over from about
            // 48.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
                [color.Deep, color.Middle, color.Bright], [0.18f, 0.55f, 0.95f], SKShaderTileMode.Clamp);
            canvas.DrawOval(box, fill);
        }
        using var iris = new SKPathBuilder();
        iris.AddOval(box, SKPathDirection.Clockwise);
        using var irisPath = iris.Detach();
        // The pool and the lid's shadow are ovals that spill past the iris, and rely on being
        // confined to it for their shape.
        Ink.Inside(canvas, irisPath, () =>
        {
            // Light pooling in the lower iris, then the pupil and the lid's shadow across the top.
            using var pool = Ink.Fill(color.Bright.WithAlpha(150));
            canvas.DrawOval(new SKRect(box.Left + r.Width * 0.25f, e.Iris.Y + r.Height * 0.25f, box.Right - r.Width * 0.25f, box.Bottom + r.Height * 0.3f), pool);
            using var pupil = Ink.Fill(color.Pupil);
            // A slit uses fixed shares and ignores Pupil. Radius 32 by 44 gives half-sizes of
            // about 7 by 27. Either kind sits 12% of the iris's vertical radius above its centre.
            var pw = e.Slit ? r.Width * 0.22f : r.Width * e.Pupil;
            var ph = e.Slit ? r.Height * 0.62f : r.Height * e.Pupil * 1.15f;
            canvas.DrawOval(new SKRect(e.Iris.X - pw, e.Iris.Y - r.Height * 0.12f - ph, e.Iris.X + pw, e.Iris.Y - r.Height * 0.12f + ph), pupil);
            if (e.Ringed)
            {
                using var glassy = Ink.Stroke(color.Bright.WithAlpha(170), r.Width * 0.1f);
                canvas.DrawOval(new SKRect(e.Iris.X - r.Width * 0.72f, e.Iris.Y - r.Height * 0.66f, e.Iris.X + r.Width * 0.72f, e.Iris.Y + r.Height * 0.78f), glassy);
            }
            // Painted after the pupil so that the shadow dims its upper part as well.
            using var top = Ink.Fill(color.Deep.WithAlpha(200));
            canvas.DrawOval(new SKRect(box.Left - 10, box.Top - r.Height * 0.9f, box.Right + 10, box.Top + r.Height * 0.55f), top);
        });
        // Drawn outside the iris confinement so the rim keeps its outer half, and after the fills
        // so they cannot cover it.
        using var ring = Ink.Stroke(color.Pupil.WithAlpha(220), 3.5f);
        canvas.DrawOval(box, ring);
        Highlights(canvas, e, side);
    }

    /// <summary>Highlights keep the light on the same side for both eyes, so they undo the mirror.</summary>
    private static void Highlights(SKCanvas canvas, EyeShape e, int side)
    {
        var r = e.IrisRadius;
        using var white = Ink.Fill(SKColors.White);
        // On the mirrored eye a positive local x lands to the left on screen, so multiplying by
        // side puts this highlight at the upper left of both irises. The rotation below flips its
        // sign for the same reason.
        var big = new SKPoint(e.Iris.X - side * r.Width * 0.36f, e.Iris.Y - r.Height * 0.36f);
        canvas.Save();
        canvas.Translate(big.X, big.Y);
        canvas.RotateDegrees(side * -20);
        canvas.DrawOval(new SKRect(-r.Width * 0.3f, -r.Height * 0.3f, r.Width * 0.3f, r.Height * 0.3f), white);
        canvas.Restore();
        canvas.DrawCircle(e.Iris.X + side * r.Width * 0.4f, e.Iris.Y + r.Height * 0.42f, r.Width * 0.13f, white);
        if (e.Sparkle)
        {
            Star(canvas, new SKPoint(e.Iris.X + side * r.Width * 0.3f, e.Iris.Y - r.Height * 0.12f), r.Width * 0.2f);
            canvas.DrawCircle(e.Iris.X - side * r.Width * 0.1f, e.Iris.Y + r.Height * 0.55f, r.Width * 0.08f, white);
        }
    }

    /// <summary>
    /// Each quad bends toward the centre as its control point, which pulls the sides inward and
    /// leaves four sharp points. The star is 0.7 times as wide as it is tall.
    /// </summary>
    private static void Star(SKCanvas canvas, SKPoint at, float size)
    {
        using var star = new SKPathBuilder();
        star.MoveTo(at.X, at.Y - size);
        star.QuadTo(at.X, at.Y, at.X + size * 0.7f, at.Y);
        star.QuadTo(at.X, at.Y, at.X, at.Y + size);
        star.QuadTo(at.X, at.Y, at.X - size * 0.7f, at.Y);
        star.QuadTo(at.X, at.Y, at.X, at.Y - size);
        star.Close();
        using var path = star.Detach();
        Ink.FillPath(canvas, path, SKColors.White);
    }

    private static void Lashes(SKCanvas canvas, EyeShape e)
    {
        var line = Tone.Hex(0x3A2228);
        var (p0, p1, p2, p3) = (e.Inner, e.Upper.C1, e.Upper.C2, e.Outer);
        var lash = e.Lash;
        // Band takes half-widths. With a Lash of 9 the line grows from about 2 at the inner corner
        // to about 8.4 at t 0.93, then drops to about 5.2 at the outer corner.
        using (var upper = Curve.Band(p0, p1, p2, p3, t => lash * (0.22f + 0.78f * MathF.Pow(t, 1.2f)) * (t > 0.93f ? 1 - (t - 0.93f) * 6 : 1)))
        {
            Ink.FillPath(canvas, upper, line);
        }
        // The flick at the outer corner and two lashes above it.
        var wingTip = new SKPoint(e.Outer.X + e.Wing.X, e.Outer.Y + e.Wing.Y);
        var back = Curve.Bezier(p0, p1, p2, p3, 0.82f);
        // The flick starts back on the lid at 0.82, inside the lash line, so it grows out of the
        // line instead of butting against its end.
        using (var wing = Curve.Band(back, Mid(back, e.Outer, 0.6f), Mid(e.Outer, wingTip, 0.4f), wingTip, Curve.Pointed(lash * 0.75f)))
        {
            Ink.FillPath(canvas, wing, line);
        }
        for (var i = 0; i < e.UpperLashes; i++)
        {
            // Spread over the outer half, each a little longer toward the corner.
            var t = e.UpperLashes == 1 ? 0.84f : 0.66f + 0.24f * i / (e.UpperLashes - 1);
            // Three lashes fall at t 0.66, 0.78 and 0.90. A single lash has its own position
            // because the spread formula would divide by zero.
            Lash(canvas, line, Curve.Bezier(p0, p1, p2, p3, t), Curve.Tangent(p0, p1, p2, p3, t), 12 + 5 * t, 1, 3.2f);
        }
        // Lower lid: a short soft line at the outer half.
        var lower = Curve.Part(e.Outer, e.Lower.C1, e.Lower.C2, e.Inner, 0.06f, 0.42f);
        // The lower lid is measured from the outer corner, so 0.06 to 0.42 covers its outer part.
        // Stroke takes a full width, unlike Band.
        Curve.Stroke(canvas, line.WithAlpha(200), 4, lower.P0, lower.P1, lower.P2, lower.P3);
        LowerLashes(canvas, line, e, e.Outer, e.Lower.C1, e.Lower.C2, e.Inner);
        if (e.Fold)
        {
            // The crease of the eyelid above the lash line.
            var fold = Curve.Part(p0, p1, p2, p3, 0.3f, 0.82f);
            var up = new SKPoint(0, -e.FoldRise);
            Curve.Stroke(canvas, line.WithAlpha(150), 3, fold.P0 + up, fold.P1 + up, fold.P2 + up, fold.P3 + up);
        }
    }

    /// <summary>Short lashes along a lower curve, given from the outer corner inward, leaning outward and down.</summary>
    private static void LowerLashes(SKCanvas canvas, SKColor line, EyeShape e, SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3)
    {
        // Three lashes sit at t 0.1, 0.24 and 0.38 with lengths 9, 7.5 and 6. Length would reach
        // zero at a seventh lash, so counts must stay small.
        for (var i = 0; i < e.LowerLashes; i++)
        {
            var t = 0.1f + 0.14f * i;
            Lash(canvas, line, Curve.Bezier(p0, p1, p2, p3, t), Curve.Tangent(p0, p1, p2, p3, t), 9 - 1.5f * i, -1, 2.6f);
        }
    }

    /// <summary>One lash from a point of a lid: it leaves across the lid and leans along it, toward <paramref name="turn"/>'s side.</summary>
    private static void Lash(SKCanvas canvas, SKColor line, SKPoint at, SKPoint tangent, float length, float turn, float root)
    {
        var len = MathF.Sqrt(tangent.X * tangent.X + tangent.Y * tangent.Y);
        var dir = new SKPoint(tangent.X / len, tangent.Y / len);
        // The sideways part follows the curve's direction: a tangent pointing to +x sends the lash
        // up, one pointing to -x sends it down. Callers therefore pass upper lids inner to outer
        // and lower ones outer to inner, with turn -1 to lean back outward. For tangent (1, 0),
        // length 10 and turn 1 the tip is 8 along and 6 up, exactly 10 away. A zero tangent has no
        // direction and must not be passed.
        var tip = new SKPoint(at.X + dir.X * length * 0.8f * turn + dir.Y * length * 0.6f, at.Y + dir.Y * length * 0.8f * turn - dir.X * length * 0.6f);
        using var hair = Curve.Band(at, Mid(at, tip, 0.3f), Mid(at, tip, 0.7f), tip, Curve.Pointed(root));
        Ink.FillPath(canvas, hair, line);
    }

    private static void ClosedEye(SKCanvas canvas, EyeShape e)
    {
        var line = Tone.Hex(0x3A2228);
        // The sine peaks near t 0.47 and stays above zero at both ends, so a Lash of 7 gives
        // half-widths of about 4.3, 7 and 3.6 from inner corner to outer.
        using (var lid = Curve.Band(e.Inner, e.Upper.C1, e.Upper.C2, e.Outer, t => e.Lash * (0.3f + 0.7f * MathF.Sin(MathF.PI * (0.15f + 0.75f * t)))))
        {
            Ink.FillPath(canvas, lid, line);
        }
        var tip = new SKPoint(e.Outer.X + e.Wing.X, e.Outer.Y + e.Wing.Y);
        using var wing = Curve.Band(Curve.Bezier(e.Inner, e.Upper.C1, e.Upper.C2, e.Outer, 0.85f), e.Outer, Mid(e.Outer, tip, 0.5f), tip, Curve.Pointed(e.Lash * 0.6f));
        Ink.FillPath(canvas, wing, line);
        // Lashes resting on the cheek, hanging from the closed lid's outer part.
        LowerLashes(canvas, line, e, e.Outer, e.Upper.C2, e.Upper.C1, e.Inner);
    }

    private static void Tears(SKCanvas canvas, EyeShape e)
    {
        var lower = Curve.Part(e.Outer, e.Lower.C1, e.Lower.C2, e.Inner, 0.1f, 0.85f);
        // Swell's 5 is a half-width here, so the shine is 10 thick at its middle and fades out at
        // both ends.
        using var shine = Curve.Band(lower.P0, lower.P1, lower.P2, lower.P3, Curve.Swell(5));
        Ink.FillPath(canvas, shine, new SKColor(0xBF, 0xE8, 0xFF, 0xD0));
        var drop = Curve.Bezier(e.Outer, e.Lower.C1, e.Lower.C2, e.Inner, 0.2f);
        using var tear = Ink.Fill(new SKColor(0xCF, 0xF0, 0xFF, 0xE8));
        // With radius 5 and its centre 6 below the lid curve, the drop hangs just under the lid
        // near the outer corner.
        canvas.DrawCircle(drop.X + 2, drop.Y + 6, 5, tear);
    }

    /// <summary>
    /// A point at share t of the way from a to b, so 0.3 lies nearer a; only 0.5 is the true
    /// middle.
    /// </summary>
    private static SKPoint Mid(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
