/*
 * Checks the hover lift of a button by driving the pointer through `WidgetScene` and measuring the
 * width drawn in the last frame. The constructor parks the pointer away from the button and
 * records its resting width, which the tests compare against. Each pointer helper runs one frame,
 * and `EaseFrames` more let the easing settle before a final size is checked.
 */
using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Tests.Ui;

/// <summary>A button lifts under a mouse that nothing covers, eases back when it leaves, and its hit area never grows.</summary>
public sealed class ButtonHoverTests : IDisposable
{
    private const int EaseFrames = 10;

    private readonly TestHost test = new();
    private readonly WidgetScene scene;
    private readonly Button button;
    private readonly float width;

    public ButtonHoverTests()
    {
        scene = new WidgetScene(test);
        button = scene.Button("Answer", scene.Canvas("Canvas"), x: 100f, size: 200f);
        // The button is centred at 100 and 200 wide, so it spans 0 to 200 and -400 lies well clear
        // of it. This move also runs the frame that `DrawnWidth` needs.
        scene.MoveTo(scene.Spot(-400f, 0f));
        width = DrawnWidth();
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void Under_the_pointer_it_lifts_over_a_few_frames_and_settles_back_when_the_pointer_leaves()
    {
        scene.MoveTo(scene.Spot(100f, 0f));
        var firstFrame = DrawnWidth();
        test.Frames(EaseFrames);

        // One frame in, the width must have started to grow but not yet arrived, which rules out
        // both a late start and a jump.
        Assert.InRange(firstFrame, width + 0.01f, width * button.HoverScale - 0.5f);
        Assert.Equal(width * button.HoverScale, DrawnWidth(), 2);

        scene.MoveTo(scene.Spot(-400f, 0f));
        test.Frames(EaseFrames);

        Assert.Equal(width, DrawnWidth(), 2);
        Assert.Equal(0f, button.HoverAmount);
    }

    [Fact]
    public void The_lifted_button_takes_hits_only_inside_its_own_rectangle()
    {
        scene.MoveTo(scene.Spot(100f, 0f));
        test.Frames(EaseFrames);
        var scale = test.Host.Screen.Scale;

        // Inside the lifted picture, just outside the button's own edge.
        Assert.NotEqual(button.Object, test.Host.WidgetAt(scene.Spot(100f + 103f, 0f)));
        // The button reaches 100 either side of its centre, so 99 is inside and 103 is outside,
        // however large it is drawn.
        Assert.Equal(button.Object, test.Host.WidgetAt(scene.Spot(100f + 99f, 0f)));
        // Proves the picture did grow, by more than 4 reference pixels, while the hit area stayed
        // put; the scale turns these into screen pixels.
        Assert.True(DrawnWidth() > 200f * scale + 4f * scale);

        scene.Click(scene.Spot(100f + 103f, 0f));
        Assert.Empty(scene.Clicks);
    }

    public static TheoryData<string> Quiet => new() { "covered", "not interactable", "a finger", "a press held elsewhere" };

    [Theory]
    [MemberData(nameof(Quiet))]
    public void It_does_not_lift_when(string why)
    {
        // "a finger" has no case here because its touch has to be supplied anew for each frame, in
        // the loop below.
        switch (why)
        {
            case "covered":
                scene.Image("Veil", scene.Canvas("Over", order: 1), width: 2000f, height: 2000f);
                break;
            case "not interactable":
                button.Interactable = false;
                break;
            case "a press held elsewhere":
                // Pressed on empty space and not released, so the pointer reaches the button with
                // that press still held.
                scene.Press(scene.Spot(-400f, 0f));
                break;
        }
        for (var i = 0; i < EaseFrames; i++)
        {
            if (why == "a finger")
            {
                test.Backend.NextTouches.Add(new Touch(0, scene.Spot(100f, 0f), Vector2.Zero, TouchPhase.Stationary));
            }
            // Switching between heights 0 and 1 makes the pointer move in each frame while it
            // stays over the button.
            test.Backend.MovePointer(scene.Spot(100f, i % 2));
            test.Frames(1);
        }

        Assert.Equal(0f, button.HoverAmount);
        Assert.Equal(width, DrawnWidth(), 2);
    }

    [Fact]
    public void A_window_opening_over_a_still_pointer_ends_the_hover()
    {
        scene.MoveTo(scene.Spot(100f, 0f));
        test.Frames(EaseFrames);

        // The pointer is not moved here, so the hover must end because of what now covers the
        // button, not because of a pointer event.
        scene.Image("Window", scene.Canvas("Over", order: 1), width: 2000f, height: 2000f);
        test.Frames(EaseFrames);

        Assert.Equal(0f, button.HoverAmount);
    }

    [Fact]
    public void Held_down_it_keeps_its_pressed_look_and_lifts_once_released()
    {
        scene.MoveTo(scene.Spot(100f, 0f));
        test.Frames(EaseFrames);

        scene.Press(scene.Spot(100f, 0f));
        test.Frames(EaseFrames);
        Assert.Equal(width * button.PressedScale, DrawnWidth(), 2);

        scene.Release(scene.Spot(100f, 0f));
        // `Release` runs a single frame, yet the full hover width is expected at once: the lift is
        // not eased in again from zero after a press.
        Assert.Equal(width * button.HoverScale, DrawnWidth(), 2);
        Assert.Equal(["Answer"], scene.Clicks);
    }

    /// <summary>
    /// Width in screen pixels. `Single` throws unless exactly one draw command belongs to the
    /// button, so a missing or doubled drawing fails the test too.
    /// </summary>
    private float DrawnWidth() =>
        test.Host.LastDrawList.Commands.ToArray().Single(c => c.Object.Name == "Answer").ScreenRect.Width;
}
