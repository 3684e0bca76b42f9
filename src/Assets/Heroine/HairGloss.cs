using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>
/// The "angel ring": a band of short, tapered chips of light around the crown, strongest on the
/// side the light comes from (the viewer's left) and fading toward the far side.
/// </summary>
internal static class HairGloss
{
    private const float From = -200;
    private const float To = 190;

    public static void Ring(SKCanvas canvas, Tone tone, int seed)
    {
        var random = new Random(seed * 7919);
        // A band of short chips along the ring, each pointing away from the crown, of uneven length
        // and spacing, thinning toward the far side.
        for (var x = From; x <= To; x += 14 + (float)random.NextDouble() * 14)
        {
            var light = 1 - 0.5f * (x - From) / (To - From);
            var mid = Figure.At(x, Arc(x) - 22);
            var away = mid - Figure.Crown;
            var dir = new SKPoint(away.X / away.Length, away.Y / away.Length);
            var reach = (16 + (float)random.NextDouble() * 44) * (0.55f + 0.45f * light);
            var shift = -0.5f + (float)random.NextDouble() * 0.3f;
            var root = mid + new SKPoint(dir.X * reach * shift, dir.Y * reach * shift);
            var tip = root + new SKPoint(dir.X * reach, dir.Y * reach);
            var width = (4.5f + 0.07f * reach) * (0.6f + 0.4f * light);
            using var chip = Curve.Band(root, root + new SKPoint(dir.X * reach * 0.3f, dir.Y * reach * 0.3f), root + new SKPoint(dir.X * reach * 0.7f, dir.Y * reach * 0.7f), tip,
                t => width * MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * MathF.Min(1, 0.08f + t))), 0.7f));
            Ink.FillPath(canvas, chip, tone.Light.WithAlpha((byte)(170 + 85 * light)));
        }
    }

    /// <summary>Height of the ring at an offset from the centre line: it curves down around the head.</summary>
    private static float Arc(float x) => 300 + (x / 210f) * (x / 210f) * 56;
}
