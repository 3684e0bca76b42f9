using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using FiveDays.Assets.Pipeline;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>
/// The screen fades' mask pictures, greyscale: black is covered first and white last, so a fade
/// sweeps from the dark parts of the mask to the light ones.
/// </summary>
public static class FadeMasks
{
    public const int Width = 512;
    public const int Height = 912;

    /// <summary>A soft diagonal wipe from the top left, its front in a gentle wave.</summary>
    public static byte[] Wipe() => Render((x, y) =>
    {
        var along = (x * 0.42f + y * 0.9f) / (Width * 0.42f + Height * 0.9f);
        var ripple = 0.03f * MathF.Sin(x / Width * MathF.PI * 3 + y / Height * 4);
        return along + ripple;
    });

    /// <summary>
    /// A heart-shaped iris closing onto the middle of the screen. The whole edge is black, so the heart is
    /// complete from the first moment it shows.
    /// </summary>
    public static byte[] Iris()
    {
        static float Scale(float x, float y) => HeartScale((x - Width / 2f) / (Width / 2f), (Height * 0.47f - y) / (Width / 2f));
        var edge = Enumerable.Range(0, Width).SelectMany(x => new[] { Scale(x, 0), Scale(x, Height) })
            .Concat(Enumerable.Range(0, Height).SelectMany(y => new[] { Scale(0, y), Scale(Width, y) })).Min();
        return Render((x, y) => 1 - Math.Min(Scale(x, y), edge));
    }

    /// <summary>The smallest scale of the heart curve that still contains the point (x up, y up, heart about 2 wide).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float HeartScale(float x, float y)
    {
        float low = 0, high = 8;
        for (var i = 0; i < 24; i++)
        {
            var mid = (low + high) / 2;
            if (InsideHeart(x / mid, y / mid))
                high = mid;
            else
                low = mid;
        }
        return high;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool InsideHeart(float x, float y)
    {
        y += 0.1f;
        var a = x * x + y * y - 1;
        return a * a * a - x * x * y * y * y <= 0;
    }

    /// <summary>Fills a grey picture from a field, stretched so its darkest point is black and its lightest white.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static byte[] Render(Func<float, float, float> field)
    {
        var values = new float[Width * Height];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                values[y * Width + x] = field(x + 0.5f, y + 0.5f);
        var min = values.Min();
        var span = Math.Max(values.Max() - min, 1e-6f);
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Gray8, SKAlphaType.Opaque));
        var row = new byte[Width];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
                row[x] = (byte)Math.Clamp(MathF.Round((values[y * Width + x] - min) / span * 255), 0, 255);
            Marshal.Copy(row, 0, bitmap.GetPixels() + y * bitmap.RowBytes, Width);
        }
        return Png.Encode(bitmap);
    }
}
