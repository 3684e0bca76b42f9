using Raylib_cs;
using RectangleF = System.Drawing.RectangleF;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// Cuts a picture down to what its draws show of it: a character layer on a canvas of the whole figure
/// is mostly clear, and a sprite sheet is drawn from a cell or two, so its copy on the GPU need hold
/// only what is not clear of the parts drawn, with one pixel more around it.
/// </summary>
internal static unsafe class ClearEdges
{
    // A copy that would keep more of the picture than this is left whole: it would save little.
    private const float WorthKeeping = 0.75f;

    /// <summary>
    /// Crops <paramref name="image"/> (8-bit RGBA) to its pixels that are not wholly clear within <paramref name="cut"/>
    /// (0..1, v down) and one pixel around them (clear, or past the cut, where no draw samples), and gives the
    /// part of the picture kept (0..1); null, leaving it whole, when that would keep most of it, or nothing.
    /// </summary>
    public static RectangleF? Trim(ref Image image, RectangleF cut)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Mipmaps > 1)
        {
            return null;
        }
        var (width, height) = (image.Width, image.Height);
        // The pixels the cut covers and one more around them: a draw's filtering reaches half a pixel past its part.
        var (fromX, fromY) = (Math.Max((int)MathF.Floor(cut.Left * width) - 1, 0), Math.Max((int)MathF.Floor(cut.Top * height) - 1, 0));
        var (toX, toY) = (Math.Min((int)MathF.Ceiling(cut.Right * width), width - 1), Math.Min((int)MathF.Ceiling(cut.Bottom * height), height - 1));
        var pixels = (byte*)image.Data;
        var (left, top, right, bottom) = (toX + 1, toY + 1, -1, -1);
        for (var y = fromY; y <= toY; y++)
        {
            var row = pixels + ((long)y * width * 4);
            var first = -1;
            for (var x = fromX; x <= toX; x++)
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
            var last = toX;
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
        // One pixel more on each side, within the cut's own margin.
        (left, top, right, bottom) = (Math.Max(left - 1, fromX), Math.Max(top - 1, fromY), Math.Min(right + 1, toX), Math.Min(bottom + 1, toY));
        var (keptWidth, keptHeight) = (right - left + 1, bottom - top + 1);
        if ((float)keptWidth * keptHeight > WorthKeeping * width * height)
        {
            return null;
        }
        Rl.ImageCrop(ref image, new Rectangle(left, top, keptWidth, keptHeight));
        return new RectangleF((float)left / width, (float)top / height, (float)keptWidth / width, (float)keptHeight / height);
    }
}
