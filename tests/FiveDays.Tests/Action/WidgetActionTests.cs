/*
 * Checks which component of a UI object the fade and slider actions write to, and where their
 * start value comes from. Give puts the components named in a test row on the target, an action is
 * stepped by hand, and ShownAlpha or ShownFill turns the result into one string. Comparing that
 * whole string also proves that the components further down the order were left alone.
 */
using CAction;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using UiSlider = FiveDays.Engine.Ui.Slider;

namespace FiveDays.Tests.Action;

public sealed class WidgetActionTests : IDisposable
{
    /// <summary>
    /// The alpha of 0.8 differs from the group's 0.6 and from the 0.25 a fade writes, so each
    /// result shows where it came from.
    /// </summary>
    private static readonly Color Rose = new(0.9f, 0.4f, 0.5f, 0.8f);

    private readonly ActionScene scene = new();
    private readonly SceneObject target = SceneObject.CreateUi("Target");

    public void Dispose() => scene.Dispose();

    /// <summary>Adds the named components; each widget starts rose-coloured and the group at alpha 0.6.</summary>
    private void Give(string components)
    {
        // An empty string yields no names, which gives the rows that test a target without
        // components.
        foreach (var name in components.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (name)
            {
                case "group":
                    target.AddComponent<AlphaGroup>().Alpha = 0.6f;
                    break;
                case "image":
                    target.AddComponent<Image>().Color = Rose;
                    break;
                case "text":
                    target.AddComponent<Text>().Color = Rose;
                    break;
                case "mesh":
                    target.AddComponent<MeshText>().Color = Rose;
                    break;
                case "slider":
                    target.AddComponent<UiSlider>().Value = 0.3f;
                    break;
            }
        }
    }

    /// <summary>The alpha each component shows, as "name=alpha", in a fixed order.</summary>
    private string ShownAlpha() => Shown(
        target.GetComponent<AlphaGroup>() is { } group ? FormattableString.Invariant($"group={group.Alpha}") : null,
        target.GetComponent<Image>() is { } image ? FormattableString.Invariant($"image={image.Color.A}") : null,
        target.GetComponent<Text>() is { } text ? FormattableString.Invariant($"text={text.Color.A}") : null,
        target.GetComponent<MeshText>() is { } mesh ? FormattableString.Invariant($"mesh={mesh.Color.A}") : null);

    private string ShownFill() => Shown(
        target.GetComponent<Image>() is { } image ? FormattableString.Invariant($"fill={image.FillAmount}") : null,
        target.GetComponent<UiSlider>() is { } slider ? FormattableString.Invariant($"value={slider.Value}") : null);

    /// <summary>
    /// OfType drops the nulls of missing components, so they leave no stray spaces and a bare
    /// target gives an empty string.
    /// </summary>
    private static string Shown(params string?[] parts) => string.Join(" ", parts.OfType<string>());

    [Theory]
    [InlineData("group image", "group=0.25 image=0.8")]
    [InlineData("image text mesh", "image=0.25 text=0.8 mesh=0.8")]
    [InlineData("text mesh", "text=0.25 mesh=0.8")]
    [InlineData("mesh", "mesh=0.25")]
    [InlineData("", "")]
    public void A_fade_writes_the_first_of_group_image_text_and_mesh_text(string components, string expected)
    {
        Give(components);
        var fade = Alpha.Create(target, 0.5f, 0f, 0.5f);

        // The first step shows the start and the second half of 0 to 0.5, hence the 0.25 in the
        // rows. Both answer -1 because the end is not yet passed.
        Assert.Equal([-1f, -1f], Drive.Apply(fade, 0.25f, 0.25f));

        Assert.Equal(expected, ShownAlpha());
    }

    [Theory]
    [InlineData("group image", 0.6f)]
    [InlineData("image", 0.8f)]
    [InlineData("text", 0.8f)]
    [InlineData("mesh", 0.8f)]
    [InlineData("", 0f)]
    public void AlphaTo_starts_from_the_alpha_of_what_it_fades(string components, float start)
    {
        Give(components);

        Assert.Equal(start, AlphaTo.Create(target, 0.5f, 1f).Start);
    }

    [Fact]
    public void A_fade_with_nothing_to_fade_finishes_normally()
    {
        // The first two steps add up to 0.5 s over a length of 0.25 s, so the third apply reports
        // 0.25 s left over, just as if there were something to fade.
        Assert.Equal([-1f, -1f, 0.25f], Drive.Apply(AlphaTo.Create(target, 0.25f, 1f), 0.25f, 0.25f, 0.25f));
    }

    [Fact]
    public void A_widget_fade_keeps_the_colour_it_found_and_writes_it_back()
    {
        Give("image");
        var fade = Alpha.Create(target, 0.5f, 1f, 0f);
        var image = target.GetComponent<Image>()!;
        // Black must disappear again: the fade took the rose colour in Create and writes it back
        // whole, with its own alpha of 1 at the start.
        image.Color = Color.Black;

        fade.Apply(0.25f);

        Assert.Equal(Rose with { A = 1f }, image.Color);
    }

    [Theory]
    [InlineData("image slider", "fill=0.75 value=0.3")]
    [InlineData("slider", "value=0.75")]
    public void A_slider_action_fills_an_image_before_it_moves_a_slider(string components, string expected)
    {
        Give(components);
        // Both imported namespaces have a Slider, so the action needs its full name here and the
        // widget goes by the alias UiSlider. Half way from 0.5 to 1 is 0.75.
        var action = CAction.Slider.Create(target, 0.5f, 0.5f, 1f);

        Drive.Apply(action, 0.25f, 0.25f);

        Assert.Equal(expected, ShownFill());
    }

    /// <summary>
    /// Give sets no fill, so the 1 in the first row is the fill a new image has. Without an image
    /// the slider's 0.3 counts, and without either the start is 0.
    /// </summary>
    [Theory]
    [InlineData("image slider", 1f)]
    [InlineData("slider", 0.3f)]
    [InlineData("", 0f)]
    public void SliderTo_starts_from_the_fill_or_else_the_slider_value(string components, float start)
    {
        Give(components);

        Assert.Equal(start, SliderTo.Create(target, 0.5f, 0f).Start);
    }

    [Fact]
    public void A_slider_action_with_nothing_to_move_finishes_normally()
    {
        // The single step of 0.5 s overruns the length by 0.25 s, and the second apply reports
        // that although its own delta is 0.
        Assert.Equal([-1f, 0.25f], Drive.Apply(CAction.Slider.Create(target, 0.25f, 0f, 1f), 0.5f, 0f));
    }
}
