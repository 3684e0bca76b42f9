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
    private const int Channels = 4;

    /// <summary>
    /// The picture in <paramref name="file"/> at <paramref name="detail"/> (1, a half, a quarter, …), in
    /// memory freed with <c>UnloadImage</c>; false when it is not of the kind decoded here, or is damaged.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> file, float detail, out Image image, out float level)
    {
        image = default;
        level = 1f;
        fixed (byte* encoded = file)
        {
            using var rows = Graphics.PngRows.Open(encoded, file.Length);
            if (rows is null)
            {
                return false;
            }
            var (width, height, stride) = (rows.Width, rows.Height, rows.Stride);
            var halve = detail < 1f && width > 1 && height > 1;
            var (outWidth, outHeight) = halve ? ((width + 1) / 2, (height + 1) / 2) : (width, height);
            var output = (byte*)Rl.MemAlloc((uint)((long)outWidth * outHeight * Channels));
            var pending = halve ? (byte*)Rl.MemAlloc((uint)stride) : null;
            try
            {
                for (var y = 0; y < height; y++)
                {
                    var next = rows.Next();
                    fixed (byte* row = next)
                    {
                        if (!halve)
                        {
                            next.CopyTo(new Span<byte>(output + (long)y * stride, stride));
                        }
                        else if (y % 2 == 0 && y + 1 < height)
                        {
                            next.CopyTo(new Span<byte>(pending, stride));
                        }
                        else
                        {
                            ImageHalving.HalveRows(y % 2 == 0 ? row : pending, row, width, output + (long)(y / 2) * outWidth * Channels);
                        }
                    }
                }
            }
            catch (InvalidDataException)
            {
                Rl.MemFree(output);
                return false;
            }
            finally
            {
                Rl.MemFree(pending);
            }
            image = new Image { Data = output, Width = outWidth, Height = outHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            level = ImageHalving.HalveDownTo(ref image, halve ? 0.5f : 1f, detail);
            return true;
        }
    }
}
