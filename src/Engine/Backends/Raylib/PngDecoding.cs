/*
 * Turns an 8-bit RGBA PNG held in memory into a raylib image, inflating it row by row. TryDecode
 * lets Plain judge the header, then pulls rows through a ZLibStream fed by PictureData, which
 * joins the IDAT chunks into one stream. Each row is unfiltered against the one before it, so rows
 * have to be handled strictly from top to bottom, and is then copied out or merged with its
 * neighbour into a half-size row. Damaged data surfaces as an exception that TryDecode turns into
 * false.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using FiveDays.Engine.Graphics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// Decodes the PNG pictures the game writes (8-bit RGBA, not interlaced) a row at a time, halving
/// as the rows come, so a picture kept at half detail never exists at full size in memory, and one
/// at full detail needs no second buffer for its compressed rows. Any other PNG is left to raylib.
/// </summary>
internal static unsafe class PngDecoding
{
    /// <summary>
    /// The signature (8 bytes) and the whole IHDR chunk: 4 for its length, 4 for its type, 13 of
    /// data and 4 of CRC.
    /// </summary>
    private const int HeaderEnd = 33;
    private const int Channels = 4;

    /// <summary>
    /// The picture in <paramref name="file"/> at <paramref name="detail"/> (1, a half, a quarter, …), in
    /// memory freed with <c>UnloadImage</c>; false when it is not of the kind decoded here, or is damaged.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> file, float detail, out Image image, out float level)
    {
        image = default;
        level = 1f;
        if (!Plain(file, out var width, out var height))
        {
            return false;
        }
        var halve = detail < 1f && width > 1 && height > 1;
        // Odd sizes round up, so the last column or row keeps a place: 5 by 4 pixels become 3 by
        // 2.
        var (outWidth, outHeight) = halve ? ((width + 1) / 2, (height + 1) / 2) : (width, height);
        var stride = width * Channels;
        // Raylib's allocator, because the finished image is released by raylib; until the image is
        // filled in, the catch below has to free it.
        var output = (byte*)Rl.MemAlloc((uint)((long)outWidth * outHeight * Channels));
        // Three rows, each a filter byte and its pixels: the row above, the row being read, and
        // the first row of a pair waiting to be halved.
        var rows = ArrayPool<byte>.Shared.Rent(3 * (stride + 1));
        try
        {
            fixed (byte* encoded = file)
            fixed (byte* buffers = rows)
            {
                using var compressed = new UnmanagedMemoryStream(encoded, file.Length);
                using var data = new PictureData(compressed, file.Length);
                using var inflated = new ZLibStream(data, CompressionMode.Decompress);
                var previous = new Span<byte>(buffers, stride + 1);
                var current = new Span<byte>(buffers + stride + 1, stride + 1);
                var pending = buffers + 2 * (stride + 1) + 1;
                // The rented array can hold old bytes, while the PNG filters count the row above
                // the first as zeros.
                previous.Clear();
                for (var y = 0; y < height; y++)
                {
                    inflated.ReadExactly(current);
                    Unfilter(current[0], current[1..], previous[1..]);
                    fixed (byte* row = current[1..])
                    {
                        if (!halve)
                        {
                            new Span<byte>(row, stride).CopyTo(new Span<byte>(output + (long)y * stride, stride));
                        }
                        else if (y % 2 == 0 && y + 1 < height)
                        {
                            new Span<byte>(row, stride).CopyTo(new Span<byte>(pending, stride));
                        }
                        else
                        {
                            // With a height of 5, rows 0 and 1 make output row 0, rows 2 and 3
                            // make row 1, and row 4, which has no partner, is passed twice to make
                            // row 2.
                            ImageHalving.HalveRows(y % 2 == 0 ? row : pending, row, width, output + (long)(y / 2) * outWidth * Channels);
                        }
                    }
                    // The row just restored is the next one's row above; the older buffer is free
                    // to be overwritten.
                    var swap = previous;
                    previous = current;
                    current = swap;
                }
            }
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException)
        {
            // An unknown filter, a chunk overrun or bad compressed data comes as
            // InvalidDataException, data that stops before the last row as EndOfStreamException.
            Rl.MemFree(output);
            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rows);
        }
        image = new Image { Data = output, Width = outWidth, Height = outHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // The loop halves at most once; HalveDownTo gets the level reached so far with the wanted
        // detail, and the level it returns is the one reported.
        level = ImageHalving.HalveDownTo(ref image, halve ? 0.5f : 1f, detail);
        return true;
    }

    /// <summary>Whether the file starts as an 8-bit RGBA picture with no interlace, and its size.</summary>
    private static bool Plain(ReadOnlySpan<byte> file, out int width, out int height)
    {
        width = height = 0;
        if (file.Length < HeaderEnd || !file.StartsWith(PngChunk.Signature) || !file.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            return false;
        }
        // A size above int.MaxValue reads as a negative number and fails the test for more than
        // zero.
        width = BinaryPrimitives.ReadInt32BigEndian(file[16..]);
        height = BinaryPrimitives.ReadInt32BigEndian(file[20..]);
        // Depth 8, colour type 6 (RGBA), deflate, the standard filters, no interlace.
        return width > 0 && height > 0 && (long)width * height <= int.MaxValue / Channels && file.Slice(24, 5).SequenceEqual((ReadOnlySpan<byte>)[8, 6, 0, 0, 0]);
    }

    /// <summary>
    /// Undoes one row's filter in place by adding back the prediction made from neighbouring bytes,
    /// where left means the same channel one pixel earlier, four bytes back. The sums rely on a
    /// byte wrapping at 256, so 250 plus 10 gives 4. Filters 1, 3 and 4 read bytes of this row that
    /// are already restored, so the loops must run left to right.
    /// </summary>
    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        switch (filter)
        {
            case 0:
                break;
            case 1:
                // The first pixel's missing left neighbour counts as zero, so its four bytes stand
                // as they are.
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
                    // The sum is an int and does not wrap before it is halved: 200 and 101 give
                    // 150.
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

    /// <summary>
    /// Picks the neighbour nearest to left + up - upLeft, ties going to left, then up; another tie
    /// order would restore wrong bytes. With left 10, up 20 and upLeft 12 the estimate is 18, the
    /// distances are 8, 2 and 6, and up is chosen.
    /// </summary>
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
        /// <summary>
        /// Remembered because finding IEND has already consumed that chunk's head, so another
        /// search would start in the middle of it.
        /// </summary>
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
            // A read stops at the chunk's end and may return less than asked; the next call goes
            // on in the next chunk.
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
            // The smallest chunk takes 12 bytes: length, type and CRC around no data.
            while (file.Position + 12 <= length)
            {
                file.ReadExactly(head);
                var size = BinaryPrimitives.ReadUInt32BigEndian(head);
                // The CRC needs 4 bytes after the data: in a file of 100 bytes, with the position
                // at 50 after the head, size may be 46 at most.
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
                    // An empty chunk's CRC is skipped here, since Read skips one only after
                    // handing out a chunk's last byte.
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
