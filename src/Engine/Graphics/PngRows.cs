using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;

namespace FiveDays.Engine.Graphics;

/// <summary>
/// The rows of a PNG picture of the kinds the game writes (8 bits a channel, RGBA or grey, not
/// interlaced), top to bottom, one at a time: only the row above is held. The file's memory must
/// outlive the reader. Our own, since raylib and the drawing library decode a picture whole and the
/// runtime has no PNG reader.
/// </summary>
public sealed unsafe class PngRows : IDisposable
{
    private const int HeaderEnd = 33;
    private const byte Rgba = 6;
    private const byte Grey = 0;
    private const int RgbaChannels = 4;
    private readonly UnmanagedMemoryStream compressed;
    private readonly PictureData data;
    private readonly ZLibStream inflated;
    private readonly byte[] buffers;
    private int row;

    private PngRows(byte* file, int length, int width, int height, int channels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        compressed = new UnmanagedMemoryStream(file, length);
        data = new PictureData(compressed, length);
        inflated = new ZLibStream(data, CompressionMode.Decompress);
        buffers = ArrayPool<byte>.Shared.Rent(2 * (Stride + 1));
        Array.Clear(buffers, 0, 2 * (Stride + 1));
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The bytes of one pixel: 4 for RGBA, 1 for grey.</summary>
    public int Channels { get; }

    /// <summary>The bytes of one row.</summary>
    public int Stride => Width * Channels;

    /// <summary>A reader of an RGBA picture in <paramref name="file"/>, or null when it is not a PNG of that kind.</summary>
    public static PngRows? Open(byte* file, int length)
    {
        var header = new ReadOnlySpan<byte>(file, Math.Min(length, HeaderEnd));
        return Plain(header, out var width, out var height) ? new PngRows(file, length, width, height, RgbaChannels) : null;
    }

    /// <summary>
    /// Why the picture in <paramref name="file"/>, an RGBA or grey PNG whose chunks are sound, cannot be
    /// decoded, or null when every row inflates and unfilters and the compressed data ends with the last
    /// (its own checksum included).
    /// </summary>
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        var header = file[..Math.Min(file.Length, HeaderEnd)];
        if (!Kind(header, out var width, out var height, out var channels))
        {
            return "the PNG picture is not 8-bit RGBA or grey without interlace";
        }
        fixed (byte* start = file)
        {
            using var rows = new PngRows(start, file.Length, width, height, channels);
            try
            {
                for (var y = 0; y < height; y++)
                {
                    rows.Next();
                }
                return rows.inflated.ReadByte() < 0 ? null : "the PNG picture has data past its last row";
            }
            catch (InvalidDataException error)
            {
                return $"the PNG picture's rows are damaged: {error.Message}";
            }
        }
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
        Unfilter(current[0], current[1..], previous[1..], Channels);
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
    internal static bool Plain(ReadOnlySpan<byte> file, out int width, out int height) =>
        Kind(file, out width, out height, out var channels) && channels == RgbaChannels;

    /// <summary>Whether the file starts as an 8-bit RGBA or grey picture with no interlace, its size and its bytes a pixel.</summary>
    private static bool Kind(ReadOnlySpan<byte> file, out int width, out int height, out int channels)
    {
        width = height = channels = 0;
        if (file.Length < HeaderEnd || !file.StartsWith(PngChunk.Signature) || !file.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            return false;
        }
        width = BinaryPrimitives.ReadInt32BigEndian(file[16..]);
        height = BinaryPrimitives.ReadInt32BigEndian(file[20..]);
        channels = file[25] switch
        {
            Rgba => RgbaChannels,
            Grey => 1,
            _ => 0,
        };
        // Depth 8, deflate, the standard filters, no interlace.
        return channels > 0 && width > 0 && height > 0 && (long)width * height <= int.MaxValue / channels
            && file[24] == 8 && file.Slice(26, 3).SequenceEqual((ReadOnlySpan<byte>)[0, 0, 0]);
    }

    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int channels)
    {
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (var i = channels; i < row.Length; i++)
                {
                    row[i] += row[i - channels];
                }
                break;
            case 2:
                AddAbove(row, above);
                break;
            case 3:
                for (var i = 0; i < row.Length; i++)
                {
                    var left = i >= channels ? row[i - channels] : 0;
                    row[i] += (byte)((left + above[i]) / 2);
                }
                break;
            case 4:
                for (var i = 0; i < row.Length; i++)
                {
                    var (left, upLeft) = i >= channels ? (row[i - channels], above[i - channels]) : ((byte)0, (byte)0);
                    row[i] += Paeth(left, above[i], upLeft);
                }
                break;
            default:
                throw new InvalidDataException($"unknown PNG row filter {filter}");
        }
    }

    /// <summary>The "Up" filter undone, a vector at a time: the game's own pictures store every row so.</summary>
    private static void AddAbove(Span<byte> row, ReadOnlySpan<byte> above)
    {
        var i = 0;
        for (; i + Vector<byte>.Count <= row.Length; i += Vector<byte>.Count)
        {
            (new Vector<byte>(row[i..]) + new Vector<byte>(above[i..])).CopyTo(row[i..]);
        }
        for (; i < row.Length; i++)
        {
            row[i] += above[i];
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
