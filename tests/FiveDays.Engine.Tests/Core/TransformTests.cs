/*
 * Checks how objects combine their own position, scale and turn with those of their parents, and
 * how changing the parent affects that. Each test builds a small tree of SceneObjects, sets local
 * or world values and reads the others back. Most comparisons go through AssertNear, which allows
 * for the rounding that turning by degrees brings in.
 */
using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private const int Digits = 4;

    private readonly TestHost test = new();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Scale 2 by 3 with a 90 degree turn fixes the order: local (1, 1) scales to (2, 3) and turns
    /// to (-3, 2), while turning first would give (-2, 3). The parent's position is added last and
    /// is not scaled.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 1f, 2f, 1f, 2f)]
    [InlineData(10f, 0f, 2f, 2f, 0f, 1f, 1f, 12f, 2f)]
    [InlineData(10f, 0f, 1f, 1f, 90f, 1f, 0f, 10f, 1f)]
    [InlineData(10f, 0f, 2f, 2f, 90f, 1f, 0f, 10f, 2f)]
    [InlineData(0f, 0f, 2f, 3f, 0f, 1f, 1f, 2f, 3f)]
    [InlineData(0f, 0f, 2f, 3f, 90f, 1f, 1f, -3f, 2f)]
    [InlineData(5f, 5f, 1f, 1f, 180f, 1f, 2f, 4f, 3f)]
    public void World_position_goes_through_the_parent_scale_then_rotation_then_position(
        float parentX, float parentY, float scaleX, float scaleY, float turn, float localX, float localY, float worldX, float worldY)
    {
        var parent = new SceneObject("P");
        parent.Transform.LocalPosition = new Vector3(parentX, parentY, 0f);
        parent.Transform.LocalScale = new Vector3(scaleX, scaleY, 1f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        var child = new SceneObject("C", parent);

        child.Transform.LocalPosition = new Vector3(localX, localY, 0f);

        AssertNear(new Vector3(worldX, worldY, 0f), child.Transform.Position);
    }

    [Fact]
    public void World_position_follows_a_change_two_levels_up()
    {
        var top = new SceneObject("Top");
        var middle = new SceneObject("Middle", top);
        middle.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var leaf = new SceneObject("Leaf", middle);
        leaf.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        AssertNear(new Vector3(2f, 0f, 0f), leaf.Transform.Position);

        top.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        Assert.Equal(new Vector3(3f, 0f, 0f), middle.Transform.Position);
        top.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        // At scale 3 the leaf lies at (6, 0); the turn about Top's origin takes it to (0, 6). The
        // positions read earlier must not be reused here.
        AssertNear(new Vector3(0f, 6f, 0f), leaf.Transform.Position);
    }

    [Fact]
    public void Setting_the_world_position_under_a_turned_scaled_parent_lands_there()
    {
        var parent = new SceneObject("P");
        parent.Transform.LocalPosition = new Vector3(4f, -2f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var child = new SceneObject("C", parent);

        child.Transform.Position = new Vector3(4f, 0f, 1f);

        AssertNear(new Vector3(4f, 0f, 1f), child.Transform.Position);
        // Working back, the offset from the parent is (0, 2, 1), undoing the turn gives (2, 0, 1),
        // and halving gives (1, 0, 0.5).
        AssertNear(new Vector3(1f, 0f, 0.5f), child.Transform.LocalPosition);
    }

    /// <summary>
    /// Keeping world x at 1 under a parent at 10 needs local x 1 - 10 = -9; otherwise local x stays
    /// 1 and world x becomes 11.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, -9f)]
    [InlineData(false, 11f, 1f)]
    public void Reparenting_keeps_the_world_position_only_when_asked(bool keep, float worldX, float localX)
    {
        var child = new SceneObject("C");
        child.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        var parent = new SceneObject("P");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        // The value is thrown away on purpose: a world position worked out before the move must
        // not be returned after it.
        _ = child.Transform.Position;

        child.SetParent(parent, keepWorldPosition: keep);

        AssertNear(new Vector3(worldX, 1f, 0f), child.Transform.Position);
        AssertNear(new Vector3(localX, 1f, 0f), child.Transform.LocalPosition);
    }

    [Fact]
    public void Putting_an_object_under_its_own_descendant_is_refused()
    {
        var parent = new SceneObject("P");
        var child = new SceneObject("C", parent);

        var error = Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));

        Assert.Contains("'P' under its own descendant 'C'", error.Message);
        // A refused move must leave the tree as it was.
        Assert.Null(parent.Parent);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Digits);
        Assert.Equal(expected.Y, actual.Y, Digits);
        Assert.Equal(expected.Z, actual.Z, Digits);
    }
}
