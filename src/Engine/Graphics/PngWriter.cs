using System.IO.Compression;

namespace FiveDays.Engine.Graphics;

/// <summary>Writes 8-bit RGBA pixels (rows top to bottom) as a PNG file.</summary>
public static class PngWriter
{
    private const byte RgbaColour = 6;

    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"expected {width * height * 4} bytes of RGBA for {width} × {height}, got {rgba.Length}", nameof(rgba));
        }
        using var output = new MemoryStream();
        output.Write(PngChunk.Signature);
        PngChunk.WriteHeader(output, width, height, RgbaColour);
        using (var packed = new MemoryStream())
        {
            using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            {
                var stride = width * 4;
                for (var y = 0; y < height; y++)
                {
                    zlib.WriteByte(0); // no row filter
                    zlib.Write(rgba.Slice(y * stride, stride));
                }
            }
            PngChunk.Write(output, "IDAT"u8, packed.GetBuffer().AsSpan(0, (int)packed.Length));
        }
        PngChunk.Write(output, "IEND"u8, []);
        return output.ToArray();
    }
}
