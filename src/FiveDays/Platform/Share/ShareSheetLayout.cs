using System.Numerics;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Platform.Share;

/// <summary>
/// Builds the share sheet: a veil over the whole game that takes every pointer press, and a framed
/// window with the shared text, the picture's state, the four targets and the line they answer on.
/// </summary>
internal static class ShareSheetLayout
{
    private const string Art = "RawDate/png/UI/Share/";
    // Above the game's windows and the banner.
    private const int SortingOrder = 900;
    private static readonly Vector2 WindowSize = new(1000f, 1000f);
    private static readonly Vector2 ButtonSize = new(430f, 160f);
    private static readonly Color Ink = Color.FromHex("#6E4652");

    public static ShareSheet Build(ShareRequest request)
    {
        var root = SceneObject.CreateUi(ShareSheet.SheetName);
        root.AddComponent<Canvas>(canvas => canvas.SortingOrder = SortingOrder);
        var veil = root.AddComponent<Image>();
        veil.Color = new Color(0.16f, 0.1f, 0.16f, 0.6f);
        root.RectTransform.Stretch();

        var window = SceneObject.CreateUi("Window", root);
        window.RectTransform.SizeDelta = WindowSize;
        window.RectTransform.AnchoredPosition = new Vector2(0f, -380f);
        Picture(window, "Frame", "sheet", new Color(1f, 0.98f, 0.95f)).RectTransform.Stretch();

        var text = Label(window, ShareSheet.TextName, 46, new Vector2(0f, 290f), new Vector2(860f, 120f));
        text.Content = string.IsNullOrEmpty(request.Text) ? "（文章なし）" : request.Text.Replace('\t', ' ');
        var picture = Label(window, ShareSheet.PictureName, 34, new Vector2(0f, 170f), new Vector2(880f, 60f));

        var sheet = root.AddComponent<ShareSheet>(s =>
        {
            s.Request = request;
            s.PictureLine = picture;
        });
        Target(window, ShareSheet.SavePictureName, "save", "画像を保存", new Vector2(-225f, 20f), new Color(0.91f, 0.45f, 0.55f), sheet.SavePicture);
        Target(window, ShareSheet.CopyTextName, "copy", "文章をコピー", new Vector2(225f, 20f), new Color(0.4f, 0.7f, 0.9f), sheet.CopyText);
        Target(window, ShareSheet.OpenFolderName, "folder", "フォルダを開く", new Vector2(-225f, -170f), new Color(0.45f, 0.78f, 0.62f), sheet.OpenFolder);
        Target(window, ShareSheet.CancelName, "cancel", "キャンセル", new Vector2(225f, -170f), new Color(0.95f, 0.9f, 0.86f), sheet.Cancel);

        var message = Label(window, ShareSheet.MessageName, 36, new Vector2(0f, -345f), new Vector2(900f, 110f));
        message.Content = "保存・コピーする先を選んでください";
        sheet.Message = message;
        var hint = Label(window, "Hint", 30, new Vector2(0f, -435f), new Vector2(900f, 50f));
        hint.Content = "キャンセルか Esc キーでとじます";
        hint.Color = new Color(0.78f, 0.55f, 0.62f);
        sheet.ShowPicture();
        return sheet;
    }

    private static void Target(SceneObject parent, string name, string picture, string caption, Vector2 position, Color fallback, Action click)
    {
        var plate = Picture(parent, name, picture, fallback);
        plate.RectTransform.SizeDelta = ButtonSize;
        plate.RectTransform.AnchoredPosition = position;
        plate.Object.AddComponent<Button>().OnClick.AddPersistentListener(click);
        if (plate.Sprite is null)
        {
            // Without the pack the plate has no lettering of its own.
            var label = Label(plate.Object, "Label", 44, Vector2.Zero, Vector2.Zero);
            label.RectTransform.Stretch();
            label.Content = caption;
        }
    }

    /// <summary>A picture of the pack; without the pack, a plain plate of the fallback colour.</summary>
    private static Image Picture(SceneObject parent, string name, string picture, Color fallback)
    {
        var obj = SceneObject.CreateUi(name, parent);
        var image = obj.AddComponent<Image>();
        if (EngineHost.Current.Resources.TryLoadTexture(Art + picture) is { } texture)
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
