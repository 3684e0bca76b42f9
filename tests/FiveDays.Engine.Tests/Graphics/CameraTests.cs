/*
 * Checks the main camera's mapping between window pixels and world units, in windows of the
 * picture's own shape and with bars at the sides or above and below. Each test makes its own
 * TestHost because the window size belongs to the case. In the expected values y grows upwards on
 * screen as in the world, and screen z is the distance in front of the camera.
 */
using System.Numerics;

namespace FiveDays.Engine.Tests.Graphics;

public sealed class CameraTests
{
    private const int Digits = 4;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 960)]
    [InlineData(540, 1200)]
    public void Screen_centre_is_the_camera_position(int width, int height)
    {
        using var test = new TestHost(width: width, height: height);
        var camera = test.Host.MainCamera;
        camera.Position = new Vector3(3f, -2f, -10f);

        // The camera is at z -10, so a depth of 10 lands on world z 0.
        var world = camera.ScreenToWorld(new Vector3(width / 2f, height / 2f, 10f));

        AssertNear(new Vector3(3f, -2f, 0f), world);
    }

    /// <summary>
    /// With a picture 960 pixels high a unit is 96 pixels, so its 540 pixel width reaches 270 / 96
    /// = 2.8125 either side. In the 1000 wide window the picture starts at x 230, and x 0, inside
    /// the bar, gives -500 / 96 = -5.2083.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0f, -2.8125f, -5f)]
    [InlineData(540, 960, 540f, 960f, 2.8125f, 5f)]
    [InlineData(540, 960, 270f, 576f, 0f, 1f)]
    [InlineData(1000, 960, 230f, 0f, -2.8125f, -5f)]
    [InlineData(1000, 960, 770f, 960f, 2.8125f, 5f)]
    [InlineData(1000, 960, 0f, 480f, -5.2083f, 0f)]
    [InlineData(540, 1200, 0f, 120f, -2.8125f, -5f)]
    public void Ten_world_units_span_the_picture_height_and_bars_lie_outside(int width, int height, float screenX, float screenY, float worldX, float worldY)
    {
        using var test = new TestHost(width: width, height: height);

        var world = test.Host.MainCamera.ScreenToWorld(new Vector3(screenX, screenY, 0f));

        Assert.Equal(worldX, world.X, Digits);
        Assert.Equal(worldY, world.Y, Digits);
    }

    [Theory]
    [InlineData(540, 960, 12f, 700f)]
    [InlineData(1000, 960, 999f, 1f)]
    [InlineData(540, 1200, 300f, 1100f)]
    public void Screen_to_world_and_back_is_the_same_point(int width, int height, float x, float y)
    {
        using var test = new TestHost(width: width, height: height);
        var camera = test.Host.MainCamera;
        camera.Position = new Vector3(-1.5f, 4f, -10f);

        var back = camera.WorldToScreen(camera.ScreenToWorld(new Vector3(x, y, 10f)));

        AssertNear(new Vector3(x, y, 10f), back);
    }

    [Fact]
    public void World_to_screen_matrix_agrees_with_world_to_screen()
    {
        // Side bars and a moved camera make both offsets nonzero, so a matrix that lost either
        // would disagree. Both ways should give (356, 96).
        using var test = new TestHost(width: 1000, height: 960);
        var camera = test.Host.MainCamera;
        camera.Position = new Vector3(2f, 1f, -10f);
        var world = new Vector3(0.5f, -3f, 0f);

        var byMatrix = Vector2.Transform(new Vector2(world.X, world.Y), camera.WorldToScreenMatrix());

        var direct = camera.WorldToScreen(world);
        Assert.Equal(direct.X, byMatrix.X, Digits);
        Assert.Equal(direct.Y, byMatrix.Y, Digits);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Digits);
        Assert.Equal(expected.Y, actual.Y, Digits);
        Assert.Equal(expected.Z, actual.Z, Digits);
    }
}
