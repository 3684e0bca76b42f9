using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>
/// The shell every top is cut from: shoulders, torso and sleeves drawn outside the widest body,
/// with the neckline given as its lowest point in front and its half-width at the shoulder seam.
/// A short sleeve ends at <paramref name="Hem"/>; below it the arm shows. A long sleeve follows the
/// arm's soft bend at the elbow and ends in a cuff at the wrist, above the hand.
/// </summary>
internal sealed record Garment(float NeckDepth, float NeckHalf = 58, float? Hem = null)
{
    public const float Bottom = HeroineCanvas.Height + 8;

    /// <summary>The lower edge of a long sleeve's cuff, at its middle; the hand hangs below it.</summary>
    public static readonly float Cuff = Figure.Wrist.Y + 8;

    /// <summary>Where the sleeve meets the torso, high under the arm and at the bottom of the canvas.</summary>
    public static readonly SKPoint ArmpitSeam = new(176, 1046);

    public static readonly SKPoint BottomSeam = new(188, Bottom);

    /// <summary>
    /// The torso's side below the armpit, as cubics from <see cref="ArmpitSeam"/>: in to the waist,
    /// out again over the hips. Pieces worn over the shell (vests, bibs) end their sides the same way.
    /// </summary>
    public static readonly (SKPoint C1, SKPoint C2, SKPoint End)[] Flank =
    [
        (P(188, 1100), P(162, 1170), P(150, 1230)),
        (P(140, 1300), P(184, 1420), P(BottomSeam.X + 2, Bottom)),
    ];

    /// <summary>The torso and both sleeves as one outline; below the armpit the arms stand clear of the waist.</summary>
    public SKPath Shape()
    {
        var half = new List<(SKPoint, SKPoint, SKPoint)>
        {
            (P(NeckHalf * 0.5f, NeckDepth), P(NeckHalf, NeckDepth - (NeckDepth - 818) * 0.5f), P(NeckHalf, 818)),
            (P(NeckHalf + 24, 848), P(140, 858), P(196, 866)),
            (P(238, 872), P(262, 900), P(266, 962)),
            (P(264, 1000), P(220, 1030), ArmpitSeam),
        };
        half.AddRange(Flank);
        half.Add((P(180, Bottom), P(90, Bottom), P(0, Bottom)));
        using var torso = Curve.Mirrored(P(0, NeckDepth), [.. half]);
        using var right = Sleeve(1);
        using var left = Sleeve(-1);
        return Curve.Union([torso, right, left]);
    }

    /// <summary>
    /// A sleeve from the shoulder seam: a short one ends at <see cref="Hem"/>; a long one falls to the
    /// elbow, bends there and angles out with the forearm to its cuff above the hand.
    /// </summary>
    private SKPath Sleeve(int side)
    {
        var s = new Side(side);
        using var path = new SKPathBuilder();
        path.MoveTo(s.At(196, 866));
        path.CubicTo(s.At(238, 872), s.At(266, 900), s.At(272, 962));
        if (Hem is { } hem)
        {
            path.CubicTo(s.At(278, 1020), s.At(284, hem - 40), s.At(286, hem));
            path.CubicTo(s.At(250, hem + 10), s.At(214, hem + 8), s.At(188, hem - 4));
            path.CubicTo(s.At(184, hem - 40), s.At(178, 1010), s.At(170, 980));
        }
        else
        {
            var w = Figure.Wrist.X;
            path.CubicTo(s.At(278, 1050), s.At(278, 1130), s.At(272, 1190));
            path.CubicTo(s.At(272, 1240), s.At(w + 42, 1290), s.At(w + 42, Cuff - 6));
            path.CubicTo(s.At(w + 14, Cuff + 4), s.At(w - 20, Cuff + 4), s.At(w - 44, Cuff - 4));
            path.CubicTo(s.At(w - 48, 1290), s.At(172, 1250), s.At(172, 1200));
            path.CubicTo(s.At(174, 1130), s.At(176, 1040), s.At(170, 980));
        }
        path.Close();
        return path.Detach();
    }

    private static SKPoint P(float x, float y) => new(x, y);

    /// <summary>The armhole seam, from the shoulder round to the armpit, where the sleeve is set into the torso.</summary>
    public static SKPath ArmSeam(int side)
    {
        var s = new Side(side);
        return Curve.Cubic(s.At(200, 868), s.At(214, 930), s.At(204, 1000), s.At(ArmpitSeam.X + 6, ArmpitSeam.Y + 4));
    }

    /// <summary>A short sleeve's folds: the cloth drawn from the shoulder seam and gathered under the arm.</summary>
    private static void ShortSleeveFolds(SKCanvas canvas, int side, float hem)
    {
        var s = new Side(side);
        Trims.Fold(canvas, s.At(252, 960), s.At(262, 990), s.At(270, 1010), s.At(278, 1024));
        Trims.Fold(canvas, s.At(200, hem - 40), s.At(216, hem - 28), s.At(232, hem - 22), s.At(250, hem - 20));
    }

    /// <summary>A long sleeve's folds: creases gathered in the crook of the elbow, and the seam of the cuff.</summary>
    private static void SleeveFolds(SKCanvas canvas, int side)
    {
        var s = new Side(side);
        var w = Figure.Wrist.X;
        Trims.Fold(canvas, s.At(174, 1190), s.At(192, 1206), s.At(216, 1208), s.At(238, 1198), 3.5f);
        Trims.Fold(canvas, s.At(184, 1228), s.At(200, 1238), s.At(220, 1238), s.At(236, 1230));
        Trims.Fold(canvas, s.At(258, 1130), s.At(266, 1160), s.At(268, 1186), s.At(266, 1206));
        Trims.Fold(canvas, s.At(w - 40, Cuff - 44), s.At(w - 10, Cuff - 38), s.At(w + 20, Cuff - 40), s.At(w + 42, Cuff - 48), 3.5f);
    }

    /// <summary>Fills the shell and lays the shared cel shading: under the arms, under the bust, down the far side.</summary>
    public void Draw(SKCanvas canvas, Tone tone, Action<SKCanvas>? inside = null)
    {
        using var shape = Shape();
        Ink.FillPath(canvas, shape, tone.Base);
        Ink.Inside(canvas, shape, () =>
        {
            TorsoShading(canvas, tone);
            using var farSide = Curve.Band(Figure.At(266, 930), Figure.At(284, 1100), Figure.At(276, 1220), Figure.At(Figure.Wrist.X + 42, Cuff), t => 8 + 8 * t);
            Ink.FillPath(canvas, farSide, tone.Shadow);
            inside?.Invoke(canvas);
        });
        Ink.StrokePath(canvas, shape, Ink.Line, Ink.Outline);
        foreach (var side in new[] { -1, 1 })
        {
            using var seam = ArmSeam(side);
            Ink.StrokePath(canvas, seam, Ink.Line, Ink.Detail);
            if (Hem is { } hem)
            {
                ShortSleeveFolds(canvas, side, hem);
            }
            else
            {
                SleeveFolds(canvas, side);
            }
        }
    }

    /// <summary>Shade along the arms and under the bust, for any piece that covers the torso.</summary>
    public static void TorsoShading(SKCanvas canvas, Tone tone)
    {
        foreach (var side in new[] { -1, 1 })
        {
            var s = new Side(side);
            // The arm shades the torso beside it; the far (right) side is a little deeper.
            var depth = side > 0 ? 16f : 11f;
            using var seamShade = Curve.Band(s.At(ArmpitSeam.X - 4, ArmpitSeam.Y - 20), s.At(150, 1210), s.At(156, 1380), s.At(BottomSeam.X - 6, Bottom), t => depth * (0.4f + 0.6f * t));
            Ink.FillPath(canvas, seamShade, tone.Shadow);
            // A soft crescent under the bust.
            Curve.Stroke(canvas, Tone.Mix(tone.Base, tone.Shadow, 0.7f), 10, s.At(40, 1128), s.At(70, 1156), s.At(112, 1156), s.At(146, 1120));
        }
    }

    /// <summary>A point on one side of the centre line.</summary>
    private readonly record struct Side(int Sign)
    {
        public SKPoint At(float dx, float y) => Figure.At(Sign * dx, y);
    }
}
