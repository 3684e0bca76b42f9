using FiveDays.Engine.Graphics;

namespace FiveDays.Ui;

/// <summary>
/// The focus ring's picture for one outline size and corner: an outline in the buttons' pink with a
/// soft glow that fades outwards, clear inside so the control shows through. It runs just outside
/// the outline, its corners round about the same centres. Drawn once per size and corner.
/// </summary>
internal static class FocusRingPicture
{
    /// <summary>How far the glow reaches past the button's edge, in the button's own units.</summary>
    public const int Margin = 24;

    /// <summary>How far outside the control's outline the line runs.</summary>
    public const float Gap = 3f;

    private const float Stroke = 6f;

    private static readonly Dictionary<(int, int, int), Sprite> Made = new();

    private static readonly (byte R, byte G, byte B) Line = (246, 104, 160);
    private static readonly (byte R, byte G, byte B) Glow = (255, 170, 205);

    /// <summary>The ring around an outline of that size whose corners have that radius (whole units).</summary>
    public static Sprite For(int outlineWidth, int outlineHeight, int corner)
    {
        var key = (Math.Max(1, outlineWidth), Math.Max(1, outlineHeight), Math.Max(0, corner));
        if (!Made.TryGetValue(key, out var sprite))
        {
            sprite = Draw(key.Item1, key.Item2, key.Item3);
            Made[key] = sprite;
        }
        return sprite;
    }

    private static Sprite Draw(int outlineWidth, int outlineHeight, int corner)
    {
        var width = outlineWidth + Margin * 2;
        var height = outlineHeight + Margin * 2;
        var halfW = outlineWidth / 2f + Gap;
        var halfH = outlineHeight / 2f + Gap;
        var radius = MathF.Min(corner + Gap, MathF.Min(halfW, halfH));
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var distance = RoundedBoxDistance(x + 0.5f - width / 2f, y + 0.5f - height / 2f, halfW, halfH, radius);
                var line = Math.Clamp(Stroke / 2f + 0.75f - MathF.Abs(distance), 0f, 1f);
                var glow = distance > 0f ? MathF.Pow(Math.Clamp(1f - distance / (Margin - 2f), 0f, 1f), 2f) * 0.85f : 0f;
                var alpha = MathF.Max(line, glow);
                if (alpha <= 0f)
                {
                    continue;
                }
                var mix = line >= glow ? 1f : line / MathF.Max(glow, 1e-3f);
                var i = (y * width + x) * 4;
                pixels[i] = Blend(Glow.R, Line.R, mix);
                pixels[i + 1] = Blend(Glow.G, Line.G, mix);
                pixels[i + 2] = Blend(Glow.B, Line.B, mix);
                pixels[i + 3] = (byte)(alpha * 255f);
            }
        }
        var texture = Texture.FromPng($"focus-ring-{outlineWidth}x{outlineHeight}-r{corner}", PngWriter.Encode(pixels, width, height));
        return Sprite.FromTexture(texture);
    }

    private static byte Blend(byte from, byte to, float t) => (byte)(from + (to - from) * t);

    /// <summary>Signed distance from a point (relative to the centre) to a rounded box: negative inside.</summary>
    private static float RoundedBoxDistance(float x, float y, float halfW, float halfH, float radius)
    {
        var qx = MathF.Abs(x) - (halfW - radius);
        var qy = MathF.Abs(y) - (halfH - radius);
        var outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }
}
