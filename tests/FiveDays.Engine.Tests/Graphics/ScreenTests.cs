/*
 * Checks how the 1080 by 1920 reference picture is fitted into a window, and when the host takes
 * in a new window size.
 */
using System.Globalization;
using System.Numerics;

namespace FiveDays.Engine.Tests.Graphics;

public sealed class ScreenTests
{
    /// <summary>
    /// The smaller ratio sets the scale: 1920 by 1080 gives min(1920 / 1080, 1080 / 1920) = 0.5625,
    /// so the width is 607.5 and the left bar (1920 - 607.5) / 2 = 656.25.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, "0 0 540 960")]
    [InlineData(1080, 1920, 1f, "0 0 1080 1920")]
    [InlineData(1000, 960, 0.5f, "230 0 540 960")]
    [InlineData(540, 1200, 0.5f, "0 120 540 960")]
    [InlineData(1920, 1080, 0.5625f, "656.25 0 607.5 1080")]
    public void Reference_picture_is_scaled_to_fit_and_centred(int width, int height, float scale, string viewport)
    {
        using var test = new TestHost(width: width, height: height);
        var screen = test.Host.Screen;

        Assert.Equal(scale, screen.Scale);
        var v = screen.Viewport;
        Assert.Equal(viewport, string.Join(" ", new[] { v.X, v.Y, v.Width, v.Height }.Select(f => f.ToString(CultureInfo.InvariantCulture))));
        Assert.Equal(new Vector2(v.X, v.Y), screen.ReferenceToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(540f, 960f), screen.ScreenToReference(new Vector2(width / 2f, height / 2f)));
    }

    [Fact]
    public void Window_resize_is_seen_at_the_next_frame()
    {
        using var test = new TestHost();

        test.Backend.Resize(1000, 960);
        // The backend already has the new size, but the screen must keep the old one until a frame
        // runs.
        Assert.Equal(540, test.Host.Screen.Width);
        test.Frames(1);

        Assert.Equal(1000, test.Host.Screen.Width);
        Assert.Equal(230f, test.Host.Screen.Viewport.X);
    }
}
