using System.Numerics;
using FiveDays.Assets;
using FiveDays.Assets.Screens;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Platform.Ads;
using GodTouches;
using static FiveDays.Scenes.SceneKit;
using RectangleF = System.Drawing.RectangleF;

namespace FiveDays.Scenes;

internal static partial class QuestionScene
{
    /// <summary>Drawn over the prologue and over its closing cover.</summary>
    private const int BacklogOrder = 3;

    private const float BacklogWidth = GameWindows.MessageWidth;

    /// <summary>The rows of the message window's art kept whole at the top and at the foot, ornaments and all.</summary>
    private const int BacklogEdgeRows = 108;

    /// <summary>Four stitches of the window's dashed border tall, so strips of it stack without a seam.</summary>
    private const int BacklogStripRows = 84;

    /// <summary>How wide the stitched sides of the art are, repeated down the window; the plain middle between them is stretched.</summary>
    private const int BacklogSideColumns = 48;

    /// <summary>The plate behind the art stays inside its rose border and clear of its rounded corners.</summary>
    private const float BacklogPlateInset = 22f;
    private const float BacklogPlateCorner = 64f;
    private const float BacklogPlateDiagonal = 34f;
    private static readonly Color BacklogPlateColor = new(0.99f, 0.96f, 0.94f);

    private static float BacklogBottom => -Screen.ReferenceHeight / 2f + AdSize.Banner.Height * StandInBanner.PixelsPerPoint + 10f;

    private const float BacklogTop = 800f;

    /// <summary>The backlog over a dimming veil, on a canvas of its own above the prologue; it waits inactive until opened.</summary>
    private static Backlog BuildBacklog(EngineHost host, AdventureController adventure, PrologueController prologue)
    {
        var root = RootCanvas(host, Backlog.WindowName, BacklogOrder);
        root.AddComponent<FocusScope>();
        Picture(host, Full(root, "historyVeil"), AssetPaths.GrayVeil).HitTarget = true;

        var height = BacklogTop - BacklogBottom;
        var window = Node(root, "historyFrame", new Vector2(0f, (BacklogTop + BacklogBottom) / 2f), new Vector2(BacklogWidth, height));
        StretchedMessageArt(host, window, height);
        var ribbon = Node(window, "historyRibbon", new Vector2(0f, height / 2f - 10f), new Vector2(640f, 140f));
        Picture(host, ribbon, AssetPaths.ProfileRibbon);
        var title = Label(Node(ribbon, "historyTitle", new Vector2(0f, 6f), new Vector2(360f, 80f)), "ログ", 50, TextAnchor.MiddleCenter);
        title.Color = Color.White;
        title.Style = FontStyle.Bold;

        // Between the ribbon and the close button, inside the stitched border.
        var listTop = height / 2f - 130f;
        var listBottom = -height / 2f + 190f;
        var list = Node(window, "historyList", new Vector2(0f, (listTop + listBottom) / 2f), new Vector2(BacklogWidth - 140f, listTop - listBottom));
        list.AddComponent<Mask>();
        var content = SceneObject.CreateUi("historyContent", list);
        content.RectTransform.AnchorMin = new Vector2(0f, 1f);
        content.RectTransform.AnchorMax = new Vector2(1f, 1f);
        content.RectTransform.Pivot = new Vector2(0.5f, 1f);

        var close = PictureButton(host, window, "historyClose", new Vector2(0f, -height / 2f + 100f), new Vector2(342f, 126f), AssetPaths.CloseButton, new Color(0.91f, 0.45f, 0.55f));
        close.TakesFirstFocus = true;

        var history = root.AddComponent<HistoryList>(h =>
        {
            h.Content = content.RectTransform;
            h.View = list.RectTransform;
        });
        var backlog = adventure.Object.AddComponent<Backlog>(b =>
        {
            b.Window = root;
            b.List = history;
            b.Prologue = prologue;
            b.Adventure = adventure;
        });
        history.Owner = backlog;
        close.OnClick.AddPersistentListener(backlog.Close);
        root.SetActive(false);
        return backlog;
    }

    /// <summary>
    /// The message window's art made tall: its top and foot kept as they are, its stitched sides
    /// repeated and its plain middle stretched, so the corners, the ornaments and the stitches keep
    /// their shape. An opaque plate behind it keeps the story's window from showing through.
    /// </summary>
    private static void StretchedMessageArt(EngineHost host, SceneObject window, float height)
    {
        // Bars crossed, so the plate follows the rounded corners closely enough for the border to hide the rest.
        (float X, float Y)[] insets = [(BacklogPlateInset, BacklogPlateCorner), (BacklogPlateCorner, BacklogPlateInset), (BacklogPlateDiagonal, BacklogPlateDiagonal)];
        foreach (var (x, y) in insets)
        {
            Panel(Node(window, "historyPlate", Vector2.Zero, new Vector2(BacklogWidth - 2f * x, height - 2f * y)), BacklogPlateColor);
        }
        if (Texture(host, MessagePicture) is not { } art)
        {
            return;
        }
        var width = art.Width;
        Slice(window, "historyFrameTop", art, new RectangleF(0, 0, width, BacklogEdgeRows), 0f, height / 2f - BacklogEdgeRows / 2f);
        Slice(window, "historyFrameFoot", art, new RectangleF(0, art.Height - BacklogEdgeRows, width, BacklogEdgeRows), 0f, -height / 2f + BacklogEdgeRows / 2f);
        var top = height / 2f - BacklogEdgeRows;
        var bottom = -height / 2f + BacklogEdgeRows;
        var middle = Slice(window, "historyFrameMiddle", art, new RectangleF(BacklogSideColumns, art.Height / 2f, width - 2 * BacklogSideColumns, 2), 0f, 0f);
        middle.RectTransform.SizeDelta = new Vector2(width - 2 * BacklogSideColumns, top - bottom);
        var sideX = width / 2f - BacklogSideColumns / 2f;
        for (var y = top; y > bottom; y -= BacklogStripRows)
        {
            var rows = Math.Min(BacklogStripRows, y - bottom);
            Slice(window, "historyFrameLeft", art, new RectangleF(0, BacklogEdgeRows, BacklogSideColumns, rows), -sideX, y - rows / 2f);
            Slice(window, "historyFrameRight", art, new RectangleF(width - BacklogSideColumns, BacklogEdgeRows, BacklogSideColumns, rows), sideX, y - rows / 2f);
        }
    }

    private static Image Slice(SceneObject window, string name, Texture art, RectangleF rows, float x, float y)
    {
        var image = Node(window, name, new Vector2(x, y), new Vector2(rows.Width, rows.Height)).AddComponent<Image>();
        image.HitTarget = false;
        image.Sprite = new Sprite(MessagePicture, art, rows, new Vector2(0.5f, 0.5f));
        return image;
    }
}
