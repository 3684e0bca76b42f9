
namespace FiveDays.Assets.Heroine;

/// <summary>A colourway: the main fabric, a trim (collars, lines, stripes) and an accent (ribbons, ties, prints).</summary>
internal sealed record OutfitColours(Tone Main, Tone Trim, Tone Accent)
{
    public static OutfitColours Of(uint main, uint trim, uint accent) =>
        new(Tone.Of(Tone.Hex(main), Ink.Line), Tone.Of(Tone.Hex(trim), Ink.Line), Tone.Of(Tone.Hex(accent), Ink.Line));
}
