/*
 * Drives Fade, FadeImage and FadeUI one frame at a time and checks the range they hold, the value
 * that reaches the material and the frame on which a callback runs. The timed tests take a started
 * fade from Build, begin a fade whose callback records into a list, and then count frames on the
 * TouchHost. Expected numbers follow from the frame count alone, because the tests step the time
 * themselves through Frame. xUnit makes a new instance for each test case, so no host or list
 * carries over.
 */
using FiveDays.Engine.Graphics;
using FiveDays.Ui;

namespace FiveDays.Tests.Ui;

public sealed class FadeTests : IDisposable
{
    // Frames of 1/16 s keep scene times exact: a 1.5 s fade is 24 frames.
    private readonly TouchHost test = new(frameDelta: 1f / 16f);

    public void Dispose() => test.Dispose();

    [Fact]
    public void Fading_out_from_covered_falls_through_the_upper_half_then_drops_to_clear_and_calls_back_once()
    {
        // The range goes from 1 to 0.5 over 24 frames, so after n frames it is 1 - n/48: frame 12
        // gives 0.75 and frame 24 gives 0.5. Frame 25 drops it to 0 and calls back.
        var (fade, image, calls) = Build(startRange: 1f);
        var seen = new List<float>();
        fade.FadeOut(1.5f, () => calls.Add(fade.Range));
        seen.Add(fade.Range);
        // Two frames more than the fade's 24: one for the drop to clear, one to show that nothing
        // changes or calls back again.
        for (var i = 0; i < 26; i++)
        {
            test.Frame();
            seen.Add(fade.Range);
        }

        Assert.Equal(1f, seen[0]);
        Assert.Equal(0.75f, seen[12], 5); // after 0.75 s
        Assert.Equal(1f - 23f / 48f, seen[23], 5); // just before 1.5 s
        Assert.Equal(0.5f, seen[24], 5);
        Assert.Equal([0f, 0f], seen[25..]);
        Assert.Equal([0f], calls);
        Assert.False(image.Enabled);
        // The material holds one minus the range, so a clear fade leaves 1 there.
        Assert.Equal(1f, image.Material!.GetFloat("_Range"));
    }

    [Fact]
    public void Fading_in_from_clear_jumps_to_half_and_rises_to_covered()
    {
        var (fade, image, calls) = Build(startRange: 0f);
        fade.FadeIn(1.5f, () => calls.Add(fade.Range));
        // The jump happens inside FadeIn, before a frame has run.
        Assert.Equal(0.5f, fade.Range);
        for (var i = 0; i < 12; i++)
        {
            test.Frame();
        }
        Assert.Equal(0.75f, fade.Range, 5);
        for (var i = 0; i < 12; i++)
        {
            test.Frame();
        }
        Assert.Equal(1f, fade.Range, 5);
        // Frame 24 reaches full cover, but the callback waits for frame 25.
        Assert.Empty(calls);
        test.Frame();

        Assert.Equal(1f, fade.Range);
        Assert.Equal([1f], calls);
        Assert.True(image.Enabled);
        Assert.Equal(0f, image.Material!.GetFloat("_Range"));
    }

    /// <summary>
    /// The time shrinks with the part of the range still to cover: 0.5 left of 1 makes 24 frames
    /// into 12. One more frame finishes the fade and calls back, hence 13, and 1 when nothing is
    /// left.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 1)] // out while already clear: half for one frame, then clear
    [InlineData(0.5f, false, 13)] // in from half-way: 0.75 s (12 frames) instead of 1.5 s
    public void A_fade_from_part_way_lasts_its_share_of_the_time(float startRange, bool outwards, int framesToFinish)
    {
        var (fade, _, calls) = Build(startRange);
        if (outwards)
        {
            fade.FadeOut(1.5f, () => calls.Add(fade.Range));
        }
        else
        {
            fade.FadeIn(1.5f, () => calls.Add(fade.Range));
        }
        // Stops one frame short, so an early callback fails inside the loop and a late one fails
        // at the end.
        for (var i = 0; i < framesToFinish - 1; i++)
        {
            test.Frame();
            Assert.Empty(calls);
        }
        test.Frame();

        Assert.Single(calls);
    }

    [Fact]
    public void A_new_fade_abandons_the_running_one_and_its_callback()
    {
        var (fade, _, calls) = Build(startRange: 1f);
        fade.FadeOut(1.5f, () => calls.Add(-1f));
        test.Frame();
        test.Frame();
        var reached = fade.Range;
        fade.FadeIn(1.5f, () => calls.Add(fade.Range));
        // The first fade had 22 frames and its finishing frame left, so within 30 frames its -1
        // would show up if it still ran.
        for (var i = 0; i < 30; i++)
        {
            test.Frame();
        }

        Assert.True(reached < 1f && reached > 0.5f);
        Assert.Equal([1f], calls);
    }

    [Fact]
    public void Validating_before_the_start_finds_a_drawer_added_later_and_hands_it_the_range()
    {
        var obj = SceneObject.CreateUi("Fade");
        var fade = obj.AddComponent<Fade>();
        fade.Range = 0.25f;
        var image = obj.AddComponent<FadeImage>();
        image.Material = new Material(FadeImage.ShaderName);

        // No frame has run yet, so only this call can pass the range on to the drawer.
        fade.OnValidate();

        Assert.Equal(0.25f, image.Range);
        Assert.Equal(0.75f, image.Material.GetFloat("_Range"));
    }

    [Fact]
    public void A_fade_ui_on_an_inactive_graphic_only_keeps_the_range()
    {
        var obj = SceneObject.CreateUi("Fade");
        obj.SetActive(false);
        var drawer = obj.AddComponent<FadeUI>();
        drawer.mat = new Material("UI/Fade");

        drawer.Range = 0.7f;

        Assert.Equal(0.7f, drawer.Range);
        Assert.False(drawer.mat.HasProperty("_Range"));
    }

    [Fact]
    public void A_fade_ui_renders_its_cut_out_at_the_end_of_the_frame()
    {
        var canvas = SceneObject.CreateUi("Canvas");
        canvas.AddComponent<FiveDays.Engine.Ui.Canvas>();
        var obj = SceneObject.CreateUi("Fade", canvas);
        var drawer = obj.AddComponent<FadeUI>();
        drawer.mat = new Material("UI/Fade");
        test.Frame();

        drawer.Range = 0.4f;

        // FadeUI passes the range on unchanged, where FadeImage passes one minus it. No frame runs
        // after the assignment, so the setter alone must have brought the material, texture and
        // sprite up to date.
        Assert.Equal(0.4f, drawer.mat.GetFloat("_Range"));
        Assert.Equal(128, drawer.rt!.Width);
        Assert.Same(drawer.rt, drawer.Sprite!.Texture);
    }

    private (Fade Fade, FadeImage Image, List<float> Calls) Build(float startRange)
    {
        var canvas = SceneObject.CreateUi("Canvas");
        canvas.AddComponent<FiveDays.Engine.Ui.Canvas>();
        var obj = SceneObject.CreateUi("Fade", canvas);
        var image = obj.AddComponent<FadeImage>();
        image.Material = new Material(FadeImage.ShaderName);
        var fade = obj.AddComponent<Fade>();
        // Set before the first frame, so the fade starts with its range and its drawer in place.
        fade.Range = startRange;
        test.Frame();
        return (fade, image, new List<float>());
    }
}
