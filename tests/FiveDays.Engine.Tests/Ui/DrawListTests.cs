/*
 * Checks what one frame puts into Host.LastDrawList: the order of commands, their colours,
 * rectangles, clips and hit flags. Each test builds its objects through WidgetScene or
 * WorldSprite, calls Frames(1) and only then reads the list, since changes show up in it when a
 * frame is run. DrawnNames, Edges and Bounds reduce commands to names and numbers that are easy to
 * compare. Expected rectangles are in screen pixels, where canvas sizes come out halved and
 * centred on (270, 480): an image of 200 by 100 becomes 100 by 50.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using Color = FiveDays.Engine.Graphics.Color;
using Image = FiveDays.Engine.Ui.Image;

namespace FiveDays.Engine.Tests.Ui;

// The test folder of the text layout owns the name Text nearby.
using Text = FiveDays.Engine.Ui.Text;

public sealed class DrawListTests : IDisposable
{
    private readonly TestHost test = new();
    private readonly WidgetScene scene;

    public DrawListTests()
    {
        scene = new WidgetScene(test);
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void Canvases_draw_by_sorting_layer_then_order_then_creation_with_overlays_last()
    {
        // The order of the arguments is the drawing order, back to front. The canvases below are
        // created out of that order, so creation order alone cannot pass the test.
        test.Host.SortingLayers.Define("Back", SortingLayers.Default, "Front");
        Canvas("Front 0", "Front", 0);
        Canvas("Default 5", SortingLayers.Default, 5);
        Canvas("Default -1", SortingLayers.Default, -1);
        Canvas("Back 10", "Back", 10);
        // Ties with "Default 5" on layer and order, which leaves creation to decide.
        Canvas("Default 5 again", SortingLayers.Default, 5);
        Canvas("Camera Front 100", "Front", 100, onCamera: true);
        Canvas("Camera Back 0", "Back", 0, onCamera: true);
        WorldSprite("World sprite", new Vector2(0.5f, 0.5f));

        test.Frames(1);

        // Camera canvases and world sprites are sorted together by layer, and the overlays follow
        // as a second group. That is why the overlay "Back 10" comes after "Camera Front 100" in
        // spite of its rear layer.
        Assert.Equal(
            ["Camera Back 0", "World sprite", "Camera Front 100", "Back 10", "Default -1", "Default 5", "Default 5 again", "Front 0"],
            DrawnNames());
    }

    [Fact]
    public void Children_draw_after_their_parent_depth_first_and_inactive_ones_not_at_all()
    {
        var canvas = scene.Canvas("Canvas");
        var parent = scene.Image("Parent", canvas).Object;
        var first = scene.Image("First", parent).Object;
        scene.Image("Grandchild", first);
        scene.Image("Hidden", parent).Object.SetActive(false);
        var text = SceneObject.CreateUi("Caption", parent).AddComponent<Text>();
        text.Content = "Hello";

        test.Frames(1);

        // The subtree of First is finished before its sibling Caption, so Grandchild comes in
        // between.
        Assert.Equal(["Parent", "First", "Grandchild", "Caption"], DrawnNames());
        Assert.Equal(DrawKind.Text, test.Host.LastDrawList[3].Kind);
    }

    [Fact]
    public void Group_alphas_multiply_down_the_tree_and_disabled_groups_do_not_count()
    {
        var canvas = scene.Canvas("Canvas");
        var outer = scene.Image("Outer", canvas);
        outer.Object.AddComponent<AlphaGroup>().Alpha = 0.5f;
        var inner = scene.Image("Inner", outer.Object);
        inner.Object.AddComponent<AlphaGroup>().Alpha = 0.5f;
        var leaf = scene.Image("Leaf", inner.Object);
        leaf.Color = new Color(1f, 0f, 0f, 0.8f);
        var switchedOff = scene.Image("Switched off", leaf.Object);
        var unused = switchedOff.Object.AddComponent<AlphaGroup>();
        unused.Alpha = 0f;
        unused.Enabled = false;

        test.Frames(1);

        // Inner is 0.5 * 0.5 = 0.25 and Leaf is 0.25 * 0.8 = 0.2. The last image is back at 0.25,
        // because Leaf's 0.8 belongs to its own colour and is not inherited, and the disabled
        // group's zero is ignored.
        Assert.Equal(
            [("Outer", 0.5f), ("Inner", 0.25f), ("Leaf", 0.2f), ("Switched off", 0.25f)],
            test.Host.LastDrawList.Commands.ToArray().Select(c => (c.Object.Name, MathF.Round(c.Color.A, 4))));
        var leafColor = test.Host.LastDrawList[2].Color;
        Assert.Equal((1f, 0f, 0f), (leafColor.R, leafColor.G, leafColor.B));
    }

    /// <summary>
    /// Origin 0 fills from the left or the bottom, origin 1 from the right or the top. A quarter
    /// from the right keeps 25 of 100 pixels, starting at 220 + 75 = 295, and 16 of the sprite's 64
    /// columns, starting at 48. Screen y grows downwards, so the bottom half starts at 480. A
    /// radial fill keeps both rectangles whole.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, "220 455 25 50", "0 0 16 32")]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, "295 455 25 50", "48 0 16 32")]
    [InlineData(FillMethod.Vertical, 0, 0.5f, "220 480 100 25", "0 16 64 16")]
    [InlineData(FillMethod.Vertical, 1, 0.5f, "220 455 100 25", "0 0 64 16")]
    [InlineData(FillMethod.Horizontal, 0, 1f, "220 455 100 50", "0 0 64 32")]
    [InlineData(FillMethod.Radial360, 0, 0.3f, "220 455 100 50", "0 0 64 32")]
    [InlineData(FillMethod.Horizontal, 0, 0f, null, null)]
    public void Filled_image_cuts_its_rectangle_and_its_sprite(FillMethod method, int origin, float amount, string? screenRect, string? sourceRect)
    {
        var image = scene.Image("Bar", scene.Canvas("Canvas"), width: 200f, height: 100f);
        image.Sprite = Sprite.FromTexture(new Texture("Bar", 64, 32, null));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        test.Frames(1);

        // An amount of zero must produce no command at all, not one with an empty rectangle.
        if (screenRect is null)
        {
            Assert.Equal(0, test.Host.LastDrawList.Count);
            return;
        }
        var command = Assert.Single(test.Host.LastDrawList.Commands.ToArray());
        Assert.Equal(screenRect, Edges(command.ScreenRect));
        Assert.Equal(sourceRect, Edges(command.SourceRect));
        // Only a radial fill leaves its amount to the renderer; the straight fills are already cut
        // into the rectangles and report 1.
        Assert.Equal(method == FillMethod.Radial360 ? amount : 1f, command.RadialFill);
    }

    [Fact]
    public void Simple_image_ignores_the_fill_amount()
    {
        var image = scene.Image("Bar", scene.Canvas("Canvas"), width: 200f, height: 100f);
        // The image type is left as created, so the amount must have no effect and the full 100 by
        // 50 is drawn.
        image.FillAmount = 0.25f;

        test.Frames(1);

        Assert.Equal("220 455 100 50", Edges(test.Host.LastDrawList[0].ScreenRect));
    }

    /// <summary>
    /// Run with both values of buttonFirst, so that the tint must not depend on it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switched_off_button_tints_its_image_with_the_disabled_colour(bool buttonFirst)
    {
        var button = scene.Button("Button", scene.Canvas("Canvas"), buttonFirst: buttonFirst);
        button.GetComponent<Image>()!.Color = new Color(1f, 0.5f, 0.5f);
        button.DisabledColor = new Color(0.5f, 0.5f, 0.5f, 0.5f);

        button.Interactable = false;
        test.Frames(1);

        var command = test.Host.LastDrawList[0];
        // The image colour is multiplied by the disabled colour channel by channel: 1 * 0.5, 0.5 *
        // 0.5, 0.5 * 0.5 and alpha 1 * 0.5. These values are exact in binary, so no tolerance is
        // needed.
        Assert.Equal(new Color(0.5f, 0.25f, 0.25f, 0.5f), command.Color);
        Assert.False(command.TakesHits);
    }

    [Fact]
    public void Rectangle_mask_clips_its_descendants_but_not_itself()
    {
        var mask = scene.Image("Mask", scene.Canvas("Canvas"), width: 100f, height: 100f);
        mask.Object.AddComponent<Mask>();
        var child = scene.Image("Child", mask.Object, width: 400f, height: 400f);
        scene.Image("Grandchild", child.Object);

        test.Frames(1);

        var commands = test.Host.LastDrawList.Commands.ToArray();
        Assert.Null(commands[0].Clip);
        // The clip is the mask's own 100 by 100 square in pixels. The child is four times as wide
        // and the grandchild sits a level deeper, yet both get the same clip.
        Assert.All(commands[1..], c => Assert.Equal("245 455 50 50", Edges(c.Clip!.Value)));
    }

    /// <summary>
    /// The pivot lands on (270, 480), and a flip mirrors the 96 pixel square about it. With the
    /// pivot at the bottom centre the sprite spans y 384 to 480, and FlipY moves it to 480 to 576.
    /// With the pivot at the left edge, FlipX moves x from 270 up to 174 up.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.5f, 0f, "222 384 96 96")]
    [InlineData(false, true, 0.5f, 0f, "222 480 96 96")]
    [InlineData(true, false, 0f, 0.5f, "174 432 96 96")]
    [InlineData(true, true, 0f, 0f, "174 480 96 96")]
    public void Flipped_world_sprite_is_bounded_where_it_is_drawn(bool flipX, bool flipY, float pivotX, float pivotY, string screenRect)
    {
        var renderer = WorldSprite("Hero", new Vector2(pivotX, pivotY));

        renderer.FlipX = flipX;
        renderer.FlipY = flipY;
        test.Frames(1);

        var command = test.Host.LastDrawList[0];
        Assert.Equal(screenRect, Edges(command.ScreenRect));
        // Reaches the bounds a second way, from the local rectangle and the transform, so the two
        // descriptions in a command cannot drift apart.
        Assert.Equal(screenRect, Edges(Bounds(command.Transform, command.LocalRect)));
    }

    private static SpriteRenderer WorldSprite(string name, Vector2 pivot)
    {
        var texture = new Texture(name, 100, 100, null);
        var renderer = new SceneObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(name, texture, new RectangleF(0, 0, 100, 100), pivot);
        return renderer;
    }

    private static RectangleF Bounds(Matrix3x2 transform, RectangleF rect)
    {
        // All four corners are transformed and the extremes taken, because a flip swaps left with
        // right or top with bottom and would otherwise give negative sizes.
        var corners = new[] { new Vector2(rect.Left, rect.Top), new Vector2(rect.Right, rect.Top), new Vector2(rect.Left, rect.Bottom), new Vector2(rect.Right, rect.Bottom) }
            .Select(c => Vector2.Transform(c, transform)).ToArray();
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The image carries the bare name and the canvas object a longer one, so the names in
    /// DrawnNames refer to the images.
    /// </summary>
    private void Canvas(string name, string layer, int order, bool onCamera = false)
    {
        var canvas = scene.Canvas($"{name} canvas", onCamera, order);
        canvas.GetComponent<Canvas>()!.SortingLayer = layer;
        scene.Image(name, canvas);
    }

    private string[] DrawnNames() => test.Host.LastDrawList.Commands.ToArray().Select(c => c.Object.Name).ToArray();

    /// <summary>
    /// Rounding to three decimals hides float noise, and the invariant culture keeps a decimal
    /// point on machines that write a comma.
    /// </summary>
    private static string Edges(RectangleF rect) =>
        string.Join(" ", new[] { rect.X, rect.Y, rect.Width, rect.Height }.Select(v => MathF.Round(v, 3).ToString(CultureInfo.InvariantCulture)));
}
