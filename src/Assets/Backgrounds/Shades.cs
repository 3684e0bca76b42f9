using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>The flat colours of a solid's faces: top, the face toward the viewer, the faces toward -x and +x, underside.</summary>
internal readonly record struct Shades(SKColor Top, SKColor Front, SKColor Left, SKColor Right, SKColor Bottom)
{
    /// <summary>One material lit from the left: a light tone on top and left, the shadow tone elsewhere.</summary>
    public static Shades Of(SKColor light, SKColor shadow) =>
        new(light, Palette.Mix(light, shadow, 0.55f), Palette.Mix(light, shadow, 0.25f), shadow, Palette.Mix(shadow, SKColors.Black, 0.2f));

    public Shades Tinted(SKColor tint, float amount) =>
        new(Palette.Mix(Top, tint, amount), Palette.Mix(Front, tint, amount), Palette.Mix(Left, tint, amount), Palette.Mix(Right, tint, amount), Palette.Mix(Bottom, tint, amount));
}
