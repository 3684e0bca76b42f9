using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// The rows of a PNG picture the game writes (8-bit RGBA, not interlaced), top to bottom, one at a
/// time: only the row above is held. The file's memory must outlive the reader.
/// </summary>
internal sealed unsafe class PngRows : IDisposable
{
    private const int HeaderEnd = 33;
    private const int Channels = 4;
    private readonly UnmanagedMemoryStream compressed;
    private readonly PictureData data;
    private readonly ZLibStream inflated;
    private readonly byte[] buffers;
    private int row;

    private PngRows(byte* file, int length, int width, int height)
    {
        Width = width;
        Height = height;
        compressed = new UnmanagedMemoryStream(file, length);
        data = new PictureData(compressed, length);
        inflated = new ZLibStream(data, CompressionMode.Decompress);
        buffers = ArrayPool<byte>.Shared.Rent(2 * (Stride + 1));
        Array.Clear(buffers, 0, 2 * (Stride + 1));
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The bytes of one row.</summary>
    public int Stride => Width * Channels;

    /// <summary>A reader of <paramref name="file"/>, or null when it is not a PNG of the kind read here.</summary>
    public static PngRows? Open(byte* file, int length)
    {
        var header = new ReadOnlySpan<byte>(file, Math.Min(length, HeaderEnd));
        return Plain(header, out var width, out var height) ? new PngRows(file, length, width, height) : null;
    }

    /// <summary>
    /// The next row, valid until the one after is read.
    /// </summary>
    /// <exception cref="InvalidDataException">The picture data is damaged or ends early.</exception>
    public ReadOnlySpan<byte> Next()
    {
        if (row >= Height)
        {
            throw new InvalidOperationException($"all {Height} rows of the picture have been read");
        }
        var current = buffers.AsSpan(row % 2 * (Stride + 1), Stride + 1);
        var previous = buffers.AsSpan((row + 1) % 2 * (Stride + 1), Stride + 1);
        try
        {
            inflated.ReadExactly(current);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException($"the picture data ends at row {row} of {Height}");
        }
        Unfilter(current[0], current[1..], previous[1..]);
        row++;
        return current[1..];
    }

    public void Dispose()
    {
        inflated.Dispose();
        data.Dispose();
        compressed.Dispose();
        ArrayPool<byte>.Shared.Return(buffers);
    }

    /// <summary>Whether the file starts as an 8-bit RGBA picture with no interlace, and its size.</summary>
    internal static bool Plain(ReadOnlySpan<byte> file, out int width, out int height)
    {
        width = height = 0;
        if (file.Length < HeaderEnd || !file.StartsWith(PngChunk.Signature) || !file.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            return false;
        }
        width = BinaryPrimitives.ReadInt32BigEndian(file[16..]);
        height = BinaryPrimitives.ReadInt32BigEndian(file[20..]);
        // Depth 8, colour type 6 (RGBA), deflate, the standard filters, no interlace.
        return width > 0 && height > 0 && (long)width * height <= int.MaxValue / Channels && file.Slice(24, 5).SequenceEqual((ReadOnlySpan<byte>)[8, 6, 0, 0, 0]);
    }

    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (var i = Channels; i < row.Length; i++)
                {
                    row[i] += row[i - Channels];
                }
                break;
            case 2:
                for (var i = 0; i < row.Length; i++)
                {
                    row[i] += above[i];
                }
                break;
            case 3:
                for (var i = 0; i < row.Length; i++)
                {
                    var left = i >= Channels ? row[i - Channels] : 0;
                    row[i] += (byte)((left + above[i]) / 2);
                }
                break;
            case 4:
                for (var i = 0; i < row.Length; i++)
                {
                    var (left, upLeft) = i >= Channels ? (row[i - Channels], above[i - Channels]) : ((byte)0, (byte)0);
                    row[i] += Paeth(left, above[i], upLeft);
                }
                break;
            default:
                throw new InvalidDataException($"unknown PNG row filter {filter}");
        }
    }

    private static byte Paeth(byte left, byte up, byte upLeft)
    {
        var estimate = left + up - upLeft;
        var (toLeft, toUp, toUpLeft) = (Math.Abs(estimate - left), Math.Abs(estimate - up), Math.Abs(estimate - upLeft));
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }

    /// <summary>The data of a PNG file's IDAT chunks, one after another, read where they lie.</summary>
    private sealed class PictureData(Stream file, long length) : Stream
    {
        private long chunkLeft;
        private bool ended;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (chunkLeft == 0)
            {
                if (ended || !NextPictureChunk())
                {
                    ended = true;
                    return 0;
                }
            }
            var got = file.Read(buffer[..(int)Math.Min(buffer.Length, chunkLeft)]);
            chunkLeft -= got;
            if (chunkLeft == 0)
            {
                file.Position += 4; // its CRC; the pack's check reads those
            }
            return got;
        }

        /// <summary>Moves to the data of the next IDAT chunk; false at IEND or the end of the file.</summary>
        private bool NextPictureChunk()
        {
            if (file.Position == 0)
            {
                file.Position = PngChunk.Signature.Length;
            }
            Span<byte> head = stackalloc byte[8];
            while (file.Position + 12 <= length)
            {
                file.ReadExactly(head);
                var size = BinaryPrimitives.ReadUInt32BigEndian(head);
                if (size > length - file.Position - 4)
                {
                    throw new InvalidDataException("a PNG chunk runs past the end of the file");
                }
                if (head[4..].SequenceEqual("IDAT"u8))
                {
                    chunkLeft = size;
                    if (size > 0)
                    {
                        return true;
                    }
                    file.Position += 4;
                    continue;
                }
                if (head[4..].SequenceEqual("IEND"u8))
                {
                    return false;
                }
                file.Position += size + 4;
            }
            return false;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
