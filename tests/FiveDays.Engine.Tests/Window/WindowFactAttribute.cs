namespace FiveDays.Engine.Tests.Window;

/// <summary>A test that needs a real window; it is reported as skipped where there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!HasDisplay())
        {
            Skip = "no display: run under xvfb-run to include window tests";
        }
    }

    // The window library talks to X11 on Linux (XWayland included), so DISPLAY is what counts.
    public static bool HasDisplay() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
