using System.Numerics;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Scenes;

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

    public static void Build(EngineHost host)
    {
        var root = SceneKit.RootCanvas(host, "AlreadyRunningCanvas", 0);
        var background = SceneKit.Full(root, "AlreadyRunningBackground").AddComponent<Image>();
        background.Color = Cream;
        background.Object.AddComponent<Button>().OnClick.AddListener(host.App.Quit);
        SceneKit.Label(SceneKit.Node(root, "AlreadyRunningMessage", Vector2.Zero, new Vector2(960f, 480f)), Message, 52, TextAnchor.MiddleCenter);
        root.AddComponent<QuitAfter>().Seconds = Seconds;
    }
}
