using System.Numerics;
using FiveDays.Assets;
using FiveDays.Assets.Screens;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using GodTouches;
using static FiveDays.Scenes.SceneKit;

namespace FiveDays.Scenes;

internal static partial class QuestionScene
{
    private static readonly Vector2 QuickButtonSize = new(132f, 50f);
    private static readonly Vector2 ModeMarkSize = new(180f, 40f);
    private static readonly Color QuickRose = new(0.91f, 0.45f, 0.55f);
    private static readonly Color MarkPlate = new(0.36f, 0.25f, 0.33f, 0.9f);

    /// <summary>
    /// On the message window's top edge, where the panel's frame is: clear of the text lines below it
    /// and of the answers above it. Right of the middle, left of the window's heart.
    /// </summary>
    private static float QuickMenuY => GameWindows.MessageHeight / 2f - 14f;

    /// <summary>
    /// 「ログ」, 「オート」 and 「スキップ」 along the top edge of the window that holds <paramref name="text"/>,
    /// and the marks that show while auto or skip runs; returns the bar, whose taps never read on.
    /// The buttons stay out of the focus order, so Space and Enter keep reading on and the answers keep the first focus.
    /// </summary>
    private static SceneObject QuickMenuBar(EngineHost host, Text text, QuickMenu menu)
    {
        var window = text.Object.Parent!;
        var bar = Node(window, "QuickMenu", new Vector2(200f, QuickMenuY), new Vector2(3 * QuickButtonSize.X + 2 * 10f, QuickButtonSize.Y));
        var log = QuickButton(host, bar, "buttonLog", "ログ", -QuickButtonSize.X - 10f);
        var auto = QuickButton(host, bar, "buttonAuto", "オート", 0f);
        var skip = QuickButton(host, bar, "buttonSkip", "スキップ", QuickButtonSize.X + 10f);
        log.OnClick.AddPersistentListener(menu.RequestLog);
        auto.OnClick.AddPersistentListener(menu.ToggleAuto);
        skip.OnClick.AddPersistentListener(menu.ToggleSkip);
        var autoMark = ModeMark(host, window, "autoMark", "オート");
        var skipMark = ModeMark(host, window, "skipMark", "スキップ中");
        menu.Add(auto.GetComponent<Image>()!, skip.GetComponent<Image>()!, autoMark, skipMark, ModeMarkSize.X + 10f);
        return bar;
    }

    private static Button QuickButton(EngineHost host, SceneObject bar, string name, string caption, float x)
    {
        var (button, label) = ButtonWithLabel(host, bar, name, new Vector2(x, 0f), QuickButtonSize, AssetPaths.BlankButton, QuickRose, caption, 26);
        label.Style = FontStyle.Bold;
        button.Focusable = false;
        button.Object.GetComponent<Image>()!.Color = QuickMenu.Unlit;
        return button;
    }

    /// <summary>A small plum tag on the window's top edge, left, over its frame and never over a line.</summary>
    private static SceneObject ModeMark(EngineHost host, SceneObject window, string name, string caption)
    {
        var mark = Node(window, name, new Vector2(-GameWindows.MessageWidth / 2f + 100f + ModeMarkSize.X / 2f, QuickMenuY), ModeMarkSize);
        var plate = PictureOr(host, mark, AssetPaths.VideoPill, MarkPlate);
        plate.HitTarget = false;
        var label = Label(Full(mark, name + "Label"), caption, 26, TextAnchor.MiddleCenter);
        label.Color = Color.White;
        label.Style = FontStyle.Bold;
        mark.SetActive(false);
        return mark;
    }
}
