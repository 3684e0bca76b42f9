namespace FiveDays.Engine.Ui;

/// <summary>Limits what the object's descendants show to its rectangle or to its image's shape; hits outside the rectangle miss them.</summary>
public sealed class Mask : Core.Component
{
    public MaskShape Shape { get; set; } = MaskShape.Rectangle;

    /// <summary>For a sprite mask: whether the mask image itself is drawn too.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    internal override void OnAttach()
    {
        if (Object.Transform is not RectTransform)
        {
            throw new InvalidOperationException($"Mask needs a widget object, and '{Object.Name}' has no RectTransform");
        }
    }
}
