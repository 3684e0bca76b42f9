using System.IO.Compression;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using FiveDays.Engine.Graphics;
using SkiaSharp;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// PNG files from drawn bitmaps. The pixels are written as the drawing library's own encoder writes
/// them (straight alpha, by the library's own unpremultiply), but each row is stored as its
/// difference from the row above and deflated by the runtime's zlib at a fast level: the library's
/// encoder tries every filter on every row and took most of a first start's time for the pack's
/// 500 megapixels; this takes about a seventh of that, for files a tenth larger.
/// </summary>
public static class Png
{
    // PNG's "Up" filter: each byte minus the byte above it.
    private const byte UpFilter = 2;

    // Level 2 deflates three times as fast as the usual 6, for 13 % more bytes; 1 doubles the size.
    private const int ZLibLevel = 2;

    private static readonly Lazy<byte[]> Unpremultiplied = new(MakeUnpremultiplyTable);

    /// <summary>Encodes an RGBA (premultiplied) or an opaque grey bitmap; other kinds are refused.</summary>
    public static byte[] Encode(SKBitmap bitmap)
    {
        var (channels, colourType) = bitmap.Info switch
        {
            { ColorType: SKColorType.Rgba8888, AlphaType: SKAlphaType.Premul } => (4, (byte)6),
            { ColorType: SKColorType.Gray8, AlphaType: SKAlphaType.Opaque } => (1, (byte)0),
            var info => throw new ArgumentException($"cannot write a {info.ColorType} {info.AlphaType} bitmap as PNG", nameof(bitmap)),
        };
        var width = bitmap.Width;
        var height = bitmap.Height;
        var rowBytes = width * channels;
        var pixels = bitmap.GetPixelSpan();
        using var file = new MemoryStream();
        file.Write(PngChunk.Signature);
        PngChunk.WriteHeader(file, width, height, colourType);

        using var deflated = new MemoryStream();
        using (var zlib = new ZLibStream(deflated, new ZLibCompressionOptions { CompressionLevel = ZLibLevel }, leaveOpen: true))
        {
            var above = new byte[rowBytes];
            var row = new byte[rowBytes];
            var line = new byte[rowBytes + 1];
            line[0] = UpFilter;
            var table = Unpremultiplied.Value;
            for (var y = 0; y < height; y++)
            {
                var source = pixels.Slice(y * bitmap.RowBytes, rowBytes);
                if (channels == 4)
                {
                    Unpremultiply(source, row, table);
                }
                else
                {
                    source.CopyTo(row);
                }
                Difference(row, above, line.AsSpan(1));
                zlib.Write(line);
                (above, row) = (row, above);
            }
        }
        PngChunk.Write(file, "IDAT"u8, deflated.GetBuffer().AsSpan(0, (int)deflated.Length));
        PngChunk.Write(file, "IEND"u8, []);
        return file.ToArray();
    }

    /// <summary>Draws on a transparent canvas of that size and returns the PNG.</summary>
    public static byte[] Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        return Encode(bitmap);
    }

    /// <summary>Straight-alpha RGBA from premultiplied; clear and opaque pixels, most of a layer, pass as they are.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Unpremultiply(ReadOnlySpan<byte> premultiplied, Span<byte> straight, byte[] table)
    {
        var source = MemoryMarshal.Cast<byte, uint>(premultiplied);
        var target = MemoryMarshal.Cast<byte, uint>(straight);
        for (var i = 0; i < source.Length; i++)
        {
            var pixel = source[i];
            var alpha = pixel >> 24;
            if (alpha is 0 or 255)
            {
                target[i] = alpha == 0 ? 0 : pixel;
                continue;
            }
            var scale = (int)alpha << 8;
            target[i] = table[scale | (byte)pixel] | (uint)table[scale | (byte)(pixel >> 8)] << 8 | (uint)table[scale | (byte)(pixel >> 16)] << 16 | alpha << 24;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Difference(ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> result)
    {
        var i = 0;
        for (; i + Vector<byte>.Count <= row.Length; i += Vector<byte>.Count)
        {
            (new Vector<byte>(row[i..]) - new Vector<byte>(above[i..])).CopyTo(result[i..]);
        }
        for (; i < row.Length; i++)
        {
            result[i] = (byte)(row[i] - above[i]);
        }
    }

    /// <summary>
    /// The library's own unpremultiply of every colour value at every alpha, asked of it once, so the
    /// files hold exactly the straight colours its encoder would have written. Index: alpha × 256 + value.
    /// </summary>
    private static byte[] MakeUnpremultiplyTable()
    {
        var info = new SKImageInfo(256, 256, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var premultiplied = new SKBitmap(info);
        var cells = MemoryMarshal.Cast<byte, uint>(premultiplied.GetPixelSpan());
        for (var alpha = 0; alpha < 256; alpha++)
        {
            for (var value = 0; value < 256; value++)
            {
                cells[alpha * 256 + value] = (uint)value | (uint)value << 8 | (uint)value << 16 | (uint)alpha << 24;
            }
        }
        using var straight = new SKBitmap(info.WithAlphaType(SKAlphaType.Unpremul));
        using var source = premultiplied.PeekPixels();
        if (!source.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0))
        {
            throw new InvalidOperationException("the drawing library could not unpremultiply");
        }
        var table = new byte[256 * 256];
        var read = straight.GetPixelSpan();
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = read[i * 4];
        }
        return table;
    }
}
