using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>
/// The 55 outfits. Consecutive triples are colourways of one design. The tables that pick them group
/// the designs by theme: classroom duty gives uniforms (sailor, blazer, vest, pullover, summer
/// blouse, winter coat), the gym gives sportswear (gym shirt, track jacket, club polo, game shirt),
/// the library gives calm wear (sailor, cardigan, turtleneck, pinafore), and the last table casual
/// and surprising picks (vest, hoodie, tee, denim, café, yukata).
/// </summary>
internal static class Outfits
{
    public const int Count = 55;

    private static readonly (Action<SKCanvas, OutfitColours> Draw, OutfitColours Colours)[] All =
    [
        // 1-3 sailor: classic white and navy, summer sky, winter navy.
        (SailorSuit.Draw, OutfitColours.Of(0xFCFBF8, 0x2E3A68, 0xD9465A)),
        (SailorSuit.Draw, OutfitColours.Of(0xFCFBF8, 0x6AA8DC, 0x2E3A68)),
        (SailorSuit.Draw, OutfitColours.Of(0x2E3452, 0x2E3452, 0xE05468)),
        // 4-6 blazer: navy, camel, grey.
        (Blazer.Draw, OutfitColours.Of(0x2F3B63, 0xD8B45A, 0xD9465A)),
        (Blazer.Draw, OutfitColours.Of(0xC8A070, 0x7A4A30, 0x2E3A68)),
        (Blazer.Draw, OutfitColours.Of(0x7C8090, 0xE4E4EE, 0x3C7A5E)),
        // 7-9 knit vest: cream, navy, pink.
        (KnitVest.Draw, OutfitColours.Of(0xF3E6C8, 0xE2CFA4, 0xD9465A)),
        (KnitVest.Draw, OutfitColours.Of(0x36426E, 0x2C3760, 0xD9465A)),
        (KnitVest.Draw, OutfitColours.Of(0xF6C8D2, 0xEAA8BA, 0x2E3A68)),
        // 10-12 hoodie: sakura, heather grey, mint.
        (Hoodie.Draw, OutfitColours.Of(0xF6BCCB, 0xEFA6B8, 0xFFFFFF)),
        (Hoodie.Draw, OutfitColours.Of(0xBCBEC8, 0xA8AAB6, 0xE8738C)),
        (Hoodie.Draw, OutfitColours.Of(0xAEDDCB, 0x96CDB8, 0xF2C45A)),
        // 13-15 gym shirt trimmed navy, red, green.
        (GymShirt.Draw, OutfitColours.Of(0xFCFCFA, 0x2E3A68, 0x2E3A68)),
        (GymShirt.Draw, OutfitColours.Of(0xFCFCFA, 0xD9465A, 0xD9465A)),
        (GymShirt.Draw, OutfitColours.Of(0xFCFCFA, 0x3C9A6A, 0x3C9A6A)),
        // 16-18 cardigan: oat, navy, pink.
        (Cardigan.Draw, OutfitColours.Of(0xE8D4B2, 0xDCC49C, 0xD9465A)),
        (Cardigan.Draw, OutfitColours.Of(0x3A4470, 0x2F3860, 0xD9465A)),
        (Cardigan.Draw, OutfitColours.Of(0xF4BCC8, 0xEAA6B6, 0x2E3A68)),
        // 19-21 winter pullover: navy, grey, beige.
        (Pullover.Draw, OutfitColours.Of(0x33416C, 0xE8E8F0, 0xB83A4E)),
        (Pullover.Draw, OutfitColours.Of(0x9A9CA8, 0xDDE0EE, 0x2E3A68)),
        (Pullover.Draw, OutfitColours.Of(0xDCC8A4, 0x7A4A30, 0x3C7A5E)),
        // 22-24 track jacket: navy, red, teal.
        (TrackJacket.Draw, OutfitColours.Of(0x2E3A68, 0xF4F4F4, 0xF4F4F4)),
        (TrackJacket.Draw, OutfitColours.Of(0xC8404A, 0xF4F4F4, 0xF4F4F4)),
        (TrackJacket.Draw, OutfitColours.Of(0x2E8A8A, 0xF4F4F4, 0xF4F4F4)),
        // 25-27 summer blouse with a big bow: red, navy, green.
        (SummerBlouse.Draw, OutfitColours.Of(0xFCFCFA, 0x2E3A68, 0xD9465A)),
        (SummerBlouse.Draw, OutfitColours.Of(0xE6F1FA, 0x6AA8DC, 0x2E3A68)),
        (SummerBlouse.Draw, OutfitColours.Of(0xFCEFF1, 0xE8738C, 0x3C8A66)),
        // 28-30 turtleneck: oatmeal, dusty rose, sage.
        (Turtleneck.Draw, OutfitColours.Of(0xEADFC8, 0xEADFC8, 0xEADFC8)),
        (Turtleneck.Draw, OutfitColours.Of(0xDCA6AE, 0xDCA6AE, 0xDCA6AE)),
        (Turtleneck.Draw, OutfitColours.Of(0xB0C4A4, 0xB0C4A4, 0xB0C4A4)),
        // 31-33 pinafore: navy, chocolate, grey.
        (Pinafore.Draw, OutfitColours.Of(0x2E3A68, 0x2E3A68, 0xD9465A)),
        (Pinafore.Draw, OutfitColours.Of(0x7A5040, 0x7A5040, 0xE8B84A)),
        (Pinafore.Draw, OutfitColours.Of(0x8A8E9C, 0x5A6078, 0xD9465A)),
        // 34-36 club game shirt: orange, blue, pink.
        ((canvas, c) => GameJersey.Draw(canvas, c, 1), OutfitColours.Of(0xF28C42, 0x2E3A68, 0x2E3A68)),
        ((canvas, c) => GameJersey.Draw(canvas, c, 4), OutfitColours.Of(0x3E7CD2, 0xFCFCFA, 0xFCFCFA)),
        ((canvas, c) => GameJersey.Draw(canvas, c, 7), OutfitColours.Of(0xF07CA2, 0xFCFCFA, 0xFCFCFA)),
        // 37-39 printed tee: heart, star, cat.
        (GraphicTee.Heart, OutfitColours.Of(0xFCFCFA, 0xFCFCFA, 0xE8738C)),
        (GraphicTee.Star, OutfitColours.Of(0xF8E08A, 0xF8E08A, 0x6AA8E0)),
        (GraphicTee.Cat, OutfitColours.Of(0xAED6F2, 0xAED6F2, 0xFCFCFA)),
        // 40-42 denim jacket over a tee: classic blue, black, ecru.
        (DenimJacket.Draw, OutfitColours.Of(0x5A7EB4, 0xFCFCFA, 0xE8A050)),
        (DenimJacket.Draw, OutfitColours.Of(0x44465A, 0xF6C8D2, 0xD8D8D8)),
        (DenimJacket.Draw, OutfitColours.Of(0xE8DCC0, 0x3A4470, 0xB88A50)),
        // 43-45 club polo: white, pink, mint.
        (TennisPolo.Draw, OutfitColours.Of(0xFCFCFA, 0x3C9A6A, 0x3C9A6A)),
        (TennisPolo.Draw, OutfitColours.Of(0xF8C6D0, 0xFCFCFA, 0xD9465A)),
        (TennisPolo.Draw, OutfitColours.Of(0xBEE6D6, 0x2E3A68, 0x2E3A68)),
        // 46 café uniform.
        (CafeApron.Draw, OutfitColours.Of(0xEE8CA2, 0xEE8CA2, 0xC8405E)),
        // 47-49 winter coat and muffler: camel, navy, red.
        (DuffleCoat.Draw, OutfitColours.Of(0xC8A070, 0xD9465A, 0xF2E6C8)),
        (DuffleCoat.Draw, OutfitColours.Of(0x2E3A68, 0xF2E6C8, 0xD9465A)),
        (DuffleCoat.Draw, OutfitColours.Of(0xC8404A, 0xF6F2EA, 0x3A4470)),
        // 50-52 frilled blouse: white, pink, lavender.
        (FrillBlouse.Draw, OutfitColours.Of(0xFCFCFA, 0xFCFCFA, 0xE8738C)),
        (FrillBlouse.Draw, OutfitColours.Of(0xFADCE2, 0xFADCE2, 0xC8405E)),
        (FrillBlouse.Draw, OutfitColours.Of(0xE6DEF6, 0xE6DEF6, 0x7A5CC8)),
        // 53-55 yukata: indigo, white, scarlet.
        ((canvas, c) => Yukata.Draw(canvas, c, 53), OutfitColours.Of(0x2E3A68, 0xF2F2F2, 0xEE8CA2)),
        ((canvas, c) => Yukata.Draw(canvas, c, 54), OutfitColours.Of(0xF8F4EC, 0x2E3A68, 0x6AA8E0)),
        ((canvas, c) => Yukata.Draw(canvas, c, 55), OutfitColours.Of(0xC8404A, 0xF2E6C8, 0xF2C45A)),
    ];

    /// <summary>Draws an outfit; nothing of it may fall below the cuffs beside the hips, where the hands hang.</summary>
    public static void Draw(SKCanvas canvas, int number)
    {
        var (draw, colours) = All[number - 1];
        using var hands = new SKPathBuilder();
        foreach (var side in new[] { -1, 1 })
        {
            var inner = Figure.At(side * 194, Garment.Cuff + 6);
            var outer = Figure.At(side * 320, HeroineCanvas.Height);
            hands.AddRect(new SKRect(MathF.Min(inner.X, outer.X), inner.Y, MathF.Max(inner.X, outer.X), outer.Y));
        }
        using var handArea = hands.Detach();
        Figure.Leaning(canvas, () =>
        {
            canvas.ClipPath(handArea, SKClipOperation.Difference, antialias: true);
            draw(canvas, colours);
        });
    }
}
