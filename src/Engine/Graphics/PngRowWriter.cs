using System.IO.Compression;

namespace FiveDays.Engine.Graphics;

/// <summary>
/// Writes an 8-bit RGBA PNG file a row at a time, top to bottom, compressing as the rows come, so the
/// picture is never held whole. The file is complete once its last row is added.
/// </summary>
public sealed class PngRowWriter : IDisposable
{
    private const byte RgbaColour = 6;
    private readonly Stream output;
    private readonly PictureDataStream pictureData;
    private readonly ZLibStream zlib;
    private readonly int width;
    private readonly int height;
    private int added;
    private bool closed;

    public PngRowWriter(Stream output, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"a PNG picture is at least 1 × 1, not {width} × {height}");
        }
        (this.output, this.width, this.height) = (output, width, height);
        output.Write(PngChunk.Signature);
        PngChunk.WriteHeader(output, width, height, RgbaColour);
        pictureData = new PictureDataStream(output);
        zlib = new ZLibStream(pictureData, CompressionLevel.Fastest, leaveOpen: true);
    }

    /// <summary>Adds the next row, <c>width × 4</c> bytes; the last one ends the file.</summary>
    public void Add(ReadOnlySpan<byte> row)
    {
        if (row.Length != width * 4)
        {
            throw new ArgumentException($"expected {width * 4} bytes of RGBA for a row {width} wide, got {row.Length}", nameof(row));
        }
        if (added == height)
        {
            throw new InvalidOperationException($"the picture already has its {height} rows");
        }
        zlib.WriteByte(0); // no row filter
        zlib.Write(row);
        if (++added == height)
        {
            Close();
            PngChunk.Write(output, "IEND"u8, []);
        }
    }

    public void Dispose() => Close();

    private void Close()
    {
        if (!closed)
        {
            closed = true;
            zlib.Dispose();
            pictureData.Dispose();
        }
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
