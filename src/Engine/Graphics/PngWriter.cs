using System.IO.Compression;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace FiveDays.Engine.Graphics;

/// <summary>
/// Writes an 8-bit RGBA or grey PNG file a row at a time, top to bottom, compressing as the rows come,
/// so the picture is never held whole. The file is complete once its last row is added.
/// </summary>
public sealed class PngWriter : IDisposable
{
    private readonly Stream output;
    private readonly PictureDataStream pictureData;
    private readonly ZLibStream zlib;
    private readonly PngFilter filter;
    private readonly int width;
    private readonly int height;
    private readonly int stride;

    // With the Up filter: the row above, and the row being written (its filter byte first).
    private readonly byte[] above = [];
    private readonly byte[] line = [];
    private int added;
    private bool closed;

    public PngWriter(Stream output, int width, int height, PngColour colour, PngOptions options)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"a PNG picture is at least 1 × 1, not {width} × {height}");
        }
        (this.output, this.width, this.height, filter) = (output, width, height, options.Filter);
        stride = width * (colour == PngColour.Rgba ? 4 : 1);
        if (filter == PngFilter.Up)
        {
            above = new byte[stride];
            line = new byte[stride + 1];
            line[0] = (byte)PngFilter.Up;
        }
        var compression = new ZLibCompressionOptions { CompressionLevel = options.Level };
        output.Write(PngChunk.Signature);
        PngChunk.WriteHeader(output, width, height, (byte)colour);
        pictureData = new PictureDataStream(output, options.OneDataChunk);
        zlib = new ZLibStream(pictureData, compression, leaveOpen: true);
    }

    /// <summary>Writes an RGBA picture quickly and unfiltered, as <see cref="PngOptions.Quick"/>.</summary>
    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"expected {width * height * 4} bytes of RGBA for {width} × {height}, got {rgba.Length}", nameof(rgba));
        }
        using var output = new MemoryStream();
        using (var rows = new PngWriter(output, width, height, PngColour.Rgba, PngOptions.Quick))
        {
            var stride = width * 4;
            for (var y = 0; y < height; y++)
            {
                rows.Add(rgba.Slice(y * stride, stride));
            }
        }
        return output.ToArray();
    }

    /// <summary>Adds the next row, a width of pixels; the last one ends the file.</summary>
    public void Add(ReadOnlySpan<byte> row)
    {
        if (row.Length != stride)
        {
            throw new ArgumentException($"expected {stride} bytes for a row {width} wide, got {row.Length}", nameof(row));
        }
        if (added == height)
        {
            throw new InvalidOperationException($"the picture already has its {height} rows");
        }
        if (filter == PngFilter.Up)
        {
            DifferenceAndKeep(row, above, line.AsSpan(1));
            zlib.Write(line);
        }
        else
        {
            zlib.WriteByte((byte)PngFilter.None);
            zlib.Write(row);
        }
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

    /// <summary>Each byte of the row minus the one above it into <paramref name="result"/>; the row then becomes the one above.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void DifferenceAndKeep(ReadOnlySpan<byte> row, Span<byte> above, Span<byte> result)
    {
        var i = 0;
        for (; i + Vector<byte>.Count <= row.Length; i += Vector<byte>.Count)
        {
            var current = new Vector<byte>(row[i..]);
            (current - new Vector<byte>(above[i..])).CopyTo(result[i..]);
            current.CopyTo(above[i..]);
        }
        for (; i < row.Length; i++)
        {
            result[i] = (byte)(row[i] - above[i]);
            above[i] = row[i];
        }
    }

    /// <summary>
    /// Compressed picture data, written out as one IDAT chunk each time its buffer fills, and the rest when
    /// disposed; or, kept whole, as one chunk when disposed.
    /// </summary>
    private sealed class PictureDataStream(Stream output, bool whole) : Stream
    {
        // Kept whole, it grows as a memory stream would; streamed, it is one chunk's worth.
        private byte[] buffer = new byte[whole ? 256 : 64 * 1024];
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
                if (filled == buffer.Length)
                {
                    if (whole)
                    {
                        Array.Resize(ref buffer, checked(buffer.Length * 2));
                    }
                    else
                    {
                        Flush();
                    }
                }
                var taken = Math.Min(data.Length, buffer.Length - filled);
                data[..taken].CopyTo(buffer.AsSpan(filled));
                filled += taken;
                data = data[taken..];
            }
        }

        /// <summary>Writes out what is held as a chunk, unless it is kept whole until disposed.</summary>
        public override void Flush()
        {
            if (!whole)
            {
                WriteChunk();
            }
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                WriteChunk();
            }
            base.Dispose(disposing);
        }

        private void WriteChunk()
        {
            if (filled > 0)
            {
                PngChunk.Write(output, "IDAT"u8, buffer.AsSpan(0, filled));
                filled = 0;
            }
        }

        public override int Read(byte[] data, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
