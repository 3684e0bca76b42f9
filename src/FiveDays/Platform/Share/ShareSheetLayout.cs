using System.Numerics;
using FiveDays.Assets;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Scenes;

namespace FiveDays.Platform.Share;

/// <summary>
/// Builds the share sheet: a veil over the whole game that takes every pointer press, and a framed
/// window with the shared text, the picture's state, the four targets and the line they answer on.
/// </summary>
internal static class ShareSheetLayout
{
    // Above the game's windows and the banner; the sheet's window ends well above the banner's place.
    private const int SortingOrder = 900;
    /// <summary>
    /// Button centres lie 450 apart across and 190 apart down, so this size leaves gaps of 20 and
    /// 30 units.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(430f, 160f);

    public static ShareSheet Build(EngineHost host, ShareRequest request)
    {
        var root = SceneObject.CreateUi(host, ShareSheet.SheetName);
        root.AddComponent<FocusScope>();
        root.AddComponent<Canvas>(canvas => canvas.SortingOrder = SortingOrder);
        root.RectTransform.Stretch();
        root.AddComponent<Image>().Color = new Color(0.16f, 0.1f, 0.16f, 0.6f);

        // The picture, small and a little askew, like a print laid on the game above the window.
        var print = SceneKit.Node(root, "SharePrint", new Vector2(0f, 550f), new Vector2(ShareSheet.PreviewWidth + 30f, ShareSheet.PreviewWidth * (float)Screen.ReferenceHeight / Screen.ReferenceWidth + 30f));
        print.Transform.LocalEulerAngles = new Vector3(0f, 0f, -3f);
        SceneKit.Panel(SceneKit.Node(print, "Shadow", new Vector2(8f, -10f), print.RectTransform.SizeDelta), new Color(0.1f, 0.05f, 0.1f, 0.35f));
        SceneKit.Panel(SceneKit.Full(print, "Paper"), Color.White);
        var preview = SceneKit.Panel(SceneKit.Node(print, ShareSheet.PreviewName, Vector2.Zero, print.RectTransform.SizeDelta - new Vector2(30f, 30f)), Color.White);

        var window = SceneKit.Node(root, "Window", new Vector2(0f, -270f), new Vector2(1000f, 1000f));
        SceneKit.PictureOr(host, SceneKit.Full(window, "Frame"), AssetPaths.ShareSheet, new Color(1f, 0.98f, 0.95f));

        Line(window, ShareSheet.TextName, string.IsNullOrEmpty(request.Text) ? "（文章なし）" : request.Text.Replace('\t', ' '), 46, 290f, 120f);
        var picture = Line(window, ShareSheet.PictureName, "", 34, 170f, 60f);
        var sheet = root.AddComponent<ShareSheet>(s =>
        {
            s.Request = request;
            s.PictureLine = picture;
            s.Preview = preview;
        });
        Target(host, window, ShareSheet.SavePictureName, AssetPaths.ShareSave, "画像を保存", new Vector2(-225f, 20f), new Color(0.91f, 0.45f, 0.55f), sheet.SavePicture);
        Target(host, window, ShareSheet.CopyTextName, AssetPaths.ShareCopy, "文章をコピー", new Vector2(225f, 20f), new Color(0.4f, 0.7f, 0.9f), sheet.CopyText);
        Target(host, window, ShareSheet.OpenFolderName, AssetPaths.ShareFolder, "フォルダを開く", new Vector2(-225f, -170f), new Color(0.45f, 0.78f, 0.62f), sheet.OpenFolder);
        Target(host, window, ShareSheet.CancelName, AssetPaths.ShareCancel, "キャンセル", new Vector2(225f, -170f), new Color(0.95f, 0.9f, 0.86f), sheet.Cancel);

        sheet.Message = Line(window, ShareSheet.MessageName, "保存・コピーする先を選んでください", 36, -345f, 110f);
        Line(window, "Hint", "キャンセルか Esc キーでとじます", 30, -435f, 50f).Color = new Color(0.78f, 0.55f, 0.62f);
        sheet.ShowPicture();
        return sheet;
    }

    private static Text Line(SceneObject window, string name, string content, int size, float y, float height) =>
        SceneKit.Label(SceneKit.Node(window, name, new Vector2(0f, y), new Vector2(900f, height)), content, size, TextAnchor.MiddleCenter);

    private static void Target(EngineHost host, SceneObject window, string name, string picture, string caption, Vector2 position, Color fallback, System.Action click)
    {
        var plate = SceneKit.PictureOr(host, SceneKit.Node(window, name, position, ButtonSize), picture, fallback);
        plate.Object.AddComponent<Button>().OnClick.AddPersistentListener(click);
        if (plate.Sprite is null)
        {
            // Without the pack the plate has no lettering of its own.
            SceneKit.Label(SceneKit.Full(plate.Object, "Label"), caption, 44, TextAnchor.MiddleCenter);
        }
    }
}
