/*
 * Checks how a RectTransform turns anchors, pivot, size and position into a rectangle, and how
 * that rectangle follows its parent. Tests build children under one shared parent that spans -200
 * to 200 across and -100 to 100 up. Layouts are written as short strings: V reads a pair of
 * numbers, and WorldEdges writes the result as left, bottom, right, top, so a failure shows all
 * four edges at once.
 */
using System.Globalization;
using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Tests.Ui;

public sealed class RectTransformTests : IDisposable
{
    private readonly TestHost test = new();
    private readonly RectTransform parent;

    public RectTransformTests()
    {
        // A 400 × 200 parent centred on the world origin, so its local space is world space.
        parent = SceneObject.CreateUi("Parent").RectTransform;
        parent.SizeDelta = new Vector2(400f, 200f);
    }

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Anchors are fractions of the parent, and sizeDelta is added to the span between them. For
    /// "top left, pivot centred" the anchor is (-200, 100), the position moves the pivot to (-180,
    /// 80), and half of 40 on each side gives -200 60 -160 100. For "stretched, inset" the span of
    /// 400 by 200 shrinks by 20 to 380 by 180.
    /// </summary>
    [Theory]
    [InlineData("centred", "0.5 0.5", "0.5 0.5", "0.5 0.5", "100 50", "0 0", "-50 -25 50 25")]
    [InlineData("bottom left corner", "0 0", "0 0", "0 0", "100 50", "10 20", "-190 -80 -90 -30")]
    [InlineData("top right corner", "1 1", "1 1", "1 1", "50 50", "-5 -5", "145 45 195 95")]
    [InlineData("top left, pivot centred", "0 1", "0 1", "0.5 0.5", "40 40", "20 -20", "-200 60 -160 100")]
    [InlineData("stretched, inset", "0 0", "1 1", "0.5 0.5", "-20 -20", "0 0", "-190 -90 190 90")]
    [InlineData("stretched, inset, pivot bottom left", "0 0", "1 1", "0 0", "-20 -20", "0 0", "-200 -100 180 80")]
    [InlineData("stretched, moved", "0 0", "1 1", "0.5 0.5", "0 0", "10 0", "-190 -100 210 100")]
    [InlineData("stretched across, fixed height", "0 0.5", "1 0.5", "0.5 0.5", "0 40", "0 10", "-200 -10 200 30")]
    [InlineData("right half", "0.5 0", "1 1", "1 0.5", "0 0", "0 0", "0 -100 200 100")]
    public void Rectangle_is_placed_by_anchors_pivot_size_and_position(string layout, string anchorMin, string anchorMax, string pivot, string sizeDelta, string position, string expected)
    {
        var child = SceneObject.CreateUi(layout, parent.Object).RectTransform;

        child.AnchorMin = V(anchorMin);
        child.AnchorMax = V(anchorMax);
        child.Pivot = V(pivot);
        child.SizeDelta = V(sizeDelta);
        child.AnchoredPosition = V(position);

        Assert.Equal(expected, WorldEdges(child));
    }

    [Fact]
    public void SetSize_gives_the_exact_size_with_stretched_anchors()
    {
        var child = SceneObject.CreateUi("Child", parent.Object).RectTransform;
        child.AnchorMin = new Vector2(0f, 0.25f);
        child.AnchorMax = new Vector2(1f, 0.75f);

        child.SetSize(new Vector2(100f, 60f));

        Assert.Equal(new Vector2(100f, 60f), child.Size);
        // The anchors span 400 by 100 (half of the parent's height), so the size delta must be 100
        // - 400 = -300 and 60 - 100 = -40.
        Assert.Equal(new Vector2(-300f, -40f), child.SizeDelta);
        Assert.Equal("-50 -30 50 30", WorldEdges(child));
    }

    [Fact]
    public void Resizing_the_parent_moves_and_resizes_the_children_and_grandchildren()
    {
        var corner = SceneObject.CreateUi("Corner", parent.Object).RectTransform;
        // Anchor sets the pivot along with both anchors: the 20 pixel square ends exactly at the
        // parent's corner instead of being centred on it.
        corner.Anchor(Vector2.One);
        corner.SizeDelta = new Vector2(20f, 20f);
        var filler = SceneObject.CreateUi("Filler", parent.Object).RectTransform;
        filler.Stretch();
        var inner = SceneObject.CreateUi("Inner", filler.Object).RectTransform;
        inner.Anchor(Vector2.Zero);
        inner.SizeDelta = new Vector2(10f, 10f);
        // Reading the edges before the resize matters, because a result kept from this reading
        // would then show up as a failure below.
        Assert.Equal("180 80 200 100", WorldEdges(corner));
        Assert.Equal("-200 -100 -190 -90", WorldEdges(inner));

        parent.SizeDelta = new Vector2(600f, 400f);

        Assert.Equal("280 180 300 200", WorldEdges(corner));
        Assert.Equal("-300 -200 300 200", WorldEdges(filler));
        Assert.Equal("-300 -200 -290 -190", WorldEdges(inner));
    }

    [Fact]
    public void Setting_the_world_position_moves_the_anchored_position()
    {
        var child = SceneObject.CreateUi("Child", parent.Object).RectTransform;
        child.Anchor(Vector2.Zero);

        child.Position = new Vector3(-150f, -50f, 0f);

        // The anchor is the parent's bottom left corner at (-200, -100), and the world point
        // (-150, -50) lies 50 to the right and 50 above it.
        Assert.Equal(new Vector2(50f, 50f), child.AnchoredPosition);
    }

    [Fact]
    public void Children_of_widget_objects_get_a_widget_rectangle()
    {
        var plain = new SceneObject("Plain");

        Assert.IsType<RectTransform>(new SceneObject("Child", parent.Object).Transform);
        Assert.IsNotType<RectTransform>(new SceneObject("Child", plain).Transform);
        // Reading RectTransform on a plain object throws instead of returning null, and the
        // message names the object so that it can be found.
        var error = Assert.Throws<InvalidOperationException>(() => plain.RectTransform);
        Assert.Contains("'Plain' has no RectTransform", error.Message);
    }

    /// <summary>
    /// Reads "x y" with a point as decimal separator on any machine. Text with fewer than two parts
    /// throws, and further parts are ignored.
    /// </summary>
    private static Vector2 V(string text)
    {
        var parts = text.Split(' ');
        return new Vector2(float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    private static string WorldEdges(RectTransform rect)
    {
        var local = rect.Rect;
        // Here y grows upwards and Rect.Top holds the smaller y, so Top belongs to the lower
        // corner. Two corners are enough as long as nothing is rotated, and rounding to three
        // decimals keeps float noise out of the comparison.
        var min = rect.TransformPoint(new Vector3(local.Left, local.Top, 0f));
        var max = rect.TransformPoint(new Vector3(local.Right, local.Bottom, 0f));
        return string.Join(" ", new[] { min.X, min.Y, max.X, max.Y }.Select(v => MathF.Round(v, 3).ToString(CultureInfo.InvariantCulture)));
    }
}
