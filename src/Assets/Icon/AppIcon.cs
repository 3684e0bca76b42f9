using System.Numerics;
using FiveDays.Engine.Graphics;

namespace FiveDays.Assets.Icon;

/// <summary>
/// The game's icon: a white heart on a rose disc that deepens downwards, two blossom petals
/// drifting past its upper right. Drawn with plain arithmetic (no drawing library), so the game
/// can make its window icon at start without loading one; each pixel is the mean of 4 × 4 samples.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes a desktop looks for, in pixels.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    private const int Samples = 4;

    private static readonly Vector3 DiscTop = new(0xF4, 0x9A, 0xB4);
    private static readonly Vector3 DiscBottom = new(0xD6, 0x52, 0x7B);
    private static readonly Vector3 Rim = new(0xFF, 0xD9, 0xE4);
    private static readonly Vector3 Heart = new(0xFF, 0xFF, 0xFF);
    private static readonly Vector3 HeartShade = new(0xFF, 0xE1, 0xEA);
    private static readonly Vector3 Petal = new(0xFF, 0xE8, 0xEF);

    public static byte[] Png(int size) => PngWriter.Encode(Rgba(size), size, size);

    /// <summary>The icon as straight (not premultiplied) RGBA rows.</summary>
    public static byte[] Rgba(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var colour = Vector3.Zero;
                var alpha = 0f;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        // From -1 to 1 across the icon, y upwards.
                        var p = new Vector2(
                            (x + (sx + 0.5f) / Samples) / size * 2f - 1f,
                            1f - (y + (sy + 0.5f) / Samples) / size * 2f);
                        if (Sample(p) is { } c)
                        {
                            colour += c;
                            alpha += 1f;
                        }
                    }
                }
                var i = (y * size + x) * 4;
                if (alpha > 0f)
                {
                    colour /= alpha;
                    pixels[i] = (byte)MathF.Round(colour.X);
                    pixels[i + 1] = (byte)MathF.Round(colour.Y);
                    pixels[i + 2] = (byte)MathF.Round(colour.Z);
                    pixels[i + 3] = (byte)MathF.Round(255f * alpha / (Samples * Samples));
                }
            }
        }
        return pixels;
    }

    /// <summary>The colour at a point of the icon, or null where it is clear.</summary>
    private static Vector3? Sample(Vector2 p)
    {
        var radius = p.Length();
        if (radius > 0.96f)
        {
            return null;
        }
        if (IsPetal(p, new Vector2(0.56f, 0.58f), 0.6f) || IsPetal(p, new Vector2(0.74f, 0.3f), -0.35f))
        {
            return Petal;
        }
        if (IsHeart(p))
        {
            // A soft shade along the heart's lower edge gives it a little body.
            return IsHeart(p + new Vector2(0.02f, -0.045f)) ? Heart : HeartShade;
        }
        if (radius > 0.9f)
        {
            return Rim;
        }
        var t = (1f - p.Y) / 2f;
        return DiscTop + (DiscBottom - DiscTop) * t;
    }

    // The heart curve (x² + y² − 1)³ − x²y³ ≤ 0, scaled into the disc and lowered a little.
    private static bool IsHeart(Vector2 p)
    {
        var x = p.X * 2.0f;
        var y = p.Y * 2.0f + 0.25f;
        var r = x * x + y * y - 1f;
        return r * r * r - x * x * y * y * y <= 0f;
    }

    // A petal: an ellipse with a notch at its tip, turned by the given angle in radians.
    private static bool IsPetal(Vector2 p, Vector2 centre, float angle)
    {
        var d = p - centre;
        var (sin, cos) = MathF.SinCos(angle);
        var u = d.X * cos + d.Y * sin;
        var v = -d.X * sin + d.Y * cos;
        var inEllipse = u * u / (0.11f * 0.11f) + v * v / (0.065f * 0.065f) <= 1f;
        var notch = u > 0.06f && MathF.Abs(v) < (u - 0.06f) * 0.8f;
        return inEllipse && !notch;
    }
}
