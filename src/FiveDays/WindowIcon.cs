using System.Numerics;
using FiveDays.Engine.Graphics;

namespace FiveDays;

/// <summary>The window's icon: a white heart on a rose-pink disc, drawn in code.</summary>
internal static class WindowIcon
{
    public static byte[] Png(int size = 64)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f - size / 2f, size / 2f - y - 0.5f) / (size / 2f);
                var disc = Math.Clamp((1f - p.Length()) * size / 2f, 0f, 1f);
                // The classic heart curve (x² + y² − 1)³ − x²y³ ≤ 0, scaled into the disc.
                var h = p * 1.6f + new Vector2(0f, 0.15f);
                var f = MathF.Pow(h.X * h.X + h.Y * h.Y - 1f, 3f) - h.X * h.X * h.Y * h.Y * h.Y;
                var heart = Math.Clamp(-f * 12f, 0f, 1f);
                var i = (y * size + x) * 4;
                pixels[i] = (byte)(232 + (255 - 232) * heart);
                pixels[i + 1] = (byte)(115 + (255 - 115) * heart);
                pixels[i + 2] = (byte)(140 + (255 - 140) * heart);
                pixels[i + 3] = (byte)(255 * disc);
            }
        }
        return PngWriter.Encode(pixels, size, size);
    }
}
