/*
 * Encodes the same bitmap with Png.Encode and with Skia's encoder, decodes both files through Skia
 * and compares the pixels, so the two files may differ in their bytes. Fixture draws the bitmaps,
 * each chosen to strain a different part of the conversion, and Decode brings both results to one
 * pixel layout before they are compared. A separate test checks that an unsupported layout throws.
 */
using System.Runtime.InteropServices;
using FiveDays.Assets.Pipeline;
using SkiaSharp;

namespace FiveDays.Assets.Tests.Pipeline;

/// <summary>The pack's PNG writer against the drawing library's own encoder: other bytes, the same pixels.</summary>
public sealed class PngTests
{
    /// <summary>
    /// These names select the cases in Fixture. "grey" has no case of its own there: it reaches the
    /// default branch, as would any unknown name.
    /// </summary>
    public static TheoryData<string> Fixtures => new() { "every alpha", "soft shapes, odd width", "grey" };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void A_picture_decodes_to_exactly_the_pixels_the_librarys_own_encoder_writes(string fixture)
    {
        using var bitmap = Fixture(fixture);
        using var image = SKImage.FromBitmap(bitmap);
        using var theirs = image.Encode(SKEncodedImageFormat.Png, 100);

        var ours = Png.Encode(bitmap);

        // Null means the format check found no problem; it runs first, so a malformed file is
        // reported as such and not as a pixel difference.
        Assert.Null(PackFileFormat.Problem("fixture.png", ours));
        Assert.Equal(Decode(theirs.ToArray()), Decode(ours));
    }

    [Fact]
    public void A_bitmap_of_another_kind_is_refused_rather_than_written_wrong()
    {
        // Bgra8888 has four bytes per pixel like the accepted Rgba8888, so writing it unchecked
        // would swap red and blue without any error.
        using var bitmap = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Bgra8888, SKAlphaType.Premul));

        Assert.Throws<ArgumentException>(() => Png.Encode(bitmap));
    }

    private static SKBitmap Fixture(string name)
    {
        switch (name)
        {
            case "every alpha":
            {
                // Every premultiplied value at every alpha, one row per alpha.
                var bitmap = new SKBitmap(new SKImageInfo(256, 256, SKColorType.Rgba8888, SKAlphaType.Premul));
                // The cast is a view of the bitmap's own memory, so assigning a uint sets a whole
                // pixel. On a little-endian machine the lowest byte is red.
                var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
                for (var alpha = 0u; alpha < 256; alpha++)
                {
                    for (var value = 0u; value < 256; value++)
                    {
                        // A premultiplied channel may not exceed its alpha, hence the clamp. At
                        // alpha 100, value 30 gives red 30, green 70, blue 15; value 200 is
                        // clamped and gives red 100, green 0, blue 50.
                        var colour = Math.Min(value, alpha);
                        pixels[(int)(alpha * 256 + value)] = colour | (alpha - colour) << 8 | (colour / 2) << 16 | alpha << 24;
                    }
                }
                return bitmap;
            }
            case "soft shapes, odd width":
            {
                // The blurred rectangle, the antialiased circle and the gradient's alpha from 40
                // to 230 leave many partly transparent pixels, and the odd width makes rows that
                // are no round number of bytes.
                var bitmap = new SKBitmap(new SKImageInfo(37, 23, SKColorType.Rgba8888, SKAlphaType.Premul));
                using var canvas = new SKCanvas(bitmap);
                canvas.Clear(SKColors.Transparent);
                using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(37, 23), [new SKColor(250, 120, 160, 40), new SKColor(20, 60, 200, 230)], SKShaderTileMode.Clamp);
                using var gradient = new SKPaint { Shader = shader, IsAntialias = true };
                canvas.DrawCircle(14, 11, 10, gradient);
                using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
                using var haze = new SKPaint { Color = new SKColor(255, 240, 200, 150), IsAntialias = true, MaskFilter = blur };
                canvas.DrawRect(new SKRect(20, 2, 35, 20), haze);
                return bitmap;
            }
            default:
            {
                var bitmap = new SKBitmap(new SKImageInfo(29, 7, SKColorType.Gray8, SKAlphaType.Opaque));
                var pixels = bitmap.GetPixelSpan();
                for (var i = 0; i < pixels.Length; i++)
                {
                    // The cast wraps at 256, so pixel 7 holds 259 - 256 = 3. As 37 is odd, no
                    // value returns within 256 steps, and the 29 x 7 = 203 pixels all differ.
                    pixels[i] = (byte)(i * 37);
                }
                return bitmap;
            }
        }
    }

    /// <summary>The decoded picture as straight RGBA, or as grey for a grey file.</summary>
    private static byte[] Decode(byte[] png)
    {
        using var codec = SKCodec.Create(new MemoryStream(png));
        // PNG stores straight alpha, so colour is read back unpremultiplied; premultiplying would
        // round faint pixels together and could hide a difference. A grey file stays grey, so one
        // encoder writing grey and the other colour gives arrays of different length.
        var info = codec.Info.ColorType == SKColorType.Gray8
            ? new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Gray8, SKAlphaType.Opaque)
            : new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, bitmap.GetPixels()));
        return bitmap.GetPixelSpan().ToArray();
    }
}
