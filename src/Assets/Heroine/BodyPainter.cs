/*
 * Paints the bare body in the skin tones of a build. Torso, arms and hands are drawn first, inside
 * Figure.Leaning, as one merged silhouette that is filled, shaded and outlined before the inner
 * lines go on. Ears, head and face shading follow outside the lean. The build's half-widths shape
 * the neck, torso and upper arms, while Figure.Wrist fixes where arms and hands meet. Points are
 * measured from the centre line, so a side of -1 or 1 mirrors a part.
 */
using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>Draws a body: shoulders, arms and torso in skin, neck, ears and the bare face.</summary>
internal static class BodyPainter
{
    /// <summary>The hand's size against the proportions it was drawn in, so it reads at the result screen's size.</summary>
    private const float HandWidth = 1.2f, HandLength = 1.45f;

    public static void Draw(SKCanvas canvas, BodyBuild build)
    {
        var skin = Tone.Skin(build.Skin);
        Figure.Leaning(canvas, () =>
        {
            using var torso = Torso(build);
            using var right = Arm(build, 1);
            using var left = Arm(build, -1);
            using var rightHand = Hand(1);
            using var leftHand = Hand(-1);
            // Merging keeps the outline from crossing the body where arms overlap the torso or
            // hands join the wrists.
            using var silhouette = Curve.Union([torso, right, left, rightHand, leftHand]);
            Ink.FillPath(canvas, silhouette, skin.Base);
            // The shading shapes spill past the body in places, so they are clipped to it, and the
            // outline is drawn afterwards to keep its full width.
            Ink.Inside(canvas, silhouette, () =>
            {
                using var neckShade = NeckShadow(build);
                Ink.FillPath(canvas, neckShade, skin.Shadow);
                foreach (var side in new[] { -1, 1 })
                {
                    using var armShade = ArmShadow(build, side);
                    Ink.FillPath(canvas, armShade, skin.Shadow);
                    HandLines(canvas, skin, side);
                }
            });
            Ink.StrokePath(canvas, silhouette, Ink.Line, Ink.Outline);
            foreach (var side in new[] { -1, 1 })
            {
                // The merge swallowed the arm's edge wherever it lies over the torso, so that edge
                // is drawn again here with a thinner line.
                using var inner = ArmInnerEdge(build, side);
                Ink.StrokePath(canvas, inner, Ink.Line, Ink.Detail);
                Curve.Stroke(canvas, Tone.Mix(skin.Shadow, Ink.Line, 0.45f), 4,
                    Figure.At(side * 22, 884), Figure.At(side * 50, 890), Figure.At(side * 84, 884), Figure.At(side * 116, 872));
            }
        });
        foreach (var side in new[] { -1, 1 })
        {
            // Ears come before the head, so the head is painted over the side where they attach.
            Ear(canvas, skin, side);
        }
        using var head = Figure.Head(build.Cheek);
        Ink.Shape(canvas, head, skin.Base, Ink.Line);
        Ink.Inside(canvas, head, () => FaceShading(canvas, skin));
    }

    private static SKPath Torso(BodyBuild b)
    {
        float n = b.Neck, s = b.Shoulder;
        // Ends 8 below the canvas, which keeps the outline along the base out of the picture.
        const float bottom = HeroineCanvas.Height + 8;
        // Only the right half is listed, from the neck down to the base, each entry holding two
        // control points and an end point. With a neck of 41 and a shoulder of 232, the half-width
        // is 41 at the neck, 242 at y 945 and 182 at the base.
        return Curve.Mirrored(
            new SKPoint(0, 690),
            (new SKPoint(n * 0.5f, 690), new SKPoint(n, 692), new SKPoint(n, 704)),
            (new SKPoint(n, 760), new SKPoint(n + 1, 800), new SKPoint(n + 5, 832)),
            (new SKPoint(n + 16, 866), new SKPoint(s - 92, 874), new SKPoint(s - 40, 884)),
            (new SKPoint(s - 10, 890), new SKPoint(s + 6, 905), new SKPoint(s + 10, 945)),
            (new SKPoint(s + 6, 1100), new SKPoint(s - 30, 1300), new SKPoint(s - 50, bottom)),
            (new SKPoint(s * 0.5f, bottom), new SKPoint(10, bottom), new SKPoint(0, bottom)));
    }

    /// <summary>
    /// An arm hanging relaxed: the upper arm leaves the shoulder a little outward, the elbow bends
    /// softly and the forearm comes back in, so the wrist ends beside the hip at <see cref="Figure.Wrist"/>.
    /// </summary>
    private static SKPath Arm(BodyBuild b, int side)
    {
        // The upper points follow the build's shoulder and the lower ones the shared wrist, so one
        // hand shape fits every build.
        float s = b.Shoulder;
        var w = Figure.Wrist;
        using var path = new SKPathBuilder();
        path.MoveTo(Figure.At(side * (s - 44), 884));
        path.CubicTo(Figure.At(side * (s + 2), 888), Figure.At(side * (s + 16), 930), Figure.At(side * (s + 18), 1000));
        path.CubicTo(Figure.At(side * (s + 24), 1080), Figure.At(side * (s + 32), 1150), Figure.At(side * (s + 30), 1200));
        path.CubicTo(Figure.At(side * (s + 28), 1250), Figure.At(side * (w.X + 40), w.Y - 50), Figure.At(side * (w.X + 34), w.Y + 10));
        path.LineTo(Figure.At(side * (w.X - 32), w.Y + 10));
        path.CubicTo(Figure.At(side * (w.X - 38), w.Y - 56), Figure.At(side * (s - 48), 1250), Figure.At(side * (s - 50), 1200));
        path.CubicTo(Figure.At(side * (s - 56), 1120), Figure.At(side * (s - 74), 960), Figure.At(side * (s - 44), 884));
        path.Close();
        return path.Detach();
    }

    /// <summary>
    /// Traces the lower part of the arm's inner edge, starting at 1060 so that the arm flows into
    /// the shoulder above. Its last control point and end point repeat those in Arm and ArmShadow;
    /// change them together or the line leaves the edge.
    /// </summary>
    private static SKPath ArmInnerEdge(BodyBuild b, int side)
    {
        float s = b.Shoulder;
        var w = Figure.Wrist;
        return Curve.Cubic(Figure.At(side * (s - 58), 1060), Figure.At(side * (s - 52), 1180), Figure.At(side * (w.X - 38), w.Y - 56), Figure.At(side * (w.X - 32), w.Y + 10));
    }

    /// <summary>The shade down the inside of the arm, deepest at the elbow's crook.</summary>
    private static SKPath ArmShadow(BodyBuild b, int side)
    {
        float s = b.Shoulder;
        var w = Figure.Wrist;
        using var path = new SKPathBuilder();
        path.MoveTo(Figure.At(side * (s - 64), 1000));
        // Runs down the inner edge to the wrist, steps 24 outward and returns to the starting
        // point, so the shade tapers to nothing at the top.
        path.CubicTo(Figure.At(side * (s - 54), 1140), Figure.At(side * (w.X - 38), w.Y - 56), Figure.At(side * (w.X - 32), w.Y + 10));
        path.LineTo(Figure.At(side * (w.X - 8), w.Y + 10));
        path.CubicTo(Figure.At(side * (w.X - 12), w.Y - 60), Figure.At(side * (s - 26), 1200), Figure.At(side * (s - 64), 1000));
        path.Close();
        return path.Detach();
    }

    /// <summary>
    /// A relaxed hand seen from the front, edge on: the thumb forward along the inner side, the
    /// fingers loosely curled with their tips just above the canvas' lower edge.
    /// </summary>
    private static SKPath Hand(int side)
    {
        var w = Figure.Wrist;
        // Offsets are scaled from the wrist, so (10, 100) lands 12 outward and 145 down. HandLines
        // repeats this helper and must keep the same scaling for its lines to stay on the hand.
        SKPoint H(float dx, float dy) => Figure.At(side * (w.X + dx * HandWidth), w.Y + dy * HandLength);
        using var path = new SKPathBuilder();
        // Starts about 6 above the wrist while the arm ends 10 below it; this overlap lets the
        // union join them without a gap.
        path.MoveTo(H(-29, -4));
        path.CubicTo(H(-36, 30), H(-44, 62), H(-38, 84));
        path.CubicTo(H(-34, 100), H(-26, 106), H(-22, 108));
        // Three fingertips, curled in.
        path.CubicTo(H(-20, 122), H(-6, 126), H(-4, 114));
        path.CubicTo(H(-2, 128), H(14, 128), H(14, 114));
        path.CubicTo(H(18, 124), H(32, 118), H(30, 100));
        path.CubicTo(H(40, 78), H(40, 34), H(31, -4));
        path.Close();
        return path.Detach();
    }

    private static void HandLines(SKCanvas canvas, Tone skin, int side)
    {
        var w = Figure.Wrist;
        SKPoint H(float dx, float dy) => Figure.At(side * (w.X + dx * HandWidth), w.Y + dy * HandLength);
        var line = Tone.Mix(skin.Shadow, Ink.Line, 0.6f);
        // The shade of the palm turned to the hip, then the thumb lying along the front.
        using var palm = Curve.Band(H(-26, 4), H(-30, 40), H(-28, 70), H(-18, 104), t => 10 * MathF.Sin(MathF.PI * t));
        Ink.FillPath(canvas, palm, skin.Shadow);
        Curve.Stroke(canvas, line, 3.5f, H(-24, 22), H(-8, 44), H(-10, 76), H(-30, 90));
        // The two creases sit at x -4 and 14, where the fingertips in Hand's outline meet, and run
        // up from those joints.
        foreach (var (x, top) in new[] { (-4f, 92f), (14f, 94f) })
        {
            Curve.Stroke(canvas, line, 3f, H(x - 2, top), H(x - 1, top + 6), H(x, top + 12), H(x, top + 20));
        }
        Curve.Stroke(canvas, line, 2.5f, H(6, 40), H(14, 44), H(22, 44), H(28, 40));
    }

    private static SKPath NeckShadow(BodyBuild b)
    {
        // Made 8 wider than the neck on each side, so the shade reaches the neck's edges and the
        // clip trims the rest.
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
        // The outline bulges outward between two points near the head, and closing it adds a
        // straight edge there.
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
            // Scaling after moving to the cheek's centre stretches the circle in place, into an
            // oval reaching 57 sideways and 30 up and down. The gradient fades to clear at the
            // same radius of 30, so no rim shows.
            canvas.Scale(1.9f, 1f);
            using var glow = new SKPaint { IsAntialias = true };
            glow.Shader = SKShader.CreateRadialGradient(SKPoint.Empty, 30,
                [new SKColor(0xF0, 0x7A, 0x8E, 0x78), new SKColor(0xF0, 0x7A, 0x8E, 0x00)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(SKPoint.Empty, 30, glow);
            // Restored before the strokes, which would otherwise be moved and stretched too.
            canvas.Restore();
            var hatch = new SKColor(0xE0, 0x5C, 0x74, 0xA0);
            for (var i = -1; i <= 1; i++)
            {
                // The strokes stand 16 apart, at 88, 104 and 120 on the positive side. Their slant
                // isn't multiplied by side, so both cheeks lean the same way.
                var x = side * 104 + i * 16;
                Curve.Stroke(canvas, hatch, 3.2f, Figure.At(x + 5, 638), Figure.At(x + 3, 643), Figure.At(x - 1, 650), Figure.At(x - 4, 656));
            }
        }
        var nose = Tone.Mix(skin.Shadow, Ink.Line, 0.35f);
        // A single short stroke just off the centre line, curving across it at the bottom, stands
        // for the nose.
        Curve.Stroke(canvas, nose, 4, Figure.At(5, 626), Figure.At(4, 632), Figure.At(2, 638), Figure.At(-3, 642));
    }
}
