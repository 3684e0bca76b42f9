using FiveDays.Engine.Backends.Raylib;

namespace FiveDays.Tests.Window;

/// <summary>A table of cases that needs a real window; skipped where no window can be opened.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    // Asked once per run: asking the X server while a test window is open can disturb it.
    private static readonly Lazy<string?> DisplayProblem = new(RaylibBackend.DisplayProblem);

    public WindowTheoryAttribute()
    {
        if (DisplayProblem.Value is { } problem)
        {
            Skip = $"{problem}: run under xvfb-run to include window tests";
        }
    }
}
