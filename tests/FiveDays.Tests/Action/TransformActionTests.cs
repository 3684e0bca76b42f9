/*
 * Runs scale and rotation actions on one scene object and compares the transform they leave
 * behind. An action shows the time reached before its step, so the first apply writes the start
 * value. Two steps of 0.25 over 0.5 s therefore leave the target half way.
 */
using System.Numerics;
using CAction;

namespace FiveDays.Tests.Action;

public sealed class TransformActionTests : IDisposable
{
    private readonly ActionScene scene = new();
    private readonly SceneObject target = new("Target");

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_scale_eases_each_component_with_the_same_fraction()
    {
        // CubicOut at half way gives 1 - 0.5 * 0.5 * 0.5 = 0.875, which turns 1, 2 and 4 into
        // 0.875, 1.75 and 3.5.
        var scale = Scale.Create(target, 0.5f, Vector3.Zero, new Vector3(1f, 2f, 4f), Easing.CubicOut);

        Drive.Apply(scale, 0.25f, 0.25f);

        Assert.Equal(new Vector3(0.875f, 1.75f, 3.5f), target.Transform.LocalScale);
    }

    [Fact]
    public void ScaleTo_starts_from_the_scale_when_made()
    {
        target.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var scale = ScaleTo.Create(target, 0.5f, Vector3.Zero);
        // This later change must not count: Create has already taken the start, so the first apply
        // writes 2 back.
        target.Transform.LocalScale = Vector3.One;

        scale.Apply(0.25f);

        Assert.Equal(new Vector3(2f, 2f, 2f), target.Transform.LocalScale);
    }

    [Fact]
    public void A_scale_of_no_length_never_writes_a_value_that_is_not_a_number()
    {
        // With a length of 0 the fraction would be 0 / 0, so the first apply must show the start
        // and the second the end.
        var scale = Scale.Create(target, 0f, Vector3.One, new Vector3(3f, 3f, 3f));

        var shown = new[] { 0.25f, 0.25f }.Select(dt => { scale.Apply(dt); return target.Transform.LocalScale; }).ToArray();

        Assert.Equal([Vector3.One, new Vector3(3f, 3f, 3f)], shown);
    }

    [Fact]
    public void A_rotation_sets_the_local_euler_angles()
    {
        var rotate = Rotate.Create(target, 0.5f, Vector3.Zero, new Vector3(90f, 180f, 45f));

        Drive.Apply(rotate, 0.25f, 0.25f);

        Assert.Equal(new Vector3(45f, 90f, 22.5f), target.Transform.LocalEulerAngles);
    }

    [Theory]
    [InlineData(false, 180f)]
    [InlineData(true, 360f)]
    public void RotateTo_from_350_to_10_turns_back_unless_the_easing_wraps(bool clerp, float halfWay)
    {
        target.Transform.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        var rotate = RotateTo.Create(target, 0.5f, new Vector3(0f, 0f, 10f), clerp ? Easing.Clerp : null);

        // Half way is (350 + 10) / 2 = 180, while the wrapping easing heads for 370 and so passes
        // 360.
        Drive.Apply(rotate, 0.25f, 0.25f);

        Assert.Equal(new Vector3(0f, 0f, 350f), rotate.Start);
        Assert.Equal(halfWay, target.Transform.LocalEulerAngles.Z);
    }
}
