/*
 * Compares draw lists of successive frames and checks whether PictureChange asks for a redraw and
 * of which areas. The constructor draws one frame with two images and copies its list into shown,
 * which plays the part of what is on screen. A test then moves, fades or hides something, runs a
 * frame and calls Between with the new list, shown and the window's rectangle. Between returns
 * whether anything visible changed and fills areas. It does not bring shown up to date; a test
 * that goes on to a further comparison copies the new list itself.
 */
using System.Drawing;
using System.Numerics;
using FiveDays.Engine.Backends.Raylib;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Tests.Ui;
using Color = FiveDays.Engine.Graphics.Color;
using Image = FiveDays.Engine.Ui.Image;

namespace FiveDays.Engine.Tests.Backends;

/// <summary>What part of the window a frame has to redraw, from its draw list against the one on screen.</summary>
public sealed class PictureChangeTests : IDisposable
{
    private readonly TestHost test = new();
    private readonly WidgetScene scene;
    private readonly Image still;
    private readonly Image moving;
    private readonly DrawList shown = new();
    /// <summary>
    /// Passed to Between again and again; a call replaces what the one before it left there.
    /// </summary>
    private readonly List<RectangleF> areas = [];

    public PictureChangeTests()
    {
        scene = new WidgetScene(test);
        var canvas = scene.Canvas("Canvas");
        still = scene.Image("Still", canvas, x: -300f, y: 600f);
        moving = scene.Image("Moving", canvas, x: 200f, y: -400f, width: 40f, height: 40f);
        test.Frames(1);
        shown.CopyFrom(test.Host.LastDrawList);
    }

    public void Dispose() => test.Dispose();

    private RectangleF Window => new(0, 0, test.Host.Screen.Width, test.Host.Screen.Height);

    [Theory]
    // The window is half the reference size, so a reference pixel is half a window pixel.
    [InlineData("nothing", 0f, 0f, 0f, false)]
    [InlineData("a move under half a window pixel", 0.8f, 0f, 0f, false)]
    [InlineData("a move of two window pixels", 0f, 4f, 0f, true)]
    [InlineData("a fade under half a step", 0f, 0f, 0.001f, false)]
    [InlineData("a fade of a step", 0f, 0f, 0.01f, true)]
    public void Only_a_change_that_shows_asks_for_a_redraw(string change, float right, float up, float fade, bool redraws)
    {
        // 0.8 reference pixels are 0.4 window pixels and do not show, while 4 are 2 window pixels
        // and do.
        moving.RectTransform.AnchoredPosition += new Vector2(right, up);
        // Counted in colour steps of 1/255, a fade of 0.001 is about a quarter of a step and one
        // of 0.01 about two and a half.
        moving.Color = new Color(1f, 1f, 1f, 1f - fade);
        test.Frames(1);

        Assert.True(redraws == PictureChange.Between(test.Host.LastDrawList, shown, Window, areas), change);
    }

    [Fact]
    public void A_moved_image_redraws_where_it_was_and_where_it_is_and_not_the_rest()
    {
        var before = Rect("Moving", shown);
        moving.RectTransform.AnchoredPosition += new Vector2(20f, 0f);
        test.Frames(1);
        var after = Rect("Moving", test.Host.LastDrawList);

        Assert.True(PictureChange.Between(test.Host.LastDrawList, shown, Window, areas));

        var area = Assert.Single(areas);
        Assert.True(area.Contains(RectangleF.Union(before, after)));
        Assert.False(area.IntersectsWith(Rect("Still", shown)));
        // The image is 20 window pixels wide and moves by 10, so old and new place together span
        // about 30, plus any margin.
        Assert.True(area.Width < Window.Width / 4f);
    }

    [Fact]
    public void Changes_far_apart_redraw_apart_and_overlapping_ones_as_one()
    {
        var second = scene.Image("Second", still.Object.Parent!, x: -200f, y: -400f, width: 40f, height: 40f);
        test.Frames(1);
        shown.CopyFrom(test.Host.LastDrawList);
        moving.RectTransform.AnchoredPosition += new Vector2(0f, 10f);
        second.RectTransform.AnchoredPosition += new Vector2(0f, 10f);
        // The three images stand well apart: even the nearest two, Moving and Second, have 360
        // reference pixels between them, so their areas must not be joined.
        still.RectTransform.AnchoredPosition += new Vector2(10f, 0f);
        test.Frames(1);

        Assert.True(PictureChange.Between(test.Host.LastDrawList, shown, Window, areas));
        Assert.Equal(3, areas.Count);

        // Moved onto each other, two images make one area; the third, unmoved now, none.
        shown.CopyFrom(test.Host.LastDrawList);
        // Second jumps from the left side to overlap Moving. Its old and new places belong to a
        // single area, which therefore stretches across the gap and takes in Moving too.
        second.RectTransform.AnchoredPosition = moving.RectTransform.AnchoredPosition + new Vector2(10f, 0f);
        moving.RectTransform.AnchoredPosition += new Vector2(2f, 0f);
        test.Frames(1);

        Assert.True(PictureChange.Between(test.Host.LastDrawList, shown, Window, areas));
        var area = Assert.Single(areas);
        Assert.True(area.Contains(Rect("Second", test.Host.LastDrawList)) && area.Contains(Rect("Moving", test.Host.LastDrawList)));
        Assert.False(area.IntersectsWith(Rect("Still", test.Host.LastDrawList)));
    }

    [Fact]
    public void Small_moves_add_up_until_they_show()
    {
        var redraws = 0;
        for (var i = 0; i < 10; i++)
        {
            moving.RectTransform.AnchoredPosition += new Vector2(0.4f, 0f);
            test.Frames(1);
            if (PictureChange.Between(test.Host.LastDrawList, shown, Window, areas))
            {
                // The list is copied only when a redraw is due. Copied after every frame, the
                // difference would stay at 0.2 window pixels and the image would creep along
                // without being redrawn.
                shown.CopyFrom(test.Host.LastDrawList);
                redraws++;
            }
        }

        // Four reference pixels in all, two window pixels: redrawn at each whole window pixel (0.4 px steps, 1.0 px apart).
        Assert.InRange(redraws, 1, 3);
    }

    [Fact]
    public void A_widget_more_or_less_redraws_the_whole_window()
    {
        // An inactive widget drops out of the draw list, so the two lists no longer match command
        // for command and the answer is one area, the whole window.
        still.Object.SetActive(false);
        test.Frames(1);

        Assert.True(PictureChange.Between(test.Host.LastDrawList, shown, Window, areas));
        Assert.Equal([Window], areas);
    }

    /// <summary>
    /// Throws unless exactly one command has this name, so the names given to the images must stay
    /// unique.
    /// </summary>
    private static RectangleF Rect(string name, DrawList list) => list.Commands.ToArray().Single(command => command.Object.Name == name).ScreenRect;
}
