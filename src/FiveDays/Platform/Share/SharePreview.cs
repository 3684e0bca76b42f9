using FiveDays.Assets.Pipeline;
using FiveDays.Engine.Graphics;
using SkiaSharp;

namespace FiveDays.Platform.Share;

/// <summary>A small copy of the shared picture for the sheet, so a full-size screenshot is never uploaded to show it.</summary>
internal static class SharePreview
{
    /// <summary>The picture scaled to <paramref name="width"/> pixels across, or null when it cannot be read.</summary>
    public static Texture? Load(string path, int width)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        using var picture = SKImage.FromEncodedData(bytes);
        if (picture is null || picture.Width <= 0)
        {
            return null;
        }
        var height = Math.Max(1, (int)MathF.Round(width * picture.Height / (float)picture.Width));
        var png = Png.Draw(width, height, canvas =>
            canvas.DrawImage(picture, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));
        return Texture.FromPng("share/preview", png);
    }
}
