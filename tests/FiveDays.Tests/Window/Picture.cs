/*
 * Decodes a PNG file into a managed array of four bytes per pixel and answers questions about
 * colours in it. Load does the native work once, after which the indexer and CountUnlike touch
 * only the array.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Tests.Window;

/// <summary>A screenshot's pixels, read with the window library's decoder (which needs no window).</summary>
internal sealed class Picture
{
    private readonly byte[] rgba;

    private Picture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public static unsafe Picture Load(string path)
    {
        var image = Rl.LoadImageFromMemory(".png", File.ReadAllBytes(path));
        // The fixed format makes the length below and the indexer's step of four bytes hold for
        // whatever pixel layout the file had.
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        // The pixels are copied before UnloadImage frees the native memory they lie in.
        var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        var picture = new Picture(image.Width, image.Height, bytes);
        Rl.UnloadImage(image);
        return picture;
    }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Rows follow one another from the top, so x must stay below Width; a larger one would
            // land in the next row.
            var i = (y * Width + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    /// <summary>How many pixels of the area differ clearly from the colour.</summary>
    public int CountUnlike((byte R, byte G, byte B) colour, int left, int top, int right, int bottom, int tolerance = 24)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var p = this[x, y];
                // The three channel differences are added up: against (250, 240, 224), the colour
                // (240, 232, 218) gives 10 + 8 + 6 = 24 and is not yet counted. The right and
                // bottom edges are exclusive.
                if (Math.Abs(p.R - colour.R) + Math.Abs(p.G - colour.G) + Math.Abs(p.B - colour.B) > tolerance)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
