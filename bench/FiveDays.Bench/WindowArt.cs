using System.Numerics;

namespace FiveDays.Bench;

/// <summary>The sprites' pixels, made in code, as 8-bit RGBA rows from the top; both programs upload the same.</summary>
internal static class WindowArt
{
    public const int Size = 256;

    /// <summary>A five-petal flower on a transparent square: the tinted, masking and half-alpha sprite.</summary>
    public static byte[] Blossom() => Paint((x, y) =>
    {
        var angle = MathF.Atan2(y, x);
        var radius = MathF.Sqrt(x * x + y * y);
        var alpha = Math.Clamp((0.62f + 0.33f * MathF.Abs(MathF.Cos(2.5f * angle)) - radius) * Size / 6f, 0f, 1f);
        var heart = Math.Clamp((0.22f - radius) * Size / 6f, 0f, 1f);
        var petal = (new Vector3(1f, 0.8f, 0.86f) * (1f - 0.35f * radius)) with { X = 1f };
        return new Vector4(Vector3.Lerp(petal, new Vector3(1f, 0.86f, 0.35f), heart), alpha);
    });

    /// <summary>A diagonal gradient: the filled sprite and the one shown through the mask.</summary>
    public static byte[] Sunset() => Paint((x, y) =>
        new Vector4(Vector3.Lerp(new Vector3(1f, 0.62f, 0.35f), new Vector3(0.55f, 0.42f, 0.85f), (x + y + 2f) / 4f), 1f));

    /// <summary>A left-to-right grey ramp with a wavy edge: where the fade covers first.</summary>
    public static byte[] Wipe() => Paint((x, y) =>
        new Vector4(new Vector3(Math.Clamp((x + 1f) / 2f + 0.06f * MathF.Sin(y * Size * 0.04f), 0f, 1f)), 1f));

    /// <summary>Fills a square from a colour function of the pixel centre in -1..1 (y down).</summary>
    private static byte[] Paint(Func<float, float, Vector4> colour)
    {
        var pixels = new byte[Size * Size * 4];
        for (var row = 0; row < Size; row++)
        {
            for (var column = 0; column < Size; column++)
            {
                var c = Vector4.Clamp(colour((column + 0.5f) / Size * 2f - 1f, (row + 0.5f) / Size * 2f - 1f), Vector4.Zero, Vector4.One) * 255f;
                var i = (row * Size + column) * 4;
                pixels[i] = (byte)c.X;
                pixels[i + 1] = (byte)c.Y;
                pixels[i + 2] = (byte)c.Z;
                pixels[i + 3] = (byte)c.W;
            }
        }
        return pixels;
    }
}
