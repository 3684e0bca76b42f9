using System.Numerics;
using FiveDays.Engine.Ui;

namespace FiveDays.Scenes;

/// <summary>
/// The row a video offer keeps at the foot of its window, the same in every offer: the loading
/// status on one line, centred over the buttons, and the watch and decline buttons side by side.
/// The decline button is built alone in the middle; the offer moves it to the watch button's mirror
/// place while that shows.
/// </summary>
internal static class OfferLayout
{
    public const int StatusSize = 44;
    public static readonly Vector2 StatusBox = new(760f, 90f);
    public static readonly Vector2 ButtonSize = new(342f, 126f);

    /// <summary>How far each button stands from the middle while both show.</summary>
    public const float ButtonOffset = 190f;

    private const float StatusAboveButtons = 110f;

    /// <summary>The watch button's place, left of the middle, on the row at <paramref name="buttonsY"/>.</summary>
    public static Vector2 Yes(float buttonsY) => new(-ButtonOffset, buttonsY);

    /// <summary>The decline button's place while it stands alone.</summary>
    public static Vector2 No(float buttonsY) => new(0f, buttonsY);

    public static Text Status(SceneObject window, float buttonsY, string content)
    {
        var text = SceneKit.Label(SceneKit.Node(window, "textMessage", new Vector2(0f, buttonsY + StatusAboveButtons), StatusBox), content, StatusSize, TextAnchor.MiddleCenter);
        text.Color = SceneKit.Ink;
        return text;
    }
}
