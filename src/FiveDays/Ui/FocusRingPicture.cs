using FiveDays.Engine.Graphics;

namespace FiveDays.Ui;

/// <summary>
/// The focus ring's picture for one button size and shape: an outline in the buttons' pink with a
/// soft glow that fades outwards, clear inside so the button shows through. Round as a pill for the
/// game's pictured buttons, nearly square for plain plates. Drawn once per size and shape.
/// </summary>
internal static class FocusRingPicture
{
    /// <summary>How far the glow reaches past the button's edge, in the button's own units.</summary>
    public const int Margin = 24;

    private const float Stroke = 6f;

    /// <summary>The corner of a plain plate's ring: soft, but following the plate's square corners.</summary>
    private const float PlateCorner = 8f;

    private static readonly Dictionary<(int, int, bool), Sprite> Made = new();

    private static readonly (byte R, byte G, byte B) Line = (246, 104, 160);
    private static readonly (byte R, byte G, byte B) Glow = (255, 170, 205);

    public static Sprite For(int buttonWidth, int buttonHeight, bool pill)
    {
        var key = (Math.Max(1, buttonWidth), Math.Max(1, buttonHeight), pill);
        if (!Made.TryGetValue(key, out var sprite))
        {
            sprite = Draw(key.Item1, key.Item2, pill);
            Made[key] = sprite;
        }
        return sprite;
    }

    private static Sprite Draw(int buttonWidth, int buttonHeight, bool pill)
    {
        var width = buttonWidth + Margin * 2;
        var height = buttonHeight + Margin * 2;
        // The outline runs just outside the button.
        var halfW = buttonWidth / 2f + 3f;
        var halfH = buttonHeight / 2f + 3f;
        var radius = pill ? MathF.Min(halfW, halfH) : PlateCorner;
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
        var texture = Texture.FromPng($"focus-ring-{buttonWidth}x{buttonHeight}{(pill ? "-pill" : "")}", PngWriter.Encode(pixels, width, height));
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
