/*
 * Checks the pressed look of a button, its size, centre and tint, and that drawing it smaller does
 * not shrink the area that accepts the release. The constructor builds a button with a stretched
 * child image and runs one frame, so `Drawn` has a resting picture to compare with. Presses, moves
 * and releases go through `WidgetScene`, which runs a frame after each.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Tests.Ui;

/// <summary>How a button looks while held down, and that the look never costs a click.</summary>
public sealed class ButtonPressTests : IDisposable
{
    private readonly TestHost test = new();
    private readonly WidgetScene scene;
    private readonly Button button;

    public ButtonPressTests()
    {
        scene = new WidgetScene(test);
        button = scene.Button("Answer", scene.Canvas("Canvas"), x: 100f, size: 200f);
        var label = SceneObject.CreateUi("Label", button.Object);
        // Fills the button, so the child can show whether the press scales what the button carries
        // along with it.
        label.RectTransform.Stretch();
        label.AddComponent<Image>();
        test.Frames(1);
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void Held_down_it_sinks_in_about_its_centre_with_what_it_carries_and_glows_instead_of_greying()
    {
        var before = Drawn();

        scene.Press(scene.Spot(100f, 0f));

        var pressed = Drawn();
        foreach (var name in new[] { "Answer", "Label" })
        {
            Assert.Equal(before[name].Rect.Width * button.PressedScale, pressed[name].Rect.Width, 2);
            // Equal centres before and after rule out shrinking towards a corner, which the width
            // check alone would let through.
            Assert.Equal(before[name].Rect.X + before[name].Rect.Width / 2f, pressed[name].Rect.X + pressed[name].Rect.Width / 2f, 2);
        }
        var tint = pressed["Answer"].Color;
        // Grey would lower all three channels alike; here red stays near full while green and blue
        // fall below it.
        Assert.True(tint.R > 0.99f && tint.G < tint.R && tint.B < tint.R, $"a warm glow, not grey: {tint}");

        scene.Release(scene.Spot(100f, 0f));
        // Released under the pointer it lifts for hover; off it, it is back to its own size.
        scene.MoveTo(scene.Spot(-400f, 0f));
        // Gives the hover lift time to ease out before the exact comparison with the resting
        // rectangle.
        test.Frames(10);
        Assert.Equal(before["Answer"].Rect, Drawn()["Answer"].Rect);
        Assert.Equal(["Answer"], scene.Clicks);
    }

    [Fact]
    public void A_press_near_the_edge_ends_on_the_button_though_it_draws_smaller()
    {
        // Inside the button's own rectangle, outside the sunken one.
        var edge = scene.Spot(100f + 98f, 0f);

        scene.Press(edge);
        // A small move while held makes the button be hit-tested again in its sunken state, 98
        // from the centre and still inside its half width of 100.
        scene.MoveTo(edge + new System.Numerics.Vector2(0f, 1f));
        scene.Release(edge);

        Assert.Equal(["Answer"], scene.Clicks);
    }

    [Fact]
    public void Dragged_off_it_shows_its_full_size_again()
    {
        scene.Press(scene.Spot(100f, 0f));
        scene.MoveTo(scene.Spot(-300f, 0f));

        // The press is still held at this point; leaving the button is enough to restore its size,
        // within the one frame the move runs.
        Assert.Equal(200f * test.Host.Screen.Scale, Drawn()["Answer"].Rect.Width, 2);
    }

    /// <summary>
    /// Keyed by object name, so `ToDictionary` throws if two draw commands share one. Rectangles
    /// are in screen pixels.
    /// </summary>
    private Dictionary<string, (System.Drawing.RectangleF Rect, Color Color)> Drawn() =>
        test.Host.LastDrawList.Commands.ToArray().ToDictionary(c => c.Object.Name, c => (c.ScreenRect, c.Color));
}
