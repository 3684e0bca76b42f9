/*
 * Blends two colours or replaces a colour's opacity, rounding results to whole bytes.
 */
using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>Colour arithmetic for the flat tones.</summary>
internal static class Palette
{
    /// <summary>
    /// Keep t within 0 to 1: 0 gives a, 1 gives b, and 0.3 between 100 and 200 gives 130.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Replaces the existing alpha instead of scaling it; 0.7 gives 178.
    /// </summary>
    public static SKColor Alpha(this SKColor color, float alpha) => color.WithAlpha((byte)MathF.Round(255 * Math.Clamp(alpha, 0f, 1f)));
}
