using System.Numerics;
using FiveDays.Ads;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Scenes;

/// <summary>
/// A check scene for the phone's services on a desktop: a share button (capture, then the share
/// sheet), a privacy-policy button, and the native-ad panel standing in the world below them.
/// </summary>
internal static class ShareDemoScene
{
    public const string Name = "ShareDemo";
    public const string PanelName = "NendAdPanel";

    private const string Art = "RawDate/png/UI/";
    // Sprites are 100 pixels to the unit and the camera shows 192 reference pixels to the unit.
    private const float OnePixel = Sprite.DefaultPixelsPerUnit / 192f;

    public static void Build()
    {
        var host = EngineHost.Current;
        var canvas = SceneKit.RootCanvas(host, "ShareDemoCanvas", -10);
        SceneKit.PictureOr(host, SceneKit.Full(canvas, "Background"), Art + "Title/back", new Color(0.99f, 0.93f, 0.9f)).HitTarget = false;
        SceneKit.PictureOr(host, SceneKit.Node(canvas, "Logo", new Vector2(0f, 560f), new Vector2(800f, 528f)), Art + "Title/logo", Color.Clear).HitTarget = false;

        var controller = canvas.AddComponent<ShareDemoController>();
        PictureButton(host, canvas, "buttonShare", "share", new Vector2(0f, 120f), new Vector2(480f, 160f), "シェア", controller.OnClickShare);
        PictureButton(host, canvas, "buttonPrivacy", "privacy", new Vector2(0f, -60f), new Vector2(600f, 124f), "プライバシーポリシー", controller.OnClickPrivacy);
        // A cream plate under the status line keeps it readable over the gate.
        var plate = SceneKit.Node(canvas, "StatusPlate", new Vector2(0f, -190f), new Vector2(820f, 76f));
        SceneKit.Panel(plate, new Color(1f, 0.98f, 0.95f, 0.88f));
        plate.SetActive(false);
        controller.Status = SceneKit.Label(SceneKit.Full(plate, "shareDemoStatus"), "", 38, TextAnchor.MiddleCenter);

        BuildAdPanel(host, new Vector3(0f, -560f / 192f, 0f));
    }

    /// <summary>The native-ad panel: its card, the image slot, the label on its badge and the short text.</summary>
    private static void BuildAdPanel(EngineHost host, Vector3 position)
    {
        var panel = new SceneObject(PanelName);
        panel.Transform.LocalPosition = position;
        var back = World(panel, "Back", Vector2.Zero).AddComponent<SpriteRenderer>();
        back.Sprite = host.Resources.TryLoadTexture(Art + "Ad/native_panel") is { } card ? Sprite.FromTexture(card) : null;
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
        label.AreaSize = new Vector2(120f, 52f) / 192f;
        label.SortingOrder = 2;

        var text = World(panel, "shortText", new Vector2(228f, -2f)).AddComponent<MeshText>();
        text.Content = "五日後、校門前で。";
        text.FontSize = 36;
        text.Color = SceneKit.Ink;
        text.Alignment = TextAnchor.MiddleLeft;
        text.AreaSize = new Vector2(400f, 200f) / 192f;
        text.SortingOrder = 2;

        panel.AddComponent<NendAdCtrl>(ctrl =>
        {
            ctrl.prText = label;
            ctrl.shortText = text;
            ctrl.adImage = image;
        });
    }

    /// <summary>A world object placed in reference pixels from the panel's centre, y down as in its picture.</summary>
    private static SceneObject World(SceneObject parent, string name, Vector2 pixels)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(pixels.X / 192f, -pixels.Y / 192f, 0f);
        return obj;
    }

    /// <summary>A button whose pack picture carries its lettering; without the pack, a plate with the caption.</summary>
    private static void PictureButton(EngineHost host, SceneObject parent, string name, string picture, Vector2 position, Vector2 size, string caption, System.Action click)
    {
        var plate = SceneKit.PictureOr(host, SceneKit.Node(parent, name, position, size), Art + "Button/" + picture, new Color(0.91f, 0.45f, 0.55f));
        plate.Object.AddComponent<Button>().OnClick.AddPersistentListener(click);
        if (plate.Sprite is null)
        {
            SceneKit.Label(SceneKit.Full(plate.Object, "Label"), caption, 44, TextAnchor.MiddleCenter);
        }
    }
}
