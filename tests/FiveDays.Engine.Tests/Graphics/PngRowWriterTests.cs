/*
 * Checks that PngRowWriter turns rows of RGBA bytes into a PNG that raylib reads back as the same
 * pixels, and that it refuses bad sizes and surplus rows. The picture is written to memory and
 * decoded by raylib, so the writer is judged by a separate reader.
 */
using FiveDays.Engine.Graphics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Tests.Graphics;

public sealed unsafe class PngRowWriterTests
{
    [Fact]
    public void Rows_added_one_at_a_time_make_a_file_of_the_picture()
    {
        var (width, height) = (5, 3);
        var pixels = new byte[width * height * 4];
        // The fixed seed repeats the same bytes, alpha included.
        new Random(3).NextBytes(pixels);
        using var output = new MemoryStream();
        using (var rows = new PngRowWriter(output, width, height))
        {
            for (var y = 0; y < height; y++)
            {
                rows.Add(pixels.AsSpan(y * width * 4, width * 4));
            }
            // The last row ended the file; another has nowhere to go.
            Assert.Throws<InvalidOperationException>(() => rows.Add(new byte[width * 4]));
        }

        Assert.Equal(pixels, Decoded(output.ToArray()));
    }

    [Fact]
    public void A_row_of_the_wrong_length_or_a_picture_of_no_size_is_refused()
    {
        using var output = new MemoryStream();
        using var rows = new PngRowWriter(output, 4, 2);

        // A row of 4 pixels needs 16 bytes, so this is one short.
        Assert.Throws<ArgumentException>(() => rows.Add(new byte[15]));
        Assert.Throws<ArgumentException>(() => new PngRowWriter(output, 0, 2));
    }

    private static byte[] Decoded(byte[] png)
    {
        fixed (byte* type = ".png\0"u8)
        fixed (byte* data = png)
        {
            var image = Rl.LoadImageFromMemory((sbyte*)type, data, png.Length);
            Assert.True(image.Data != null, "raylib cannot read the file");
            try
            {
                // raylib takes the pixel format from the file, so the image is brought to four
                // bytes a pixel before the length is worked out.
                Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                // The pixels are copied out here because UnloadImage frees the native memory they
                // lie in.
                return new Span<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            }
            finally
            {
                Rl.UnloadImage(image);
            }
        }
    }
}
