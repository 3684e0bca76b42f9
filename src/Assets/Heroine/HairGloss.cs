using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>The "angel ring": a glossy band around the crown that breaks into tapered streaks.</summary>
internal static class HairGloss
{
    public static void Ring(SKCanvas canvas, Tone tone, int seed)
    {
        var random = new Random(seed * 7919);
        var colour = tone.Light.WithAlpha(225);
        using (var band = Curve.Band(Figure.At(-214, Arc(-214)), Figure.At(-90, Arc(-90) - 44), Figure.At(80, Arc(80) - 44), Figure.At(204, Arc(204)), Curve.Swell(11)))
        {
            Ink.FillPath(canvas, band, colour);
        }
        for (var x = -196f; x <= 186f; x += 22 + (float)random.NextDouble() * 8)
        {
            var top = Figure.At(x, Arc(x) - 14);
            var away = top - Figure.Crown;
            var len = away.Length;
            var dir = new SKPoint(away.X / len, away.Y / len);
            var reach = 34 + (float)random.NextDouble() * 22;
            var tip = top + new SKPoint(dir.X * reach, dir.Y * reach);
            var width = 7 + (float)random.NextDouble() * 3;
            using var streak = Curve.Band(top, top + new SKPoint(dir.X * reach * 0.3f, dir.Y * reach * 0.3f), top + new SKPoint(dir.X * reach * 0.7f, dir.Y * reach * 0.7f), tip, t => width * MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * (0.25f + 0.75f * t))), 0.8f));
            Ink.FillPath(canvas, streak, colour);
        }
    }

    /// <summary>Height of the ring at an offset from the centre line: it curves down around the head.</summary>
    private static float Arc(float x) => 300 + (x / 210f) * (x / 210f) * 56;
}
