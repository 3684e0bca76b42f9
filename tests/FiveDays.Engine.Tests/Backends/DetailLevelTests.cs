/*
 * Checks how much detail a picture needs when drawn, and the halving that makes the smaller
 * versions. DetailLevel.Needed turns a draw's transform and rectangles into a scale, and
 * DetailLevel.For turns such a scale into one of the levels 1, 0.5, 0.25 or 0.125. ImageHalving is
 * run on small hand-written RGBA pictures through the Halve helper.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using FiveDays.Engine.Backends.Raylib;
using Raylib_cs;
using RectangleF = System.Drawing.RectangleF;

namespace FiveDays.Engine.Tests.Backends;

public sealed unsafe class DetailLevelTests
{
    /// <summary>
    /// A need slightly above a level still gets that level (0.52 gives 0.5), while 0.6 goes up to
    /// 1. Below 0.125 the level falls no further.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0.6f, 1f)]
    [InlineData(0.52f, 0.5f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.26f, 0.25f)]
    [InlineData(0.126f, 0.125f)]
    [InlineData(0.01f, 0.125f)]
    public void A_draw_gets_the_least_level_that_does_not_blur_it(float needed, float level) =>
        Assert.Equal(level, DetailLevel.For(needed));

    [Fact]
    public void What_a_draw_needs_is_its_larger_stretch_whichever_way_it_is_turned()
    {
        var source = new RectangleF(0, 0, 200, 100);
        var local = new RectangleF(-50, -25, 100, 50);
        Assert.Equal(0.5f, DetailLevel.Needed(Matrix3x2.Identity, local, source), 3);
        Assert.Equal(0.5f, DetailLevel.Needed(Matrix3x2.CreateRotation(1.1f), local, source), 3);
        // Across, 100 ÷ 200 gives 0.5; down, 3 × 50 ÷ 100 gives 1.5, and the larger one counts.
        Assert.Equal(1.5f, DetailLevel.Needed(Matrix3x2.CreateScale(1f, 3f), local, source), 3);
    }

    [Fact]
    public void A_halved_picture_averages_by_opacity_so_clear_pixels_lend_it_no_colour()
    {
        // 3 × 2: the odd last column is halved with itself.
        byte[] pixels =
        [
            255, 0, 0, 0,     0, 0, 255, 255,   10, 20, 30, 255,
            255, 0, 0, 0,     0, 0, 255, 255,   10, 20, 30, 255,
        ];
        var halved = Halve(pixels, 3, 2);
        Assert.Equal((2, 1), (halved.Width, halved.Height));
        // The first pixel's alpha is (0 + 255 + 0 + 255) ÷ 4, rounded up to 128, and its red is 0
        // because the red pixels have no opacity.
        Assert.Equal([0, 0, 255, 128, 10, 20, 30, 255], halved.Pixels);
    }

    [Fact]
    public void A_wholly_clear_corner_halves_to_clear_black()
    {
        byte[] clear = [200, 200, 200, 0];
        byte[] pixels = [.. clear, .. clear, .. clear, .. clear];
        Assert.Equal([0, 0, 0, 0], Halve(pixels, 2, 2).Pixels);
    }

    private static (int Width, int Height, byte[] Pixels) Halve(byte[] pixels, int width, int height)
    {
        // Image holds a raw pointer, so the pixels live outside the managed heap. The result is
        // read from this same block, which relies on Halve working in place.
        var data = NativeMemory.Alloc((nuint)pixels.Length);
        try
        {
            pixels.CopyTo(new Span<byte>(data, pixels.Length));
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            ImageHalving.Halve(ref image);
            return (image.Width, image.Height, new Span<byte>(data, image.Width * image.Height * 4).ToArray());
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }
}
