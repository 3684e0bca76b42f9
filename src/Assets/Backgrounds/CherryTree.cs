/*
 * Builds trees and loose petals from simple shapes whose places come from the caller's Random.
 * Draw paints trunk and branches, then calls Crown to cover them; Crown and Petals can also be
 * used alone. The same seed and the same order of calls give the same picture, so an added random
 * draw shifts whatever is drawn later from that generator. Haze runs from 0 for full colour
 * towards 1 for pale blue distance.
 */
using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>Cherry trees in full bloom in picture space: a forked trunk under a crown of pink clouds of blossom.</summary>
internal static class CherryTree
{
    private static readonly SKColor Shadow = new(0xFFD9A0B4);
    private static readonly SKColor Mid = new(0xFFF2C2CE);
    private static readonly SKColor Light = new(0xFFFFE6EC);
    private static readonly SKColor Bark = new(0xFF5A3E48);

    /// <summary>A tree whose foot stands at <paramref name="foot"/> and whose crown is <paramref name="size"/> pixels across.</summary>
    public static void Draw(Painter painter, SKPoint foot, float size, Random random, float haze = 0f)
    {
        var bark = Palette.Mix(Bark, new SKColor(0xFFB8C8E0), haze);
        // For a size of 400 the crown's centre is 300 above the foot, with radii of 200 and 128;
        // the clumps at its rim reach somewhat further.
        var crown = new SKPoint(foot.X, foot.Y - size * 0.75f);
        painter.Line(foot, new SKPoint(foot.X + size * 0.02f, foot.Y - size * 0.4f), bark, size * 0.07f);
        for (var i = 0; i < 5; i++)
        {
            // Up is minus a quarter turn, as y grows downwards. The five branches fan out to 0.9
            // radians either side, with a wobble of at most 0.1.
            var angle = -MathF.PI / 2f + (i - 2) * 0.45f + (random.NextSingle() - 0.5f) * 0.2f;
            var from = new SKPoint(foot.X + size * 0.02f, foot.Y - size * 0.4f);
            var to = new SKPoint(from.X + MathF.Cos(angle) * size * 0.42f, from.Y + MathF.Sin(angle) * size * 0.38f);
            painter.Line(from, to, bark, size * 0.03f);
        }
        // The crown comes last so that it hides the branch tips, which end near its centre.
        Crown(painter, crown, size * 0.5f, size * 0.32f, random, haze);
    }

    /// <summary>A mass of blossom filling an ellipse: shadowed clumps below, lit clumps on top, soft at the edge.</summary>
    public static void Crown(Painter painter, SKPoint centre, float radiusX, float radiusY, Random random, float haze = 0f)
    {
        var away = new SKColor(0xFFC8D8EC);
        var shadow = Palette.Mix(Shadow, away, haze);
        // Lighter tones take less haze, so a distant crown keeps some bright blossom: haze 0.5
        // becomes 0.5, 0.4 and 0.3.
        var mid = Palette.Mix(Mid, away, haze * 0.8f);
        var light = Palette.Mix(Light, away, haze * 0.6f);
        // Dark to light, as later clumps cover earlier ones. A positive lift moves a layer down:
        // with radiusY 100 the shadow sits 10 low and the light 28 high, spread over 55% of the
        // ellipse.
        foreach (var (tone, lift, scale, count) in new[] { (shadow, 0.1f, 1f, 26), (mid, -0.08f, 0.82f, 22), (light, -0.28f, 0.55f, 14) })
        {
            for (var i = 0; i < count; i++)
            {
                var angle = random.NextSingle() * MathF.PI * 2f;
                // The square root spreads the clumps evenly over the area; a plain random distance
                // would crowd them at the centre.
                var distance = MathF.Sqrt(random.NextSingle());
                var x = centre.X + MathF.Cos(angle) * radiusX * scale * distance;
                var y = centre.Y + radiusY * lift + MathF.Sin(angle) * radiusY * scale * distance;
                var r = radiusX * (0.16f + random.NextSingle() * 0.14f);
                using var clump = Shapes.Circle(new SKPoint(x, y), r);
                // The blur is 6% of the radius but at least 0.6, the floor that applies below a
                // radius of 10.
                painter.Soft(clump, tone, Math.Max(0.6f, r * 0.06f));
            }
        }
    }

    /// <summary>Petals drifting through the air, each a small tilted oval.</summary>
    public static void Petals(Painter painter, SKRect area, int count, float minSize, float maxSize, Random random)
    {
        for (var i = 0; i < count; i++)
        {
            var at = new SKPoint(area.Left + area.Width * random.NextSingle(), area.Top + area.Height * random.NextSingle());
            var size = minSize + (maxSize - minSize) * random.NextSingle();
            painter.Canvas.Save();
            // Moving before turning makes the petal spin about its own centre instead of the
            // canvas corner.
            painter.Canvas.Translate(at.X, at.Y);
            painter.Canvas.RotateDegrees(random.NextSingle() * 360f);
            using var petal = Shapes.Oval(new SKRect(-size, -size * 0.55f, size, size * 0.55f));
            painter.Fill(petal, (random.Next(2) == 0 ? Mid : Light).Alpha(0.75f + random.NextSingle() * 0.25f));
            painter.Canvas.Restore();
        }
    }
}
