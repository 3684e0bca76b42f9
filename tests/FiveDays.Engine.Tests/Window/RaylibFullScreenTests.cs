/*
 * Switches a real window to full screen and back and checks the size the backend reports. Each
 * real switch is followed by one empty frame through Frame before the size is read.
 */
using FiveDays.Engine.Backends.Raylib;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Tests.Window;

[Collection("Window")]
public sealed class RaylibFullScreenTests
{
    [WindowFact]
    public void Full_screen_covers_the_screen_and_switched_back_the_window_has_its_size_again()
    {
        using var backend = new RaylibBackend(new RaylibBackendOptions { Title = "full screen", Width = 540, Height = 960, ForceSize = true, FontFile = RaylibTextMetricsTests.FontFile, FontName = "font" }, new Log());
        Frame(backend);
        Assert.False(backend.FullScreen);

        backend.FullScreen = true;
        Frame(backend);
        Assert.True(backend.FullScreen);
        Assert.True(backend.WindowWidth > 540 || backend.WindowHeight > 960, $"the window is still {backend.WindowWidth} × {backend.WindowHeight}");

        // Asking again for the state it is in must change nothing: were the full-screen size
        // remembered here as the one to return to, the last assertion would fail.
        backend.FullScreen = true;
        Assert.True(backend.FullScreen);
        backend.FullScreen = false;
        Frame(backend);
        Assert.False(backend.FullScreen);
        Assert.Equal((540, 960), (backend.WindowWidth, backend.WindowHeight));
    }

    private static void Frame(RaylibBackend backend)
    {
        backend.BeginFrame(new InputFrame());
        backend.Render(new DrawList());
    }
}
