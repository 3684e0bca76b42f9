using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>
/// Draws a pair of brows on a cell the size of <see cref="HeroineCanvas.Brows"/>. Each brow is a
/// tapered stroke from its inner end to its outer end, given for the viewer's right brow. The moods
/// are kept mild (no scowl, no deep sorrow), since any brows may meet any mouth, a grin or a
/// stuck-out tongue included, and the pair must still read as one face.
/// </summary>
internal static class BrowPainter
{
    private static readonly SKColor Colour = Tone.Hex(0x5C3A3C);

    private static readonly (SKPoint Inner, SKPoint C1, SKPoint C2, SKPoint Outer, float Weight)[] Shapes =
    [
        // 1 gentle arch
        (P(-38, 6), P(-18, -6), P(20, -8), P(48, 2), 5.5f),
        // 2 thin and straight
        (P(-40, 2), P(-10, -2), P(22, -2), P(50, 4), 3.6f),
        // 3 determined, rising outward
        (P(-38, 10), P(-14, 2), P(18, -8), P(48, -13), 6.5f),
        // 4 worried, lifted inside
        (P(-38, -12), P(-14, -10), P(16, -1), P(46, 10), 5),
        // 5 short and soft
        (P(-30, 4), P(-14, -4), P(12, -4), P(36, 2), 6),
        // 6 low and relaxed
        (P(-38, 12), P(-12, 7), P(16, 7), P(44, 12), 5),
        // 7 round little dabs
        (P(-22, 2), P(-14, -4), P(2, -6), P(14, -2), 8),
        // 8 troubled: short, thick and steeply tilted
        (P(-32, -16), P(-16, -14), P(8, -2), P(34, 12), 7),
        // 9 spirited: short, bold and kinked up at the end
        (P(-32, 6), P(-14, -2), P(12, -9), P(38, -6), 8.5f),
        // 10 confident high arch
        (P(-38, 4), P(-16, -20), P(22, -22), P(50, -2), 5.5f),
        // 11 gentle, drooping
        (P(-38, -8), P(-20, -9), P(14, 0), P(44, 12), 4.5f),
        // 12 raised in surprise
        (P(-38, -4), P(-14, -22), P(20, -24), P(48, -8), 3.8f),
        // 13 level and calm
        (P(-40, 6), P(-12, 2), P(18, 2), P(46, 6), 6),
    ];

    public static int Count => Shapes.Length;

    public static void Draw(SKCanvas canvas, int number)
    {
        var (inner, c1, c2, outer, weight) = Shapes[number - 1];
        foreach (var side in new[] { -1, 1 })
        {
            canvas.Save();
            canvas.Translate(HeroineCanvas.Brows.Width / 2f + side * 92, 52);
            canvas.Scale(side, 1);
            using var brow = Curve.Band(inner, c1, c2, outer, t => weight * MathF.Pow(1 - t, 0.55f) * (0.55f + 0.45f * MathF.Min(1, t * 6)));
            Ink.FillPath(canvas, brow, Colour);
            canvas.Restore();
        }
    }

    private static SKPoint P(float x, float y) => new(x, y);
}
