using System.Numerics;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Startup;

/// <summary>
/// What a second start shows when the game already runs on the same data folder: a short message,
/// then the window closes by itself (or at a click). It touches neither the store nor the pack.
/// </summary>
internal static class AlreadyRunningScene
{
    public const string Name = "AlreadyRunning";
    public const string Message = "「五日後、校門前で。」は\nもう開いています。\n\n開いているウィンドウで\n続けてください。";

    /// <summary>How long the message stays before the window closes.</summary>
    public const float Seconds = 4f;

    private static readonly Color Cream = new(0.99f, 0.96f, 0.90f);
    private static readonly Color Ink = new(0.36f, 0.26f, 0.29f);

    public static void Build()
    {
        var root = SceneObject.CreateUi("AlreadyRunningCanvas");
        root.AddComponent<Canvas>();
        var background = SceneObject.CreateUi("AlreadyRunningBackground", root);
        background.RectTransform.Stretch();
        background.AddComponent<Image>().Color = Cream;
        background.AddComponent<Button>().OnClick.AddListener(() => EngineHost.Current.App.Quit());
        var label = SceneObject.CreateUi("AlreadyRunningMessage", root);
        label.RectTransform.SizeDelta = new Vector2(960f, 480f);
        var text = label.AddComponent<Text>();
        text.Content = Message;
        text.FontSize = 52;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Ink;
        root.AddComponent<QuitAfter>().Seconds = Seconds;
    }
}
