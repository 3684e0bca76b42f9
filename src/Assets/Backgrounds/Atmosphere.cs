using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>The finishing passes shared by every scene: a light wash from the light's side and a soft vignette.</summary>
internal static class Atmosphere
{
    /// <summary>Darkens the top of the picture, nearest the eye, so the light in the room reads as depth.</summary>
    public static void TopShade(Painter painter, SKColor shade, float height, float alpha)
    {
        painter.Vertical(new SKRect(0, 0, BackgroundProducer.Width, height), [shade.Alpha(alpha), shade.Alpha(0f)], blend: SKBlendMode.Multiply);
    }

    /// <summary>Washes light in from the top corner on the light's side and darkens the edges towards the shade colour.</summary>
    public static void Grade(Painter painter, SKColor light, SKColor shade, bool lightFromLeft = true, float strength = 1f)
    {
        var rect = new SKRect(0, 0, BackgroundProducer.Width, BackgroundProducer.Height);
        var corner = new SKPoint(lightFromLeft ? 0f : rect.Right, rect.Height * 0.18f);
        using var all = Shapes.Rect(rect);
        painter.Radial(all, corner, rect.Height * 0.7f, [light.Alpha(0.28f * strength), light.Alpha(0.1f * strength), light.Alpha(0f)], [0f, 0.5f, 1f], SKBlendMode.Screen);
        painter.Radial(all, new SKPoint(rect.MidX, rect.Height * 0.45f), rect.Height * 0.75f, [shade.Alpha(0f), shade.Alpha(0f), shade.Alpha(0.38f * strength)], [0f, 0.55f, 1f], SKBlendMode.Multiply);
    }
}
