using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Tests.Ui;

/// <summary>Canvases, images and buttons laid out in reference pixels from the canvas centre, and clicks on them.</summary>
internal sealed class WidgetScene(TestHost test)
{
    /// <summary>Names of the buttons clicked, in order.</summary>
    public List<string> Clicks { get; } = new();

    public SceneObject Canvas(string name, bool onCamera = false, int order = 0)
    {
        var obj = SceneObject.CreateUi(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        if (onCamera)
        {
            canvas.Camera = test.Host.MainCamera;
        }
        return obj;
    }

    public Image Image(string name, SceneObject parent, float x = 0f, float y = 0f, float width = 200f, float height = 200f)
    {
        var obj = SceneObject.CreateUi(name, parent);
        obj.RectTransform.SizeDelta = new Vector2(width, height);
        obj.RectTransform.AnchoredPosition = new Vector2(x, y);
        return obj.AddComponent<Image>();
    }

    /// <summary>An image with a button that notes its clicks; the button comes first when asked, so it has no target graphic yet.</summary>
    public Button Button(string name, SceneObject parent, float x = 0f, float y = 0f, float size = 200f, bool buttonFirst = false)
    {
        var obj = SceneObject.CreateUi(name, parent);
        obj.RectTransform.SizeDelta = new Vector2(size, size);
        obj.RectTransform.AnchoredPosition = new Vector2(x, y);
        var button = buttonFirst ? obj.AddComponent<Button>() : null;
        obj.AddComponent<Image>();
        button ??= obj.AddComponent<Button>();
        button.OnClick.AddListener(() => Clicks.Add(name));
        return button;
    }

    /// <summary>The screen point (origin bottom left) of a canvas point given from the canvas centre in reference pixels.</summary>
    public Vector2 Spot(float x, float y)
    {
        var screen = test.Host.Screen;
        return new Vector2(screen.Width / 2f + x * screen.Scale, screen.Height / 2f + y * screen.Scale);
    }

    public void Press(Vector2 at)
    {
        test.Backend.PressPointer(at);
        test.Frames(1);
    }

    public void MoveTo(Vector2 at)
    {
        test.Backend.MovePointer(at);
        test.Frames(1);
    }

    public void Release(Vector2 at)
    {
        test.Backend.ReleasePointer(at);
        test.Frames(1);
    }

    public void Click(Vector2 at)
    {
        Press(at);
        Release(at);
    }
}
