using System.Numerics;
using FiveDays.Engine.Ui;
using GodTouches;
using static GodTouches.ClickLongPressDrag;

namespace FiveDays.Tests.Ui;

public sealed class ClickLongPressDragTests
{
    // Frames are 0.125 s, so times add up exactly; the long-press limit is set to 0.25 s to test "exactly".
    [Theory]
    [InlineData(0f, 0f, 1, "Click")] // released at once
    [InlineData(0f, 31f, 1, "Drag")] // beyond the distance along y
    [InlineData(-31f, 0f, 1, "Drag")] // beyond the distance along x
    [InlineData(30f, 30f, 1, "Click")] // exactly the distance on both axes is not a drag
    [InlineData(0f, 0f, 2, "Click")] // held exactly the time limit is not a long press
    [InlineData(0f, 0f, 3, "LongPress")]
    [InlineData(40f, 0f, 3, "Drag")] // the move is seen first and wins
    public void A_press_is_classified_once_by_strict_limits(float dx, float dy, int heldFrames, string shownWhileHeld)
    {
        using var touch = new TouchHost();
        var (drag, label) = Build(touch);
        drag.CheckTime = 0.25f;

        touch.Press(200, 300);
        Assert.Equal("Pressed", label.Content);
        touch.Backend.MovePointer(new Vector2(200 + dx, 300 + dy));
        for (var i = 0; i < heldFrames; i++)
        {
            touch.Frame();
        }
        var held = drag.type;
        touch.Release(200 + dx, 300 + dy);

        var expectedHeld = shownWhileHeld == "Click" ? EventType.Pressed : Enum.Parse<EventType>(shownWhileHeld);
        Assert.Equal(expectedHeld, held);
        Assert.Equal(shownWhileHeld == "Click" ? "Click" : "None", label.Content);
        Assert.False(drag.IsRunning);
    }

    [Fact]
    public void A_dragged_object_follows_the_pointer_until_release()
    {
        using var touch = new TouchHost();
        var (drag, _) = Build(touch);
        touch.Press(200, 300);
        touch.MoveTo(200, 340);
        touch.MoveTo(260, 360);

        Assert.Equal(EventType.Drag, drag.type);
        Assert.Equal(new Vector3(260, 360, 0), drag.Transform.Position);
        touch.Release(280, 380);
        touch.Frame();
        Assert.Equal(new Vector3(260, 360, 0), drag.Transform.Position);
    }

    private static (ClickLongPressDrag Drag, Text Label) Build(TouchHost touch)
    {
        var canvas = SceneObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var area = SceneObject.CreateUi("Area", canvas);
        area.RectTransform.Stretch();
        area.AddComponent<Image>();
        var label = SceneObject.CreateUi("Label", canvas).AddComponent<Text>();
        label.HitTarget = false;
        var drag = area.AddComponent<ClickLongPressDrag>();
        drag.Text = label;
        touch.Frame();
        return (drag, label);
    }
}
