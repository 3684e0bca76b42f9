using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>
/// A relaxed hand hanging below the wrist, its back turned a little toward the viewer: the palm,
/// four slightly parted fingers of staggered length (the middle one longest), loosely curled so their
/// tips turn back toward the body, and the thumb lying
/// along the side nearest the body. Drawn in offsets from <see cref="Figure.Wrist"/>: x away from the
/// body, y down from the wrist.
/// </summary>
internal static class Hand
{
    /// <summary>Index, middle, ring and little finger: base, tip and half-width.</summary>
    private static readonly (SKPoint Base, SKPoint Tip, float Radius)[] Fingers =
    [
        (new(-19, 66), new(-29, 126), 8.5f),
        (new(-3, 70), new(-9, 144), 9),
        (new(13, 68), new(11, 138), 8.5f),
        (new(27, 60), new(29, 118), 7.5f),
    ];

    /// <summary>The thumb's spine, from its root at the wrist to its tip beside the index finger.</summary>
    private static readonly SKPoint[] Thumb = [new(-22, 12), new(-40, 34), new(-42, 66), new(-35, 100)];

    /// <summary>Finger outlines drawn only below this depth, so no line crosses the back of the hand.</summary>
    private const float Knuckles = 86;

    /// <summary>The whole hand as separate shapes: palm, fingers, thumb.</summary>
    public static IReadOnlyList<SKPath> Parts(int side)
    {
        var parts = new List<SKPath> { Palm(side) };
        parts.AddRange(Fingers.Select(f => Finger(side, f.Base, f.Tip, f.Radius)));
        parts.Add(ThumbShape(side));
        return parts;
    }

    /// <summary>Shading and the lines that part the fingers; drawn inside the body's silhouette.</summary>
    public static void Details(SKCanvas canvas, Tone skin, int side)
    {
        var line = Tone.Mix(skin.Shadow, Ink.Line, 0.55f);
        // The far edge of the hand and the undersides of the fingers turn away from the light.
        using (var edge = Curve.Band(At(side, 30, 4), At(side, 38, 40), At(side, 36, 76), At(side, 30, 118), t => 9 * MathF.Sin(MathF.PI * (0.1f + 0.9f * t))))
        {
            Ink.FillPath(canvas, edge, skin.Shadow);
        }
        canvas.Save();
        var top = At(side, 0, Knuckles);
        canvas.ClipRect(new SKRect(0, top.Y, HeroineCanvas.Width, HeroineCanvas.Height + 100));
        foreach (var (root, tip, radius) in Fingers)
        {
            using var finger = Finger(side, root, tip, radius);
            Ink.StrokePath(canvas, finger, line, 2.6f);
        }
        canvas.Restore();
        using (var thumb = ThumbShape(side))
        {
            Ink.StrokePath(canvas, thumb, line, 3);
        }
        // Knuckle dimples and a nail's shine on each fingertip.
        foreach (var (root, tip, radius) in Fingers)
        {
            var k = Lerp(root, tip, 0.36f);
            Curve.Stroke(canvas, line.WithAlpha(150), 2.2f, At(side, k.X - radius * 0.5f, k.Y), At(side, k.X - radius * 0.2f, k.Y + 1.5f),
                At(side, k.X + radius * 0.2f, k.Y + 1.5f), At(side, k.X + radius * 0.5f, k.Y));
            var nail = Lerp(root, tip, 0.86f);
            using var shine = Ink.Fill(skin.Light.WithAlpha(200));
            var centre = At(side, nail.X - radius * 0.15f, nail.Y);
            canvas.DrawOval(new SKRect(centre.X - radius * 0.4f, centre.Y - radius * 0.7f, centre.X + radius * 0.4f, centre.Y + radius * 0.7f), shine);
        }
    }

    private static SKPath Palm(int side)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(At(side, -29, -4));
        path.CubicTo(At(side, -33, 24), At(side, -32, 50), At(side, -27, 72));
        path.CubicTo(At(side, -14, 82), At(side, 18, 82), At(side, 33, 66));
        path.CubicTo(At(side, 38, 44), At(side, 37, 20), At(side, 31, -4));
        path.Close();
        return path.Detach();
    }

    /// <summary>A finger curling a touch toward the palm, with a rounded tip.</summary>
    private static SKPath Finger(int side, SKPoint root, SKPoint tip, float radius)
    {
        var p0 = At(side, root.X, root.Y);
        var p3 = At(side, tip.X, tip.Y);
        // The middle joints bow out a touch and the tips turn back toward the thumb: a loose curl.
        var p1 = At(side, Lerp(root, tip, 0.35f).X + 4, Lerp(root, tip, 0.35f).Y);
        var p2 = At(side, Lerp(root, tip, 0.7f).X + 6, Lerp(root, tip, 0.7f).Y);
        return Curve.Band(p0, p1, p2, p3, Rounded(radius, tip.Y - root.Y));
    }

    private static SKPath ThumbShape(int side)
    {
        var (a, b, c, d) = (Thumb[0], Thumb[1], Thumb[2], Thumb[3]);
        var length = d.Y - a.Y;
        var round = Rounded(1, length);
        return Curve.Band(At(side, a.X, a.Y), At(side, b.X, b.Y), At(side, c.X, c.Y), At(side, d.X, d.Y), t => (11 - 3 * t) * round(t));
    }

    /// <summary>Full width along the length, closing in a semicircle over the last <paramref name="radius"/> pixels.</summary>
    private static Func<float, float> Rounded(float radius, float length)
    {
        var cap = Math.Min(0.5f, 9f / length);
        return t =>
        {
            var u = MathF.Max(0, (t - (1 - cap)) / cap);
            return radius * MathF.Sqrt(MathF.Max(0, 1 - u * u));
        };
    }

    private static SKPoint At(int side, float dx, float dy) => Figure.At(side * (Figure.Wrist.X + dx), Figure.Wrist.Y + dy);

    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
