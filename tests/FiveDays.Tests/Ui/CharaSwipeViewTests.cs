/*
 * Checks that a horizontal drag of the character view either reports a change of character or puts
 * the view back at its rest position. Build wires a CharaSwipeView to one view at (2, 1, 0) and a
 * list that records the callback's values; Drag then moves the headless pointer and calls the drag
 * handlers itself. The tests set the camera size first, because the pixel-to-unit scale depends on
 * it.
 */
using System.Numerics;
using FiveDays.Ui;

namespace FiveDays.Tests.Ui;

public sealed class CharaSwipeViewTests
{
    // With a camera 15 units tall over a 960-pixel window, one window pixel is exactly 1/64 unit.
    [Theory]
    [InlineData(-40f, true)] // 0.625 units to the left
    [InlineData(40f, false)] // 0.625 units to the right
    [InlineData(-24f, null)] // 0.375: springs back
    [InlineData(24f, null)]
    [InlineData(-32f, null)] // exactly 0.5 springs back too
    [InlineData(32f, null)]
    public void A_drag_past_half_a_unit_reports_a_change_and_a_shorter_one_springs_back(float pixels, bool? reported)
    {
        using var touch = new TouchHost();
        touch.Host.MainCamera.OrthographicSize = 7.5f;
        var (swipe, view, calls) = Build(touch);

        Drag(touch, swipe, pixels);

        Assert.Equal(reported is null ? [] : [reported.Value], calls);
        // A reported drag leaves the view where it was dropped: -40 pixels gives 2 - 0.625 =
        // 1.375. An unreported one ends at the starting x of 2.
        var expectedX = reported is null ? 2f : 2f + pixels / 64f;
        Assert.Equal(expectedX, view.Transform.Position.X);
    }

    [Fact]
    public void A_drag_begun_while_stopped_moves_nothing_and_reports_nothing()
    {
        using var touch = new TouchHost();
        touch.Host.MainCamera.OrthographicSize = 7.5f;
        var (swipe, view, calls) = Build(touch);
        swipe.SetStopDrag(true);

        Drag(touch, swipe, -80f);

        Assert.Empty(calls);
        Assert.Equal(new Vector3(2f, 1f, 0f), view.Transform.Position);
    }

    [Fact]
    public void The_first_view_fixes_the_rest_position()
    {
        using var touch = new TouchHost();
        touch.Host.MainCamera.OrthographicSize = 7.5f;
        var (swipe, _, _) = Build(touch);
        var other = new SceneObject("Other");
        other.Transform.Position = new Vector3(2.25f, 0f, 0f);
        swipe.SetCharaView(other);

        // A drag of no width still ends in a spring back, which moves the second view from its own
        // (2.25, 0) to the first view's place.
        Drag(touch, swipe, 0f);

        Assert.Equal(new Vector3(2f, 1f, 0f), other.Transform.Position);
    }

    private static void Drag(TouchHost touch, CharaSwipeView swipe, float pixels)
    {
        // The pointer must be in place before OnDragBegin. It also drifts 20 pixels along y, which
        // must not move the view.
        touch.MoveTo(270, 480);
        swipe.OnDragBegin();
        touch.MoveTo(270 + pixels / 2f, 470);
        swipe.OnDrag();
        touch.MoveTo(270 + pixels, 460);
        swipe.OnDrag();
        swipe.OnDragEnd();
    }

    private static (CharaSwipeView Swipe, SceneObject View, List<bool> Calls) Build(TouchHost touch)
    {
        var view = new SceneObject("View");
        view.Transform.Position = new Vector3(2f, 1f, 0f);
        var swipe = new SceneObject("Swipe").AddComponent<CharaSwipeView>();
        swipe.SetCharaView(view);
        var calls = new List<bool>();
        swipe.SetCharaChangeCallBack(calls.Add);
        touch.Frame();
        return (swipe, view, calls);
    }
}
