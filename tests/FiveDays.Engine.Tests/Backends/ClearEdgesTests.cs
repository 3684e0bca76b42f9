using RectangleF = System.Drawing.RectangleF;
using FiveDays.Engine.Backends.Raylib;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Tests.Backends;

public sealed unsafe class ClearEdgesTests
{
    private const int Size = 20;
    private static readonly RectangleF Whole = new(0, 0, 1, 1);

    [Theory]
    // Opaque pixels (left, top, right, bottom, inclusive), then the part kept with its clear border, in pixels.
    [InlineData(8, 6, 10, 9, 7, 5, 5, 6)]
    [InlineData(0, 0, 3, 2, 0, 0, 5, 4)]
    [InlineData(15, 17, 19, 19, 14, 16, 6, 4)]
    public void A_mostly_clear_picture_keeps_what_is_not_clear_and_a_clear_border(int left, int top, int right, int bottom, int x, int y, int width, int height)
    {
        var image = Picture(left, top, right, bottom);

        var area = ClearEdges.Trim(ref image, Whole);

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

    [Fact]
    public void A_sheet_keeps_what_is_not_clear_of_the_part_drawn_and_a_pixel_past_it()
    {
        // Two cells, each with a block filling it: the left cell's block ends at the cells' edge.
        var image = Picture(2, 2, 9, 9);
        for (var y = 2; y <= 9; y++)
        {
            for (var x = 10; x <= 17; x++)
            {
                Rl.ImageDrawPixel(ref image, x, y, new Raylib_cs.Color(10, 200, 10, 255));
            }
        }

        var area = ClearEdges.Trim(ref image, new RectangleF(0, 0, 0.5f, 0.5f));

        try
        {
            // The left block with a clear pixel above and left of it, and the right cell's first column: its filtering reaches there.
            Assert.Equal(new RectangleF(1f / Size, 1f / Size, 10f / Size, 10f / Size), area);
            Assert.Equal(200, Rl.GetImageColor(image, 9, 1).G);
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

        Assert.Null(ClearEdges.Trim(ref image, Whole));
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
