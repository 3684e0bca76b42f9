using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>
/// One of the five bodies: skin and build. Widths are half-widths from the centre line; they differ by
/// only a few pixels so that every outfit, drawn to the widest, covers them all. Cheek widens or
/// narrows the jaw a touch; Chin sharpens (low) or rounds (high) its point.
/// </summary>
internal sealed record BodyBuild(int Number, SKColor Skin, float Neck, float Shoulder, float Arm, float Cheek, float Chin)
{
    public static readonly IReadOnlyList<BodyBuild> All =
    [
        // Rooftop: the classic heroine, fair and slender.
        new(1, Tone.Hex(0xFFE6D8), 41, 232, 258, 0, 64),
        // Flowerbed: porcelain and delicate.
        new(2, Tone.Hex(0xFFEEE6), 39, 226, 252, -5, 52),
        // Clubroom, small and lively, with a rounder face.
        new(3, Tone.Hex(0xFDE2D0), 39, 222, 250, 9, 96),
        // Clubroom, grown-up and curvy.
        new(4, Tone.Hex(0xFBDCC6), 42, 238, 264, 3, 70),
        // Schoolyard: sun-kissed and athletic.
        new(5, Tone.Hex(0xEDC2A2), 45, 240, 266, 2, 80),
    ];
}
