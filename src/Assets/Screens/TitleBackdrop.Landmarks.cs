using SkiaSharp;

namespace FiveDays.Assets.Screens;

public static partial class TitleBackdrop
{
    /// <summary>The school's name board on the left pillar, in the picture's pixels (y down): the title lays nothing over it.</summary>
    public static SKRect NameBoard => new(LeftPillar.Left + 24, LeftPillar.Top + 60, LeftPillar.Right - 24, LeftPillar.Top + 330);

    /// <summary>The two gate pillars with their caps and lamps, in the picture's pixels (y down).</summary>
    public static IReadOnlyList<SKRect> GatePillars =>
    [
        LeftPillar with { Left = LeftPillar.Left - 14, Top = LeftPillar.Top - 104, Right = LeftPillar.Right + 14 },
        RightPillar with { Left = RightPillar.Left - 14, Top = RightPillar.Top - 104, Right = RightPillar.Right + 14 },
    ];
}
