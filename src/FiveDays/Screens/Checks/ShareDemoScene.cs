using System.Numerics;
using FiveDays.Assets;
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


    public static void Build(EngineHost host)
    {
        var canvas = SceneKit.RootCanvas(host, "ShareDemoCanvas", -10);
        SceneKit.PictureOr(host, SceneKit.Full(canvas, "Background"), AssetPaths.TitleBack, new Color(0.99f, 0.93f, 0.9f)).HitTarget = false;
        SceneKit.PictureOr(host, SceneKit.Node(canvas, "Logo", new Vector2(0f, 560f), new Vector2(800f, 528f)), AssetPaths.TitleLogo, Color.Clear).HitTarget = false;

        var controller = canvas.AddComponent<ShareDemoController>();
        PictureButton(host, canvas, "buttonShare", AssetPaths.ShareButton, new Vector2(0f, 120f), new Vector2(480f, 160f), "シェア", controller.OnClickShare);
        PictureButton(host, canvas, "buttonPrivacy", AssetPaths.PrivacyButton, new Vector2(0f, -60f), new Vector2(600f, 124f), "プライバシーポリシー", controller.OnClickPrivacy);
        // A cream plate under the status line keeps it readable over the gate.
        var plate = SceneKit.Node(canvas, "StatusPlate", new Vector2(0f, -190f), new Vector2(820f, 76f));
        SceneKit.Panel(plate, new Color(1f, 0.98f, 0.95f, 0.88f));
        plate.SetActive(false);
        controller.Status = SceneKit.Label(SceneKit.Full(plate, "shareDemoStatus"), "", 38, TextAnchor.MiddleCenter);

        NativeAdPanelLayout.Build(host, PanelName, new Vector3(0f, -560f / NativeAdPanelLayout.PixelsPerUnit, 0f), 1f);
    }

    /// <summary>A button whose pack picture carries its lettering; without the pack, a plate with the caption.</summary>
    private static void PictureButton(EngineHost host, SceneObject parent, string name, string picture, Vector2 position, Vector2 size, string caption, System.Action click)
    {
        var plate = SceneKit.PictureOr(host, SceneKit.Node(parent, name, position, size), picture, new Color(0.91f, 0.45f, 0.55f));
        plate.Object.AddComponent<Button>().OnClick.AddPersistentListener(click);
        if (plate.Sprite is null)
        {
            SceneKit.Label(SceneKit.Full(plate.Object, "Label"), caption, 44, TextAnchor.MiddleCenter);
        }
    }
}
