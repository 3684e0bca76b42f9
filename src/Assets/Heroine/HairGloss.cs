using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>
/// The "angel ring": a glossy band around the crown that breaks into tapered streaks, strongest on
/// the side the light comes from (the viewer's left) and fading toward the far side.
/// </summary>
internal static class HairGloss
{
    private const float From = -200;
    private const float To = 190;

    public static void Ring(SKCanvas canvas, Tone tone, int seed)
    {
        var random = new Random(seed * 7919);
        var swell = Curve.Swell(12);
        using (var band = Curve.Band(Figure.At(-214, Arc(-214)), Figure.At(-90, Arc(-90) - 44), Figure.At(80, Arc(80) - 44), Figure.At(204, Arc(204)), t => swell(t) * (1.15f - 0.6f * t)))
        {
            Ink.FillPath(canvas, band, tone.Light.WithAlpha(225));
        }
        for (var x = From + 4; x <= To; x += 22 + (float)random.NextDouble() * 8)
        {
            var light = 1 - 0.45f * (x - From) / (To - From);
            var top = Figure.At(x, Arc(x) - 14);
            var away = top - Figure.Crown;
            var dir = new SKPoint(away.X / away.Length, away.Y / away.Length);
            var reach = (30 + (float)random.NextDouble() * 26) * light;
            var width = (7 + (float)random.NextDouble() * 3) * (0.6f + 0.4f * light);
            var tip = top + new SKPoint(dir.X * reach, dir.Y * reach);
            using var streak = Curve.Band(top, top + new SKPoint(dir.X * reach * 0.3f, dir.Y * reach * 0.3f), top + new SKPoint(dir.X * reach * 0.7f, dir.Y * reach * 0.7f), tip,
                t => width * MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * (0.25f + 0.75f * t))), 0.8f));
            Ink.FillPath(canvas, streak, tone.Light.WithAlpha((byte)(150 + 75 * light)));
        }
    }

    /// <summary>Height of the ring at an offset from the centre line: it curves down around the head.</summary>
    private static float Arc(float x) => 300 + (x / 210f) * (x / 210f) * 56;
}
