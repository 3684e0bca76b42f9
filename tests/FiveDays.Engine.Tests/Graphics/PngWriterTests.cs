/*
 * Checks PngWriter by feeding it rows of random bytes and reading the finished file back in two
 * ways. Decoded has raylib turn the file into RGBA pixels to compare with the input, and
 * PictureChunks walks the chunk structure to count the IDAT chunks. The random seeds are fixed, so
 * a failing picture comes out the same on the next run.
 */
using System.Buffers.Binary;
using FiveDays.Engine.Graphics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Tests.Graphics;

public sealed unsafe class PngWriterTests
{
    public static TheoryData<string, PngColour> Settings => new()
    {
        { nameof(PngOptions.Quick), PngColour.Rgba },
        { nameof(PngOptions.Pack), PngColour.Rgba },
        { nameof(PngOptions.Pack), PngColour.Grey },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void Rows_added_one_at_a_time_make_a_file_of_the_picture(string settings, PngColour colour)
    {
        // An odd width leaves a tail past the last whole vector of a row.
        var (width, height, channels) = (37, 5, colour == PngColour.Rgba ? 4 : 1);
        var pixels = new byte[width * height * channels];
        new Random(3).NextBytes(pixels);
        using var output = new MemoryStream();
        using (var rows = new PngWriter(output, width, height, colour, Options(settings)))
        {
            for (var y = 0; y < height; y++)
            {
                // Row y starts at y * width * channels: in RGBA a row is 37 * 4 = 148 bytes, so
                // row 2 starts at byte 296.
                rows.Add(pixels.AsSpan(y * width * channels, width * channels));
            }
            // The last row ended the file; another has nowhere to go.
            Assert.Throws<InvalidOperationException>(() => rows.Add(new byte[width * channels]));
        }

        var decoded = Decoded(output.ToArray());
        Assert.Equal(pixels, colour == PngColour.Rgba ? decoded : decoded.Where((_, i) => i % 4 == 0).ToArray());
    }

    [Theory]
    [InlineData(nameof(PngOptions.Quick), 4)]
    [InlineData(nameof(PngOptions.Pack), 1)]
    public void Streamed_data_goes_out_in_chunks_and_data_kept_whole_in_one(string settings, int chunks)
    {
        // Noise hardly compresses: 240 KB of it is four chunks of 64 KB.
        var (width, height) = (200, 300);
        // With PNG's filter byte for each row this is 240,300 bytes, between three chunks
        // (196,608) and four (262,144), so the last chunk is only partly filled.
        var pixels = new byte[width * height * 4];
        new Random(5).NextBytes(pixels);
        using var output = new MemoryStream();
        using (var rows = new PngWriter(output, width, height, PngColour.Rgba, Options(settings)))
        {
            for (var y = 0; y < height; y++)
            {
                rows.Add(pixels.AsSpan(y * width * 4, width * 4));
            }
        }

        var file = output.ToArray();
        Assert.Equal(chunks, PictureChunks(file));
        Assert.Equal(pixels, Decoded(file));
    }

    [Fact]
    public void A_row_of_the_wrong_length_or_a_picture_of_no_size_is_refused()
    {
        using var output = new MemoryStream();
        using var rows = new PngWriter(output, 4, 2, PngColour.Rgba, PngOptions.Quick);
        using var grey = new PngWriter(output, 4, 2, PngColour.Grey, PngOptions.Pack);

        // An RGBA row here is 4 * 4 = 16 bytes, so 15 is one short. The grey writer wants 4, and
        // refuses the 16 that would suit RGBA.
        Assert.Throws<ArgumentException>(() => rows.Add(new byte[15]));
        Assert.Throws<ArgumentException>(() => grey.Add(new byte[16]));
        Assert.Throws<ArgumentException>(() => new PngWriter(output, 0, 2, PngColour.Rgba, PngOptions.Quick));
    }

    private static PngOptions Options(string name) => name == nameof(PngOptions.Pack) ? PngOptions.Pack : PngOptions.Quick;

    private static int PictureChunks(byte[] file)
    {
        var count = 0;
        // A chunk is a four-byte length, a four-byte type, the data and a four-byte checksum,
        // hence 12 plus the length. The 13-byte IHDR after the 8-byte signature moves the walk
        // from 8 to 33.
        for (var at = PngChunk.Signature.Length; at < file.Length; at += 12 + BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at)))
        {
            count += file.AsSpan(at + 4, 4).SequenceEqual("IDAT"u8) ? 1 : 0;
        }
        return count;
    }

    /// <summary>The picture as raylib reads it, as RGBA (grey repeated in each colour).</summary>
    private static byte[] Decoded(byte[] png)
    {
        fixed (byte* type = ".png\0"u8)
        fixed (byte* data = png)
        {
            var image = Rl.LoadImageFromMemory((sbyte*)type, data, png.Length);
            Assert.True(image.Data != null, "raylib cannot read the file");
            try
            {
                // raylib may load a grey file with fewer bytes per pixel; converting first makes
                // the length of width * height * 4 below right.
                Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                // The copy is made before the finally block frees raylib's memory.
                return new Span<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            }
            finally
            {
                Rl.UnloadImage(image);
            }
        }
    }
}
