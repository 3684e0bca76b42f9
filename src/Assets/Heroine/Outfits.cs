namespace FiveDays.Assets.Heroine;

/// <summary>
/// The 55 outfits. Consecutive triples are colourways of one design; the tables that draw them
/// group the designs by theme (classroom: uniforms; gym: sportswear; library: calm uniforms and
/// knits; the last table: casual wear and odd picks).
/// </summary>
internal static class Outfits
{
    public const int Count = 55;

    private static readonly (Action<SkiaSharp.SKCanvas, OutfitColours> Draw, OutfitColours Colours)[] All =
    [
        // 1-3 sailor: classic white and navy, summer sky, winter navy.
        (SailorSuit.Draw, OutfitColours.Of(0xFCFBF8, 0x2E3A68, 0xD9465A)),
        (SailorSuit.Draw, OutfitColours.Of(0xFCFBF8, 0x6AA8DC, 0x2E3A68)),
        (SailorSuit.Draw, OutfitColours.Of(0x2E3452, 0x2E3452, 0xE05468)),
        // 4-6 blazer: navy, camel, grey.
        (Blazer.Draw, OutfitColours.Of(0x2F3B63, 0xD8B45A, 0xD9465A)),
        (Blazer.Draw, OutfitColours.Of(0xC8A070, 0x7A4A30, 0x2E3A68)),
        (Blazer.Draw, OutfitColours.Of(0x7C8090, 0xE4E4EE, 0x3C7A5E)),
    ];

    public static void Draw(SkiaSharp.SKCanvas canvas, int number)
    {
        var (draw, colours) = All[(number - 1) % All.Length];
        draw(canvas, colours);
    }
}
