/*
 * Compares PngDecoding with raylib's own PNG reader, byte for byte in RGBA. Encode builds small
 * PNGs from seeded noise with a chosen row filter, and PngWriter supplies one with several data
 * chunks. Decode runs the code under test, while Raylib and HalvedByRaylib give the expected
 * pixels. All three hand their image to Pixels, which copies the bytes out and frees it. Files of
 * another kind and damaged ones must make TryDecode return false.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using FiveDays.Engine.Backends.Raylib;
using FiveDays.Engine.Graphics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Tests.Backends;

public sealed unsafe class PngDecodingTests
{
    /// <summary>
    /// Filters 0 to 4 are tried alone, and -1 changes the filter from row to row; six rows go
    /// through all five and return to the first. The 1 × 1 picture has no neighbours to predict
    /// from.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 5)]
    [InlineData(1, 7, 5)]
    [InlineData(2, 7, 5)]
    [InlineData(3, 7, 5)]
    [InlineData(4, 7, 5)]
    [InlineData(-1, 9, 6)]
    [InlineData(-1, 1, 1)]
    public void Every_row_filter_decodes_to_the_pixels_raylib_reads(int filter, int width, int height)
    {
        var png = Encode(Noise(width, height, seed: filter + 2), width, height, filter);

        Assert.Equal(Raylib(png), Decode(png, 1f, out var level));
        Assert.Equal(1f, level);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.125f, 0.125f)]
    public void A_picture_decoded_at_less_detail_is_the_whole_one_halved(float detail, float expected)
    {
        // Odd sizes make the halving deal with a leftover row or column: 23 × 17 goes to 12 × 9, 6
        // × 5 and 3 × 3.
        var (width, height) = (23, 17);
        var png = Encode(Noise(width, height, seed: 9), width, height, filter: -1);

        var decoded = Decode(png, detail, out var level);

        Assert.Equal(expected, level);
        Assert.Equal(HalvedByRaylib(png, detail), decoded);
    }

    [Fact]
    public void A_picture_written_in_many_chunks_decodes_whole()
    {
        var (width, height) = (200, 160);
        // Encode puts all its data in one chunk, so PngWriter is used here. Noise hardly
        // compresses, which keeps the 128,000 bytes of pixels large.
        var png = PngWriter.Encode(Noise(width, height, seed: 4), width, height);
        Assert.True(IdatCount(png) > 1, "the fixture fits one chunk");

        Assert.Equal(Raylib(png), Decode(png, 1f, out _));
    }

    [Theory]
    [InlineData("rgb")]
    [InlineData("interlaced")]
    [InlineData("cut short")]
    [InlineData("bad filter")]
    [InlineData("not a png")]
    public void Other_kinds_and_damaged_files_are_left_to_raylib(string kind)
    {
        var png = Encode(Noise(6, 6, seed: 1), 6, 6, filter: 2);
        switch (kind)
        {
            case "rgb":
                // Byte 25 is the header's colour type: 8 bytes of signature, 8 of chunk length and
                // type, 8 of width and height and 1 of bit depth come before it. Type 2 is RGB
                // without alpha.
                png[25] = 2;
                break;
            case "interlaced":
                // The last of the header's 13 bytes, the interlace method.
                png[28] = 1;
                break;
            case "cut short":
                // The final chunk takes 12 of the 20 bytes; the other 8 are the data chunk's CRC
                // and the last 4 bytes of its compressed data.
                png = png[..(png.Length - 20)];
                break;
            case "bad filter":
                // PNG defines row filters 0 to 4 only. Encode writes the 9 as it is and predicts 0
                // for those rows.
                png = Encode(Noise(6, 6, seed: 1), 6, 6, filter: 9);
                break;
            default:
                png = "GIF89a, not a picture we write at all"u8.ToArray();
                break;
        }

        Assert.False(PngDecoding.TryDecode(png, 1f, out _, out _));
    }

    private static byte[] Decode(byte[] png, float detail, out float level)
    {
        Assert.True(PngDecoding.TryDecode(png, detail, out var image, out level));
        return Pixels(image);
    }

    private static byte[] Raylib(byte[] png)
    {
        var image = Load(png);
        return Pixels(image);
    }

    private static byte[] HalvedByRaylib(byte[] png, float detail)
    {
        var image = Load(png);
        // Halves once for 0.5, twice for 0.25 and three times for 0.125.
        for (var level = 1f; level > detail; level /= 2f)
        {
            ImageHalving.Halve(ref image);
        }
        return Pixels(image);
    }

    private static Image Load(byte[] png)
    {
        // raylib takes the file type as a C string, hence the closing zero. The pointers need to
        // stay pinned only during the call, as the decoded image has memory of its own.
        fixed (byte* type = ".png\0"u8)
        fixed (byte* data = png)
        {
            var image = Rl.LoadImageFromMemory((sbyte*)type, data, png.Length);
            Assert.True(image.Data != null);
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return image;
        }
    }

    /// <summary>
    /// Takes over the image: it is unloaded even if the copy fails, so a caller must not use it
    /// afterwards.
    /// </summary>
    private static byte[] Pixels(Image image)
    {
        try
        {
            return new Span<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    private static byte[] Noise(int width, int height, int seed)
    {
        var random = new Random(seed);
        var pixels = new byte[width * height * 4];
        random.NextBytes(pixels);
        return pixels;
    }

    private static int IdatCount(byte[] png)
    {
        var count = 0;
        // A chunk is 4 bytes of length, 4 of type, the data and 4 of CRC, so the next one starts
        // 12 + length further on. The walk begins after the 8-byte signature.
        for (var at = 8; at + 8 <= png.Length; at += 12 + (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at)))
        {
            count += png.AsSpan(at + 4, 4).SequenceEqual("IDAT"u8) ? 1 : 0;
        }
        return count;
    }

    /// <summary>An RGBA PNG with every row under <paramref name="filter"/>, or each row its own when -1.</summary>
    private static byte[] Encode(byte[] rgba, int width, int height, int filter)
    {
        var stride = width * 4;
        using var raw = new MemoryStream();
        var above = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = rgba.AsSpan(y * stride, stride);
            var type = filter >= 0 ? filter : y % 5;
            raw.WriteByte((byte)type);
            for (var i = 0; i < stride; i++)
            {
                // Neighbours are taken from the unfiltered pixels, four bytes back for the same
                // channel. Those outside the picture count as 0, which is why above starts out
                // zeroed.
                int left = i >= 4 ? row[i - 4] : 0, up = above[i], upLeft = i >= 4 ? above[i - 4] : 0;
                var predicted = type switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
                // The difference wraps modulo 256, as PNG filters require: 10 − 20 is stored as
                // 246, and adding 20 gives 10 again.
                raw.WriteByte((byte)(row[i] - predicted));
            }
            row.CopyTo(above);
        }
        using var packed = new MemoryStream();
        // The zlib stream has to be closed before packed is read, since closing writes its last
        // block and checksum; leaveOpen keeps packed usable.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(raw.ToArray());
        }
        using var file = new MemoryStream();
        file.Write(PngChunk.Signature);
        PngChunk.WriteHeader(file, width, height, 6);
        PngChunk.Write(file, "IDAT"u8, packed.ToArray());
        PngChunk.Write(file, "IEND"u8, []);
        return file.ToArray();
    }

    /// <summary>
    /// The order of the comparisons settles ties as PNG demands: left, then up, then upLeft. For
    /// 10, 20 and 15 the estimate is 15, the distances are 5, 5 and 0, and upLeft is chosen.
    /// </summary>
    private static int Paeth(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var (a, b, c) = (Math.Abs(estimate - left), Math.Abs(estimate - up), Math.Abs(estimate - upLeft));
        return a <= b && a <= c ? left : b <= c ? up : upLeft;
    }
}
