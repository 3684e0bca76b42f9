using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>
/// One lock of hair: a blade from its root to its pointed tip, in offsets from the centre line.
/// Bend pushes its middle sideways; Blunt keeps it wide until close to the tip (a straight cut).
/// </summary>
internal readonly record struct Lock(SKPoint Root, SKPoint Tip, float Width, float Bend = 0, float Blunt = 1)
{
    public (SKPoint P0, SKPoint P1, SKPoint P2, SKPoint P3) Spine()
    {
        var r = Figure.At(Root);
        var t = Figure.At(Tip);
        var c1 = new SKPoint(r.X + (t.X - r.X) * 0.33f + Bend, r.Y + (t.Y - r.Y) * 0.33f);
        var c2 = new SKPoint(r.X + (t.X - r.X) * 0.7f + Bend * 0.8f, r.Y + (t.Y - r.Y) * 0.7f);
        return (r, c1, c2, t);
    }

    public SKPath Shape()
    {
        var (p0, p1, p2, p3) = Spine();
        var width = Width;
        var blunt = Blunt;
        return Curve.Band(p0, p1, p2, p3, t => width * MathF.Pow(Math.Max(0, 1 - MathF.Pow(t, blunt)), 0.75f) * Taper(t));
    }

    /// <summary>Even a straight cut ends in a fine point over its last fifth, so neighbouring tips stand apart.</summary>
    private static float Taper(float t) => t < 0.8f ? 1 : 1 - 0.5f * MathF.Pow((t - 0.8f) / 0.2f, 1.3f);

    public Lock Mirrored() => new(new SKPoint(-Root.X, Root.Y), new SKPoint(-Tip.X, Tip.Y), Width, -Bend, Blunt);
}
