using Raylib_cs;
using RectangleF = System.Drawing.RectangleF;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// Cuts the clear margins off a picture: a character layer on a canvas of the whole figure is mostly
/// clear, and its copy on the GPU need hold only what is not, with one clear pixel around it.
/// </summary>
internal static unsafe class ClearEdges
{
    // A copy that would keep more of the picture than this is left whole: it would save little.
    private const float WorthKeeping = 0.75f;

    /// <summary>
    /// Crops <paramref name="image"/> (8-bit RGBA) to its pixels that are not wholly clear and one clear pixel
    /// around them, and gives the part of the picture kept (0..1, v down); null, leaving it whole, when that
    /// would keep most of it, or nothing.
    /// </summary>
    public static RectangleF? Trim(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Mipmaps > 1)
        {
            return null;
        }
        var (width, height) = (image.Width, image.Height);
        var pixels = (byte*)image.Data;
        var (left, top, right, bottom) = (width, height, -1, -1);
        for (var y = 0; y < height; y++)
        {
            var row = pixels + ((long)y * width * 4);
            var first = -1;
            for (var x = 0; x < width; x++)
            {
                if (row[(x * 4) + 3] != 0)
                {
                    first = x;
                    break;
                }
            }
            if (first < 0)
            {
                continue;
            }
            var last = width - 1;
            while (row[(last * 4) + 3] == 0)
            {
                last--;
            }
            (left, right) = (Math.Min(left, first), Math.Max(right, last));
            (top, bottom) = (Math.Min(top, y), y);
        }
        if (right < 0)
        {
            return null;
        }
        // One clear pixel more on each side, where the picture has it.
        (left, top, right, bottom) = (Math.Max(left - 1, 0), Math.Max(top - 1, 0), Math.Min(right + 1, width - 1), Math.Min(bottom + 1, height - 1));
        var (keptWidth, keptHeight) = (right - left + 1, bottom - top + 1);
        if ((float)keptWidth * keptHeight > WorthKeeping * width * height)
        {
            return null;
        }
        Rl.ImageCrop(ref image, new Rectangle(left, top, keptWidth, keptHeight));
        return new RectangleF((float)left / width, (float)top / height, (float)keptWidth / width, (float)keptHeight / height);
    }
}
