using Raylib_cs;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// Halves an RGBA picture in place, each pixel the average of the two by two under it weighted by
/// their opacity, so that the colour of see-through pixels does not bleed into the edges.
/// </summary>
internal static unsafe class ImageHalving
{
    public static void Halve(ref Image image)
    {
        var (width, height) = (image.Width, image.Height);
        var (halfWidth, halfHeight) = ((width + 1) / 2, (height + 1) / 2);
        var pixels = (byte*)image.Data;
        // Each pixel written lies at or before every pixel still to be read, so one buffer serves.
        for (var y = 0; y < halfHeight; y++)
        {
            var top = pixels + (long)2 * y * width * 4;
            var bottom = 2 * y + 1 < height ? top + (long)width * 4 : top;
            HalveRows(top, bottom, width, pixels + (long)y * halfWidth * 4);
        }
        image.Width = halfWidth;
        image.Height = halfHeight;
    }

    /// <summary>
    /// Halves the picture, now at <paramref name="level"/> of its own size, while it is above
    /// <paramref name="detail"/> and wider and taller than a pixel; its level after.
    /// </summary>
    public static float HalveDownTo(ref Image image, float level, float detail)
    {
        for (; level > detail && image.Width > 1 && image.Height > 1; level /= 2f)
        {
            Halve(ref image);
        }
        return level;
    }

    /// <summary>One row of half the width from two rows of <paramref name="width"/> pixels; the output may be the top row.</summary>
    public static void HalveRows(byte* top, byte* bottom, int width, byte* output)
    {
        var halfWidth = (width + 1) / 2;
        for (var x = 0; x < halfWidth; x++)
        {
            var left = 2 * x * 4;
            var right = 2 * x + 1 < width ? left + 4 : left;
            Average(top + left, top + right, bottom + left, bottom + right, output + x * 4);
        }
    }

    private static void Average(byte* a, byte* b, byte* c, byte* d, byte* output)
    {
        // The output may be the first of the four, so everything is read before anything is written.
        int alpha = a[3] + b[3] + c[3] + d[3];
        if (alpha == 0)
        {
            *(uint*)output = 0;
            return;
        }
        var red = Weighted(a, b, c, d, 0, alpha);
        var green = Weighted(a, b, c, d, 1, alpha);
        var blue = Weighted(a, b, c, d, 2, alpha);
        (output[0], output[1], output[2], output[3]) = (red, green, blue, (byte)((alpha + 2) / 4));
    }

    private static byte Weighted(byte* a, byte* b, byte* c, byte* d, int channel, int alpha) =>
        (byte)(((a[channel] * a[3]) + (b[channel] * b[3]) + (c[channel] * c[3]) + (d[channel] * d[3]) + (alpha / 2)) / alpha);
}
