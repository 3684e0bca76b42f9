using System.Numerics;
using FiveDays.Assets;
using FiveDays.Assets.Screens;
using FiveDays.Engine.Ui;

namespace FiveDays.Ui;

/// <summary>
/// The shape the focus ring follows around a control, in the control's own units: a box by its
/// centre's offset from the control's centre and its size, and the box's corner radius.
/// </summary>
internal readonly record struct FocusOutline(Vector2 Offset, Vector2 Size, float Corner)
{
    /// <summary>The corner a plain plate of colour has: a square, softened a little.</summary>
    public const float PlateCorner = 5f;

    /// <summary>The candy buttons' pictures, whose shadow lies outside the plate the ring follows.</summary>
    private static readonly HashSet<string> PlatePictures = [.. ButtonProducer.Buttons.Select(b => b.Picture)];

    /// <summary>
    /// A slider's track with the knob over its whole travel; a candy plate as it shows, its corners
    /// its own; a round button as a round; a plain plate nearly square; any other picture a pill.
    /// </summary>
    public static FocusOutline Of(Component control, Vector2 size)
    {
        switch (control)
        {
            case Slider { HandleRect: { } handle }:
                var knob = handle.Rect;
                var around = new Vector2(size.X + knob.Width, MathF.Max(size.Y, knob.Height));
                return new FocusOutline(Vector2.Zero, around, around.Y / 2f);
            case Button { TargetGraphic: Image { Sprite: null } }:
                return new FocusOutline(Vector2.Zero, size, PlateCorner);
            case Button { TargetGraphic: Image { Sprite.Texture: { } picture } }:
                if (picture.Name == AssetPaths.AnswerButton)
                {
                    return Plate(picture.Width, picture.Height, size, ButtonArt.AnswerCorner);
                }
                if (PlatePictures.Contains(picture.Name))
                {
                    return Plate(picture.Width, picture.Height, size, corner: null);
                }
                break;
        }
        return new FocusOutline(Vector2.Zero, size, MathF.Min(size.X, size.Y) / 2f);
    }

    /// <summary>The plate of a candy button's picture, scaled to the control; a null corner makes it a pill.</summary>
    private static FocusOutline Plate(int width, int height, Vector2 size, float? corner)
    {
        var (left, top, right, bottom) = ButtonArt.Plate(width, height);
        var scale = new Vector2(size.X / width, size.Y / height);
        var box = new Vector2(right - left, bottom - top) * scale;
        // Pictures run top down, the control's units bottom up.
        var offset = new Vector2((left + right) / 2f - width / 2f, height / 2f - (top + bottom) / 2f) * scale;
        // A pill's face and lip together are as round at the ends as a pill of the plate's height.
        return new FocusOutline(offset, box, corner * MathF.Min(scale.X, scale.Y) ?? MathF.Min(box.X, box.Y) / 2f);
    }
}
