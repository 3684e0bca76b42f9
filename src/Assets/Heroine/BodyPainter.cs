/*
 * Builds a bare body from the half-widths in BodyBuild and paints it from back to front. Within
 * Figure.Leaning, torso, arms and hands merge into one silhouette, which is filled, shaded and
 * outlined, and then gets the lines the merge removed. Ears, head and face follow outside that
 * call, so the lean applies to the body alone. The path builders work relative to the centre line,
 * with Figure.At giving the final points, and those that take a side of 1 or -1 use it to mirror
 * x.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>Draws a body: shoulders, arms and torso in skin, neck, ears and the bare face.</summary>
internal static class BodyPainter
{
    public static void Draw(SKCanvas canvas, BodyBuild build)
    {
        var skin = Tone.Skin(build.Skin);
        Figure.Leaning(canvas, () =>
        {
            using var torso = Torso(build);
            using var right = Arm(build, 1);
            using var left = Arm(build, -1);
            var hands = Hand.Parts(1).Concat(Hand.Parts(-1)).ToList();
            using var silhouette = Curve.Union(hands.Prepend(left).Prepend(right).Prepend(torso));
            // The silhouette holds the merged geometry, so the parts can go before it is painted.
            // The list ensures that these are the same paths that went into the union.
            foreach (var part in hands)
            {
                part.Dispose();
            }
            Ink.FillPath(canvas, silhouette, skin.Base);
            Ink.Inside(canvas, silhouette, () =>
            {
                using var neckShade = NeckShadow(build);
                Ink.FillPath(canvas, neckShade, skin.Shadow);
                foreach (var side in new[] { -1, 1 })
                {
                    using var armShade = ArmShadow(build, side);
                    Ink.FillPath(canvas, armShade, skin.Shadow);
                    Hand.Details(canvas, skin, side);
                }
            });
            Ink.StrokePath(canvas, silhouette, Ink.Line, Ink.Outline);
            foreach (var side in new[] { -1, 1 })
            {
                // The union drops the edge where arm and torso overlap, so it is drawn separately
                // here, over the filled silhouette.
                using var inner = ArmInnerEdge(build, side);
                Ink.StrokePath(canvas, inner, Ink.Line, Ink.Detail);
                Curve.Stroke(canvas, Tone.Mix(skin.Shadow, Ink.Line, 0.45f), 4,
                    Figure.At(side * 22, 884), Figure.At(side * 50, 890), Figure.At(side * 84, 884), Figure.At(side * 116, 872));
            }
        });
        foreach (var side in new[] { -1, 1 })
        {
            // Ears come before the head, so that its fill covers whatever it overlaps of their
            // inner side.
            Ear(canvas, skin, side);
        }
        using var head = Figure.Head(build.Cheek, build.Chin);
        Ink.Shape(canvas, head, skin.Base, Ink.Line);
        Ink.Inside(canvas, head, () => FaceShading(canvas, skin));
    }

    /// <summary>
    /// Neck, shoulders sloping down from it, a ribcage that narrows to a waist about a fifth narrower
    /// than the chest, and the hips flaring below it.
    /// </summary>
    private static SKPath Torso(BodyBuild b)
    {
        // Outline points are fixed offsets from n and s, so a build shifts the edges without
        // scaling them. With s = 232 the half-width is 242 at the shoulder, 178 under the arm, 138
        // at the waist and 176 at the bottom.
        float n = b.Neck, s = b.Shoulder;
        const float bottom = HeroineCanvas.Height + 8;
        return Curve.Mirrored(
            new SKPoint(0, 690),
            (new SKPoint(n * 0.5f, 690), new SKPoint(n, 692), new SKPoint(n, 704)),
            (new SKPoint(n, 764), new SKPoint(n + 2, 806), new SKPoint(n + 8, 830)),
            (new SKPoint(n + 30, 858), new SKPoint(s - 104, 866), new SKPoint(s - 46, 884)),
            (new SKPoint(s - 8, 892), new SKPoint(s + 10, 916), new SKPoint(s + 10, 966)),
            (new SKPoint(s + 6, 1006), new SKPoint(s - 30, 1032), new SKPoint(s - 54, 1050)),
            (new SKPoint(s - 52, 1100), new SKPoint(s - 82, 1170), new SKPoint(s - 94, 1230)),
            (new SKPoint(s - 104, 1300), new SKPoint(s - 62, 1420), new SKPoint(s - 56, bottom)),
            (new SKPoint(s * 0.5f, bottom), new SKPoint(10, bottom), new SKPoint(0, bottom)));
    }

    /// <summary>
    /// An arm hanging relaxed: the upper arm falls almost straight from the shoulder, the elbow stands
    /// clear of the waist with a soft crook inside, and the forearm angles a little outward, so the
    /// wrist ends beside the hip at <see cref="Figure.Wrist"/>.
    /// </summary>
    private static SKPath Arm(BodyBuild b, int side)
    {
        float s = b.Shoulder;
        var w = Figure.Wrist;
        using var path = new SKPathBuilder();
        path.MoveTo(Figure.At(side * (s - 44), 884));
        path.CubicTo(Figure.At(side * (s + 2), 888), Figure.At(side * (s + 16), 930), Figure.At(side * (s + 18), 1000));
        path.CubicTo(Figure.At(side * (s + 21), 1070), Figure.At(side * (s + 18), Elbow - 50), Figure.At(side * (s + 16), Elbow));
        // Upper points follow the shoulder and lower ones Figure.Wrist, and this curve absorbs the
        // difference. The cut end is 66 wide for each build, from w.X - 32 to w.X + 34, because
        // Hand.Parts knows only the side and the same hand must fit every body.
        path.CubicTo(Figure.At(side * (s + 17), Elbow + 50), Figure.At(side * (w.X + 30), w.Y - 60), Figure.At(side * (w.X + 34), w.Y + 10));
        path.LineTo(Figure.At(side * (w.X - 32), w.Y + 10));
        path.CubicTo(Figure.At(side * (w.X - 36), w.Y - 50), Figure.At(side * (s - 42), Elbow + 40), Figure.At(side * (s - 44), Elbow + 6));
        path.CubicTo(Figure.At(side * (s - 44), Elbow - 70), Figure.At(side * (s - 52), 1030), Figure.At(side * (s - 70), 960));
        // The closing edge runs from (s - 70, 960) back to (s - 44, 884), within the torso, where
        // the union removes it.
        path.Close();
        return path.Detach();
    }

    /// <summary>The height of the elbow's crook: about level with the waist.</summary>
    private const float Elbow = 1196;

    /// <summary>
    /// The arm's inner edge down to the elbow. It ends at (s - 44, Elbow + 6), a point Arm also
    /// passes through, so a change to one needs the same change in the other.
    /// </summary>
    private static SKPath ArmInnerEdge(BodyBuild b, int side)
    {
        float s = b.Shoulder;
        return Curve.Cubic(Figure.At(side * (s - 50), 1040), Figure.At(side * (s - 45), 1100), Figure.At(side * (s - 44), 1150), Figure.At(side * (s - 44), Elbow + 6));
    }

    /// <summary>The shade down the inside of the arm, deepest at the elbow's crook.</summary>
    private static SKPath ArmShadow(BodyBuild b, int side)
    {
        float s = b.Shoulder;
        var w = Figure.Wrist;
        using var path = new SKPathBuilder();
        path.MoveTo(Figure.At(side * (s - 50), 1000));
        // It fades out to a point just above the wrist, so the hand below keeps its own shading.
        path.CubicTo(Figure.At(side * (s - 44), 1120), Figure.At(side * (s - 44), Elbow + 30), Figure.At(side * (w.X - 33), w.Y - 4));
        // Returns to the start by a route farther out: the control at elbow height is s - 22,
        // against s - 44 on the way down, which makes the wedge widest near the elbow.
        path.CubicTo(Figure.At(side * (w.X - 20), w.Y - 60), Figure.At(side * (s - 22), Elbow), Figure.At(side * (s - 50), 1000));
        path.Close();
        return path.Detach();
    }

    private static SKPath NeckShadow(BodyBuild b)
    {
        // Eight wider than the neck, so no lit strip remains at its edges; drawing through
        // Ink.Inside trims the excess. A neck of 41 gives 49, the torso's own half-width at y =
        // 830.
        var n = b.Neck + 8;
        using var path = new SKPathBuilder();
        path.MoveTo(Figure.At(-n, 690));
        path.LineTo(Figure.At(n, 690));
        path.LineTo(Figure.At(n, 770));
        path.CubicTo(Figure.At(n * 0.6f, 800), Figure.At(n * 0.25f, 812), Figure.At(0, 814));
        path.CubicTo(Figure.At(-n * 0.25f, 812), Figure.At(-n * 0.6f, 800), Figure.At(-n, 770));
        path.Close();
        return path.Detach();
    }

    private static void Ear(SKCanvas canvas, Tone skin, int side)
    {
        using var ear = new SKPathBuilder();
        ear.MoveTo(Figure.At(side * 184, 520));
        ear.CubicTo(Figure.At(side * 212, 494), Figure.At(side * 234, 524), Figure.At(side * 228, 566));
        ear.CubicTo(Figure.At(side * 224, 604), Figure.At(side * 206, 628), Figure.At(side * 182, 634));
        ear.Close();
        using var earPath = ear.Detach();
        Ink.Shape(canvas, earPath, skin.Base, Ink.Line);
        Ink.Inside(canvas, earPath, () =>
        {
            using var hollow = new SKPathBuilder();
            hollow.MoveTo(Figure.At(side * 192, 532));
            hollow.CubicTo(Figure.At(side * 214, 520), Figure.At(side * 222, 548), Figure.At(side * 216, 576));
            hollow.CubicTo(Figure.At(side * 212, 598), Figure.At(side * 200, 610), Figure.At(side * 190, 612));
            hollow.Close();
            using var hollowPath = hollow.Detach();
            Ink.FillPath(canvas, hollowPath, skin.Shadow);
        });
    }

    private static void FaceShading(SKCanvas canvas, Tone skin)
    {
        // Cheek blush: a soft rose glow with three short strokes, the classic flustered touch.
        foreach (var side in new[] { -1, 1 })
        {
            var centre = Figure.At(side * 104, 648);
            canvas.Save();
            canvas.Translate(centre.X, centre.Y);
            // The scale stretches circle and gradient together, so the radius of 30 becomes 57
            // across and stays 30 down. It must be restored before the strokes below, whose points
            // are not relative to the cheek.
            canvas.Scale(1.9f, 1f);
            using var glow = new SKPaint { IsAntialias = true };
            // The outer stop keeps the same rose and only drops alpha from 0x78 to 0, so the glow
            // fades without a grey rim.
            glow.Shader = SKShader.CreateRadialGradient(SKPoint.Empty, 30,
                [new SKColor(0xF0, 0x7A, 0x8E, 0x78), new SKColor(0xF0, 0x7A, 0x8E, 0x00)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(SKPoint.Empty, 30, glow);
            canvas.Restore();
            var hatch = new SKColor(0xE0, 0x5C, 0x74, 0xA0);
            for (var i = -1; i <= 1; i++)
            {
                // For side 1, x is 88, 104 and 120. The small offsets in the stroke are not
                // multiplied by side, so the strokes on both cheeks slant the same way.
                var x = side * 104 + i * 16;
                Curve.Stroke(canvas, hatch, 3.2f, Figure.At(x + 5, 638), Figure.At(x + 3, 643), Figure.At(x - 1, 650), Figure.At(x - 4, 656));
            }
        }
        var nose = Tone.Mix(skin.Shadow, Ink.Line, 0.35f);
        Curve.Stroke(canvas, nose, 4, Figure.At(5, 626), Figure.At(4, 632), Figure.At(2, 638), Figure.At(-3, 642));
    }
}
