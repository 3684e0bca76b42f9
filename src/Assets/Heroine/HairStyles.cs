
namespace FiveDays.Assets.Heroine;

/// <summary>
/// The 32 hair numbers. Each run of four shares a fringe and shows four colours; the colours of a
/// family suit the answer that picks it (club prep: lively; study: neat and dark; a nap: soft pastels;
/// reading: calm, deep shades).
/// </summary>
internal static class HairStyles
{
    private static readonly uint[] Colours =
    [
        // 1-4: choppy — chestnut, honey blonde, copper, black
        0x8A5236, 0xE8B85C, 0xC8602E, 0x3A3040,
        // 5-8: princess cut — blue-black, navy, dark brown, silver
        0x2E2A3C, 0x34406E, 0x5A3A2E, 0xC9C9DA,
        // 9-12: fluffy — sakura pink, lavender silver, cream blonde, milk-tea brown
        0xF2A6B8, 0xC8BEE2, 0xF2DCA0, 0xB88A64,
        // 13-16: swept — chestnut, black, auburn, deep teal
        0x7A4A34, 0x302A36, 0x9A3E32, 0x3E5E58,
        // 17-20: parted — navy, ash brown, dark chocolate, wine red
        0x2E3C66, 0x8A7468, 0x4A3028, 0x8A2E44,
        // 21-24: airy — butter blonde, pink, mint, lilac
        0xF4E2B0, 0xEE9AB4, 0x9ED8C4, 0xB8A8DC,
        // 25-28: side part — dark brown, blue-black, chestnut, lavender grey
        0x5E3E32, 0x283048, 0x8E5A3C, 0x9C94B8,
        // 29-32: spiky — light brown, scarlet, golden blonde, sky blue
        0xB07A52, 0xC8404A, 0xF0C050, 0x6AA8E0,
    ];

    private static readonly Fringe[] Families =
        [Fringes.Choppy, Fringes.Blunt, Fringes.Fluffy, Fringes.Swept, Fringes.Parted, Fringes.Airy, Fringes.SidePart, Fringes.Spiky];

    /// <summary>Hair ties and ribbons: rose, sky, mint, honey in turn.</summary>
    private static readonly uint[] Ties = [0xE8738C, 0x7EC0EA, 0x7ED6B4, 0xF2C45A];

    public const int Count = 32;

    public static HairStyle Get(int number)
    {
        var colour = Tone.Hex(Colours[number - 1]);
        return new HairStyle(number, Tone.Of(colour), Families[(number - 1) / 4], Tone.Hex(Ties[(number - 1) % 4]));
    }
}
