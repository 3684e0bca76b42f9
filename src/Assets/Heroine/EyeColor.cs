using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>An iris colour: deep at the top under the lid, bright where light pools at the bottom.</summary>
internal sealed record EyeColor(int Number, SKColor Deep, SKColor Middle, SKColor Bright, SKColor Pupil)
{
    public static readonly IReadOnlyList<EyeColor> All =
    [
        new(1, Tone.Hex(0x6B3A22), Tone.Hex(0xB0682E), Tone.Hex(0xF2B866), Tone.Hex(0x3A1C14)),
        new(2, Tone.Hex(0x24508E), Tone.Hex(0x4C94DC), Tone.Hex(0xA8E2FA), Tone.Hex(0x16264E)),
        new(3, Tone.Hex(0x125E48), Tone.Hex(0x2EA478), Tone.Hex(0x9EEAB8), Tone.Hex(0x0C3428)),
        new(4, Tone.Hex(0x4A2A84), Tone.Hex(0x8A60D0), Tone.Hex(0xD4B4F6), Tone.Hex(0x281648)),
    ];
}
