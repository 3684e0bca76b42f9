using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using FiveDays.Engine.Graphics;
using SkiaSharp;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// PNG files from drawn bitmaps. The pixels are written as the drawing library's own encoder writes
/// them (straight alpha, by the library's own unpremultiply), but stored as the engine's writer does
/// with <see cref="PngOptions.Pack"/>: the library's encoder tries every filter on every row and took
/// most of a first start's time for the pack's 500 megapixels; this takes about a seventh of that,
/// for files a tenth larger.
/// </summary>
public static class Png
{
    private static readonly Lazy<byte[]> Unpremultiplied = new(MakeUnpremultiplyTable);

    /// <summary>Encodes an RGBA (premultiplied) or an opaque grey bitmap; other kinds are refused.</summary>
    public static byte[] Encode(SKBitmap bitmap)
    {
        var colour = bitmap.Info switch
        {
            { ColorType: SKColorType.Rgba8888, AlphaType: SKAlphaType.Premul } => PngColour.Rgba,
            { ColorType: SKColorType.Gray8, AlphaType: SKAlphaType.Opaque } => PngColour.Grey,
            var info => throw new ArgumentException($"cannot write a {info.ColorType} {info.AlphaType} bitmap as PNG", nameof(bitmap)),
        };
        var rowBytes = bitmap.Width * (colour == PngColour.Rgba ? 4 : 1);
        var pixels = bitmap.GetPixelSpan();
        using var file = new MemoryStream();
        using (var png = new PngWriter(file, bitmap.Width, bitmap.Height, colour, PngOptions.Pack))
        {
            var row = new byte[colour == PngColour.Rgba ? rowBytes : 0];
            var table = Unpremultiplied.Value;
            for (var y = 0; y < bitmap.Height; y++)
            {
                var source = pixels.Slice(y * bitmap.RowBytes, rowBytes);
                if (colour == PngColour.Rgba)
                {
                    Unpremultiply(source, row, table);
                    png.Add(row);
                }
                else
                {
                    png.Add(source);
                }
            }
        }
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
