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
    public static readonly SKPoint ArmpitSeam = new(172, 1030);

    public static readonly SKPoint BottomSeam = new(188, Bottom);

    public SKPath Shape()
    {
        var half = new List<(SKPoint, SKPoint, SKPoint)>
        {
            (P(NeckHalf * 0.5f, NeckDepth), P(NeckHalf, NeckDepth - (NeckDepth - 818) * 0.5f), P(NeckHalf, 818)),
            (P(NeckHalf + 24, 848), P(140, 858), P(196, 866)),
            (P(238, 872), P(264, 900), P(270, 962)),
        };
        if (Hem is { } hem)
        {
            half.Add((P(274, 1040), P(282, hem - 40), P(286, hem)));
            half.Add((P(250, hem + 10), P(214, hem + 8), P(188, hem - 4)));
            half.Add((P(184, 1200), P(186, 1400), P(BottomSeam.X + 2, Bottom)));
        }
        else
        {
            var w = Figure.Wrist.X;
            half.Add((P(274, 1060), P(284, 1140), P(284, 1210)));
            half.Add((P(284, 1250), P(w + 48, 1300), P(w + 44, Cuff - 6)));
            half.Add((P(w + 14, Cuff + 4), P(w - 20, Cuff + 4), P(w - 44, Cuff - 4)));
            half.Add((P(184, 1440), P(186, 1490), P(BottomSeam.X + 2, Bottom)));
        }
        half.Add((P(180, Bottom), P(90, Bottom), P(0, Bottom)));
        return Curve.Mirrored(P(0, NeckDepth), [.. half]);
    }

    private static SKPoint P(float x, float y) => new(x, y);

    /// <summary>The seam between sleeve and torso, from the armpit down (or to the short sleeve's hem).</summary>
    public SKPath ArmSeam(int side)
    {
        var s = new Side(side);
        if (Hem is { } hem)
        {
            return Curve.Cubic(s.At(ArmpitSeam.X, ArmpitSeam.Y - 40), s.At(176, ArmpitSeam.Y + 10), s.At(184, hem - 40), s.At(188, hem - 4));
        }
        return Curve.Cubic(s.At(ArmpitSeam.X, ArmpitSeam.Y - 40), s.At(174, 1150), s.At(178, 1300), s.At(Figure.Wrist.X - 44, Cuff - 4));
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
        Trims.Fold(canvas, s.At(196, 1176), s.At(214, 1190), s.At(236, 1192), s.At(256, 1182), 3.5f);
        Trims.Fold(canvas, s.At(204, 1212), s.At(220, 1222), s.At(238, 1222), s.At(252, 1214));
        Trims.Fold(canvas, s.At(262, 1120), s.At(270, 1150), s.At(272, 1180), s.At(268, 1206));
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
            using var farSide = Curve.Band(Figure.At(262, 930), Figure.At(278, 1100), Figure.At(284, 1320), Figure.At(288, Bottom), t => 8 + 10 * t);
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
            using var seamShade = Curve.Band(s.At(ArmpitSeam.X - 4, ArmpitSeam.Y - 30), s.At(168, 1150), s.At(172, 1380), s.At(BottomSeam.X - 6, Bottom), t => depth * (0.4f + 0.6f * t));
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
