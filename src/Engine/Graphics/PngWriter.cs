using System.IO.Compression;

namespace FiveDays.Engine.Graphics;

/// <summary>Writes 8-bit RGBA pixels (rows top to bottom) as a PNG file.</summary>
public static class PngWriter
{
    private const byte RgbaColour = 6;

    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        using var output = new MemoryStream();
        Write(output, rgba, width, height);
        return output.ToArray();
    }

    /// <summary>Writes the picture to <paramref name="output"/> as it is compressed, holding no copy of it.</summary>
    public static void Write(Stream output, ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"expected {width * height * 4} bytes of RGBA for {width} × {height}, got {rgba.Length}", nameof(rgba));
        }
        output.Write(PngChunk.Signature);
        PngChunk.WriteHeader(output, width, height, RgbaColour);
        using (var pictureData = new PictureDataStream(output))
        using (var zlib = new ZLibStream(pictureData, CompressionLevel.Fastest, leaveOpen: true))
        {
            var stride = width * 4;
            for (var y = 0; y < height; y++)
            {
                zlib.WriteByte(0); // no row filter
                zlib.Write(rgba.Slice(y * stride, stride));
            }
        }
        PngChunk.Write(output, "IEND"u8, []);
    }

    /// <summary>Compressed picture data, written out as one IDAT chunk each time its buffer fills, and the rest when disposed.</summary>
    private sealed class PictureDataStream(Stream output) : Stream
    {
        private readonly byte[] buffer = new byte[64 * 1024];
        private int filled;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override void Write(byte[] data, int offset, int count) => Write(data.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> data)
        {
            while (!data.IsEmpty)
            {
                var taken = Math.Min(data.Length, buffer.Length - filled);
                data[..taken].CopyTo(buffer.AsSpan(filled));
                filled += taken;
                data = data[taken..];
                if (filled == buffer.Length)
                {
                    Flush();
                }
            }
        }

        public override void Flush()
        {
            if (filled > 0)
            {
                PngChunk.Write(output, "IDAT"u8, buffer.AsSpan(0, filled));
                filled = 0;
            }
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                Flush();
            }
            base.Dispose(disposing);
        }

        public override int Read(byte[] data, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
