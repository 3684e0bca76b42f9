using System.Numerics;
using FiveDays.Assets.Screens;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Platform.Ads;
using static FiveDays.Scenes.SceneKit;

namespace FiveDays.Scenes;

internal static partial class QuestionScene
{
    /// <summary>
    /// Sized so that every line the story writes fits whole at this type size (the longest, 23
    /// characters, in the third situation) and a page wraps to two lines at most.
    /// </summary>
    private const int MessageFontSize = 40;

    /// <summary>The message window stands just clear of the bottom banner, which is over every scene.</summary>
    private static Vector2 MessagePlace =>
        new(0f, -Screen.ReferenceHeight / 2f + AdSize.Banner.Height * StandInBanner.PixelsPerPoint + 10f + GameWindows.MessageHeight / 2f);

    /// <summary>The message window at the foot of the screen; returns its text, named <paramref name="textName"/>.</summary>
    private static Text MessageWindow(EngineHost host, SceneObject parent, string name, string textName)
    {
        var window = Node(parent, name, MessagePlace, new Vector2(GameWindows.MessageWidth, GameWindows.MessageHeight));
        Picture(host, window, MessagePicture);
        var text = Label(Node(window, textName, new Vector2(0f, -14f), new Vector2(920f, 200f)), "", MessageFontSize, TextAnchor.UpperLeft);
        text.LineSpacing = 1.35f;
        return text;
    }

    /// <summary>The heart that beats after the last character of a complete page, where a tap reads on.</summary>
    private static void PageMark(EngineHost host, Text window)
    {
        var mark = Node(window.Object, "PageMark", Vector2.Zero, new Vector2(GameWindows.PageMarkSize, GameWindows.PageMarkSize));
        Picture(host, mark, PageMarkPicture);
        window.Object.AddComponent<PageCompleteMark>().Mark = mark;
    }
}
