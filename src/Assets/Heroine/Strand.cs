using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>
/// A length of back hair along a free cubic spine (offsets from the centre line): wide at the root
/// unless pinched where a tie gathers it, narrowing to a point. A pinched strand springs from the tie
/// with a fuller swell below it, as hair bunches where it is gathered.
/// </summary>
internal readonly record struct Strand(SKPoint A, SKPoint B, SKPoint C, SKPoint D, float Width, bool Pinch = false, float Blunt = 1.3f)
{
    public (SKPoint P0, SKPoint P1, SKPoint P2, SKPoint P3) Spine() => (Figure.At(A), Figure.At(B), Figure.At(C), Figure.At(D));

    public SKPath Shape()
    {
        var (p0, p1, p2, p3) = Spine();
        var width = Width;
        var pinch = Pinch;
        var blunt = Blunt;
        return Curve.Band(p0, p1, p2, p3, t =>
            width * MathF.Pow(Math.Max(0, 1 - MathF.Pow(t, blunt)), 0.8f) * (pinch ? Gathered(t) : 1));
    }

    /// <summary>Narrow at the tie, fullest a fifth of the way down, then the strand's own taper.</summary>
    private static float Gathered(float t)
    {
        var rise = MathF.Min(1, t / 0.2f);
        var ease = rise * rise * (3 - 2 * rise);
        return 0.35f + 0.95f * ease - 0.2f * MathF.Max(0, MathF.Min(1, (t - 0.2f) / 0.3f));
    }

    public Strand Mirrored() => new(Flip(A), Flip(B), Flip(C), Flip(D), Width, Pinch, Blunt);

    private static SKPoint Flip(SKPoint p) => new(-p.X, p.Y);
}
