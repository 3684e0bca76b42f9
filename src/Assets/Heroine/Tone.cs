using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>A cel-shaded material: base, its one shadow step, its soft highlight and its contour.</summary>
internal readonly record struct Tone(SKColor Base, SKColor Shadow, SKColor Light, SKColor Line)
{
    /// <summary>
    /// Derives the steps from one colour. The shadow is the colour seen through a lavender filter,
    /// the way late-afternoon shade looks; the contour is a deep shade of the same colour.
    /// </summary>
    public static Tone Of(SKColor color, SKColor? line = null)
    {
        var shadow = Multiply(color, 0.80f, 0.74f, 0.86f);
        color.ToHsl(out var h, out var sat, out var l);
        var light = SKColor.FromHsl(h, sat, l + (100 - l) * 0.5f);
        var dark = Multiply(color, 0.42f, 0.34f, 0.40f);
        return new Tone(color, shadow, light, line ?? Mix(dark, Hex(0x2A1A22), 0.35f));
    }

    public static SKColor Multiply(SKColor c, float r, float g, float b) =>
        new((byte)(c.Red * r), (byte)(c.Green * g), (byte)(c.Blue * b), c.Alpha);

    /// <summary>Skin keeps its warmth in shade: a soft peach-rose step rather than a darker copy.</summary>
    public static Tone Skin(SKColor color) => new(
        color,
        Multiply(color, 0.97f, 0.84f, 0.84f),
        Mix(color, SKColors.White, 0.5f),
        Ink.Line);

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
        (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
}
