using System.Drawing;

namespace FiveDays.Assets.Heroine;

/// <summary>
/// The heroine's shared canvas and where the face sprites go on it. Every full layer (hair, body,
/// clothes, accessory) covers the whole canvas; the eye, brow and mouth sprites are each drawn at
/// the size of their rectangle and belong exactly inside it. Rectangles are in canvas pixels with
/// the origin at the top-left; a view that anchors bottom-left places a sprite at
/// y = <see cref="Height"/> − rect.Bottom.
/// </summary>
public static class HeroineCanvas
{
    public const int Width = 1024;

    public const int Height = 1536;

    /// <summary>Both eyes, one sprite.</summary>
    public static readonly Rectangle Eyes = new(340, 462, 344, 156);

    /// <summary>Both brows, one sprite.</summary>
    public static readonly Rectangle Brows = new(332, 418, 360, 84);

    public static readonly Rectangle Mouth = new(452, 660, 120, 72);
}
