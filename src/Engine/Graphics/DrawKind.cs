namespace FiveDays.Engine.Graphics;

public enum DrawKind
{
    /// <summary>A sprite, or part of one for a filled image.</summary>
    Sprite,

    /// <summary>A plain coloured rectangle (an image without a sprite).</summary>
    Rectangle,

    /// <summary>A text; <see cref="DrawCommand.Source"/> holds its settings.</summary>
    Text,
}
