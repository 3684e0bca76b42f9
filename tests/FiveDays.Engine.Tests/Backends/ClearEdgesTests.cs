using RectangleF = System.Drawing.RectangleF;
using FiveDays.Engine.Backends.Raylib;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Tests.Backends;

public sealed unsafe class ClearEdgesTests
{
    private const int Size = 20;

    [Theory]
    // Opaque pixels (left, top, right, bottom, inclusive), then the part kept with its clear border, in pixels.
    [InlineData(8, 6, 10, 9, 7, 5, 5, 6)]
    [InlineData(0, 0, 3, 2, 0, 0, 5, 4)]
    [InlineData(15, 17, 19, 19, 14, 16, 6, 4)]
    public void A_mostly_clear_picture_keeps_what_is_not_clear_and_a_clear_border(int left, int top, int right, int bottom, int x, int y, int width, int height)
    {
        var image = Picture(left, top, right, bottom);

        var area = ClearEdges.Trim(ref image);

        try
        {
            Assert.Equal(new RectangleF((float)x / Size, (float)y / Size, (float)width / Size, (float)height / Size), area);
            Assert.Equal((width, height), (image.Width, image.Height));
            // The opaque pixels are where they were, moved by the cut.
            Assert.Equal(255, Rl.GetImageColor(image, left - x, top - y).A);
            Assert.Equal(255, Rl.GetImageColor(image, right - x, bottom - y).A);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    [Theory]
    [InlineData("all clear")]
    [InlineData("mostly opaque")]
    [InlineData("not RGBA")]
    public void A_picture_that_would_keep_most_of_itself_or_nothing_stays_whole(string kind)
    {
        var image = kind == "mostly opaque" ? Picture(1, 1, 18, 18) : Picture(5, 5, 4, 4);
        if (kind == "not RGBA")
        {
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        }

        Assert.Null(ClearEdges.Trim(ref image));
        Assert.Equal((Size, Size), (image.Width, image.Height));
        Rl.UnloadImage(image);
    }

    /// <summary>A clear picture, opaque from (left, top) to (right, bottom); none when right is left of left.</summary>
    private static Image Picture(int left, int top, int right, int bottom)
    {
        var image = Rl.GenImageColor(Size, Size, new Color(40, 80, 120, 0));
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                Rl.ImageDrawPixel(ref image, x, y, new Color(200, 100, 50, 255));
            }
        }
        return image;
    }
}
