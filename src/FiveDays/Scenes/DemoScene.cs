/*
 * Builds the scene from plain coloured images and text, with no lookup in the asset pack, so it
 * works without one. Build creates the objects and joins the button to a ClickCounter, which does
 * the counting and holds the label for the result.
 */
using System.Numerics;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Scenes;

/// <summary>A small scene to try the engine with: a title, a counter and a button that counts clicks into the saved data.</summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    public static void Build()
    {
        var canvasObject = SceneObject.CreateUi("DemoCanvas");
        canvasObject.AddComponent<Canvas>();
        var background = SceneObject.CreateUi("DemoBackground", canvasObject);
        background.RectTransform.Stretch();
        background.AddComponent<Image>().Color = new Color(0.98f, 0.94f, 0.88f);

        var title = Label(canvasObject, "DemoTitle", "五日後、校門前で。", 88, new Vector2(0f, 520f));
        title.Style = FontStyle.Bold;

        var count = Label(canvasObject, "DemoCount", "", 56, new Vector2(0f, 200f));

        var buttonObject = SceneObject.CreateUi("DemoButton", canvasObject);
        buttonObject.RectTransform.SizeDelta = new Vector2(560f, 160f);
        buttonObject.RectTransform.AnchoredPosition = new Vector2(0f, -200f);
        buttonObject.AddComponent<Image>().Color = new Color(0.91f, 0.45f, 0.55f);
        var button = buttonObject.AddComponent<Button>();
        // Label gives this caption a box of 960 by 112, wider than the 560 button; the Stretch
        // call below replaces it with the button's own area.
        var caption = Label(buttonObject, "DemoButtonLabel", "押してみる", 56, Vector2.Zero);
        caption.Color = Color.White;
        caption.HitTarget = false;
        caption.RectTransform.Stretch();

        // The label is assigned before the click handler is bound, so no click can reach a counter
        // without one.
        var counter = canvasObject.AddComponent<ClickCounter>();
        counter.Label = count;
        button.OnClick.AddPersistentListener(counter.Count);
    }

    /// <summary>
    /// The box height follows the font size, so size 88 gives 960 by 176, room for one line.
    /// </summary>
    private static Text Label(SceneObject parent, string name, string content, int size, Vector2 position)
    {
        var obj = SceneObject.CreateUi(name, parent);
        obj.RectTransform.SizeDelta = new Vector2(960f, size * 2f);
        obj.RectTransform.AnchoredPosition = position;
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = new Color(0.25f, 0.2f, 0.22f);
        return text;
    }
}
