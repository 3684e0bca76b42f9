using System.Numerics;
using FiveDays.Ads;
using FiveDays.Assets;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Scenes;

/// <summary>
/// The native-ad panel as it stands in the world in front of a screen: its card with the ad badge,
/// the image slot, the label on the badge and the short text, filled by its <see cref="NendAdCtrl"/>.
/// The card's pieces wait hidden until an ad and its image are in: no empty card ever shows.
/// </summary>
internal static class NativeAdPanelLayout
{
    public const string CardPath = AssetPaths.NativeAdPanel;

    /// <summary>Reference pixels to the world unit on the main camera as scenes leave it (10 units tall).</summary>
    public const float PixelsPerUnit = 192f;

    // Sprites are 100 pixels to the unit.
    private const float OnePixel = Sprite.DefaultPixelsPerUnit / PixelsPerUnit;

    /// <param name="position">The panel's centre in world units.</param>
    /// <param name="scale">1 shows the card at its picture's 960 × 400 reference pixels.</param>
    public static SceneObject Build(EngineHost host, string name, Vector3 position, float scale)
    {
        var panel = new SceneObject(host, name);
        panel.Transform.LocalPosition = position;
        panel.Transform.LocalScale = new Vector3(scale);
        var back = World(panel, "Back", Vector2.Zero).AddComponent<SpriteRenderer>();
        back.Sprite = host.Resources.TryLoadTexture(CardPath) is { } card ? Sprite.FromTexture(card) : null;
        back.Transform.LocalScale = new Vector3(OnePixel);

        // Places in the panel's picture (960 × 400, y down) measured from its centre.
        var image = World(panel, "adImage", new Vector2(-224f, 30f)).AddComponent<SpriteRenderer>();
        image.Transform.LocalScale = new Vector3(424f / 640f * OnePixel);
        image.SortingOrder = 1;

        var label = World(panel, "prText", new Vector2(-376f, -140f)).AddComponent<MeshText>();
        label.Content = "AD";
        label.FontSize = 34;
        label.Style = FontStyle.Bold;
        label.Color = Color.White;
        label.AreaSize = new Vector2(120f, 52f) / PixelsPerUnit;
        label.SortingOrder = 2;

        var text = World(panel, "shortText", new Vector2(228f, -2f)).AddComponent<MeshText>();
        text.Content = "五日後、校門前で。";
        text.FontSize = 36;
        text.Color = SceneKit.Ink;
        text.Alignment = TextAnchor.MiddleLeft;
        text.AreaSize = new Vector2(400f, 200f) / PixelsPerUnit;
        text.SortingOrder = 2;

        panel.AddComponent<NendAdCtrl>(ctrl =>
        {
            ctrl.prText = label;
            ctrl.shortText = text;
            ctrl.adImage = image;
        });
        foreach (var piece in panel.Children)
        {
            piece.SetActive(false);
        }
        return panel;
    }

    /// <summary>A world object placed in reference pixels from the panel's centre, y down as in its picture.</summary>
    private static SceneObject World(SceneObject parent, string name, Vector2 pixels)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(pixels.X / PixelsPerUnit, -pixels.Y / PixelsPerUnit, 0f);
        return obj;
    }
}
