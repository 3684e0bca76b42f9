using FiveDays.Engine.Backends.Raylib;

namespace FiveDays.Engine.Tests.Window;

/// <summary>A test that needs a real window; it is reported as skipped where no window can be opened.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    // Asked once per run: asking the X server while a test window is open can disturb it.
    private static readonly Lazy<string?> DisplayProblem = new(RaylibBackend.DisplayProblem);

    public WindowFactAttribute()
    {
        if (DisplayProblem.Value is { } problem)
        {
            Skip = $"{problem}: run under xvfb-run to include window tests";
        }
    }

    public static bool HasDisplay() => DisplayProblem.Value is null;
}
