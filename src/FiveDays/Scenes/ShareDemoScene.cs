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
    private static readonly Color Ink = Color.FromHex("#6E4652");

    public static void Build()
    {
        var host = EngineHost.Current;
        var canvasObject = SceneObject.CreateUi("ShareDemoCanvas");
        canvasObject.AddComponent<Canvas>(canvas =>
        {
            canvas.Camera = host.MainCamera;
            canvas.SortingOrder = -10;
        });
        var background = Picture(canvasObject, "Background", Art + "Title/back", Vector2.Zero, Vector2.Zero, new Color(0.99f, 0.93f, 0.9f));
        background.RectTransform.Stretch();
        background.HitTarget = false;
        Picture(canvasObject, "Logo", Art + "Title/logo", new Vector2(0f, 560f), new Vector2(800f, 528f), Color.Clear).HitTarget = false;

        var controller = canvasObject.AddComponent<ShareDemoController>();
        ButtonPicture(canvasObject, "buttonShare", "share", new Vector2(0f, 120f), new Vector2(480f, 160f), "シェア", controller.OnClickShare);
        ButtonPicture(canvasObject, "buttonPrivacy", "privacy", new Vector2(0f, -60f), new Vector2(600f, 124f), "プライバシーポリシー", controller.OnClickPrivacy);
        // A cream plate under the status line keeps it readable over the gate.
        var plate = SceneObject.CreateUi("StatusPlate", canvasObject);
        plate.RectTransform.AnchoredPosition = new Vector2(0f, -190f);
        plate.RectTransform.SizeDelta = new Vector2(820f, 76f);
        plate.AddComponent<Image>(image =>
        {
            image.Color = new Color(1f, 0.98f, 0.95f, 0.88f);
            image.HitTarget = false;
        });
        plate.SetActive(false);
        controller.Status = Label(plate, "shareDemoStatus", 38, Vector2.Zero, new Vector2(800f, 70f));

        BuildAdPanel(new Vector3(0f, -560f / 192f, 0f));
    }

    /// <summary>The native-ad panel: its card, the image slot, the label on its badge and the short text.</summary>
    private static void BuildAdPanel(Vector3 position)
    {
        var host = EngineHost.Current;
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
        text.Color = Ink;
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

    private static void ButtonPicture(SceneObject parent, string name, string picture, Vector2 position, Vector2 size, string caption, Action click)
    {
        var plate = Picture(parent, name, Art + "Button/" + picture, position, size, new Color(0.91f, 0.45f, 0.55f));
        plate.Object.AddComponent<Button>().OnClick.AddPersistentListener(click);
        if (plate.Sprite is null)
        {
            var label = Label(plate.Object, "Label", 44, Vector2.Zero, Vector2.Zero);
            label.RectTransform.Stretch();
            label.Content = caption;
        }
    }

    private static Image Picture(SceneObject parent, string name, string path, Vector2 position, Vector2 size, Color fallback)
    {
        var obj = SceneObject.CreateUi(name, parent);
        obj.RectTransform.AnchoredPosition = position;
        obj.RectTransform.SizeDelta = size;
        var image = obj.AddComponent<Image>();
        if (EngineHost.Current.Resources.TryLoadTexture(path) is { } texture)
        {
            image.Sprite = Sprite.FromTexture(texture);
        }
        else
        {
            image.Color = fallback;
        }
        return image;
    }

    private static Text Label(SceneObject parent, string name, int size, Vector2 position, Vector2 box)
    {
        var obj = SceneObject.CreateUi(name, parent);
        obj.RectTransform.AnchoredPosition = position;
        obj.RectTransform.SizeDelta = box;
        var text = obj.AddComponent<Text>();
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Ink;
        text.HitTarget = false;
        return text;
    }
}
