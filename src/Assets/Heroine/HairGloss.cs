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
        // A band of short chips along the ring, each pointing away from the crown: long ones reaching
        // up and down across the band, short ones between, thinning toward the far side.
        var i = 0;
        for (var x = From; x <= To; x += 11 + (float)random.NextDouble() * 7, i++)
        {
            var light = 1 - 0.5f * (x - From) / (To - From);
            var mid = Figure.At(x, Arc(x) - 22);
            var away = mid - Figure.Crown;
            var dir = new SKPoint(away.X / away.Length, away.Y / away.Length);
            var longer = i % 2 == 0;
            var reach = (longer ? 40 + (float)random.NextDouble() * 28 : 18 + (float)random.NextDouble() * 14) * (0.55f + 0.45f * light);
            var shift = longer ? -0.45f : (float)random.NextDouble() * 0.4f - 0.3f;
            var root = mid + new SKPoint(dir.X * reach * shift, dir.Y * reach * shift);
            var tip = root + new SKPoint(dir.X * reach, dir.Y * reach);
            var width = (longer ? 8.5f : 6f) * (0.6f + 0.4f * light);
            using var chip = Curve.Band(root, root + new SKPoint(dir.X * reach * 0.3f, dir.Y * reach * 0.3f), root + new SKPoint(dir.X * reach * 0.7f, dir.Y * reach * 0.7f), tip,
                t => width * MathF.Sin(MathF.PI * MathF.Min(1, 0.08f + t)));
            Ink.FillPath(canvas, chip, tone.Light.WithAlpha((byte)(170 + 85 * light)));
        }
    }

    /// <summary>Height of the ring at an offset from the centre line: it curves down around the head.</summary>
    private static float Arc(float x) => 300 + (x / 210f) * (x / 210f) * 56;
}
