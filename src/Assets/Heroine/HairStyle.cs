using SkiaSharp;

namespace FiveDays.Assets.Heroine;

/// <summary>What a hair number fixes: its colour, its fringe and the colour of its ties.</summary>
internal sealed record HairStyle(int Number, Tone Tone, Fringe Fringe, SKColor Tie)
{
    /// <summary>Hair 1 to 16 come in four back shapes, 17 to 32 in six.</summary>
    public int Variants => Number <= 16 ? 4 : 6;
}
