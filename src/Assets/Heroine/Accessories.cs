using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>
/// The 28 accessories, worn over the front hair. Every table offers the everyday pieces; the hoodie
/// answer adds animal-ear headbands (6-9), the polo answer sporty headwear (11-14), the T-shirt
/// answer hats and headphones (15-17), and the shirt answer a velvet ribbon (28).
/// </summary>
internal static class Accessories
{
    public const int Count = 28;

    private static readonly Action<SKCanvas>[] All =
    [
        c => Hairpins.BigBow(c, Tone.Hex(0xE8738C)),
        c => Hairpins.CrossedPins(c, Tone.Hex(0xF4A6B8), Tone.Hex(0xF2D36A)),
        c => Hairpins.Star(c, Tone.Hex(0xF6D04A)),
        Hairpins.BlossomSpray,
        c => Headbands.Band(c, Tone.Hex(0x7EC0EA), 24),
        c => Headbands.Ears(c, EarKind.Cat),
        c => Headbands.Ears(c, EarKind.Bunny),
        c => Headbands.Ears(c, EarKind.Bear),
        c => Headbands.Ears(c, EarKind.Fox),
        c => Eyewear.Round(c, Tone.Hex(0x7A5040)),
        c => Hats.Sweatband(c, Tone.Hex(0xD9465A)),
        c => Hats.Visor(c, Tone.Hex(0xFAFAF8)),
        c => Hats.Cap(c, Tone.Hex(0x2E3A68), Tone.Hex(0xFAFAF8)),
        c => Hats.Bandana(c, Tone.Hex(0xD9465A)),
        c => Hats.Beret(c, Tone.Hex(0x8A2E44)),
        c => Hats.StrawHat(c, Tone.Hex(0xE8738C)),
        c => Headbands.Headphones(c, Tone.Hex(0xF6C8D2)),
        c => Hairpins.Hibiscus(c, Tone.Hex(0xF07A8C)),
        c => Hairpins.PairedPins(c, Tone.Hex(0x7EC0EA)),
        Headbands.Lace,
        c => Hairpins.Heart(c, Tone.Hex(0xE8738C)),
        c => Headbands.RibbonBand(c, Tone.Hex(0x7ED6B4)),
        c => Eyewear.HalfRim(c, Tone.Hex(0xC8404A)),
        c => Hairpins.Butterfly(c, Tone.Hex(0x8AB8F0)),
        Headbands.FlowerCrown,
        Headbands.Tiara,
        Hairpins.MoonAndStar,
        Headbands.VelvetRibbon,
    ];

    public static void Draw(SKCanvas canvas, int number) => All[number - 1](canvas);
}
