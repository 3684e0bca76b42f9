namespace FiveDays.Engine.Tests.Window;

/// <summary>A test that needs a real window; it is reported as skipped where no window can be opened.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowTestFramework.DisplayProblem is not null)
        {
            Skip = WindowTestFramework.SkipReason;
        }
    }

    public static bool HasDisplay() => WindowTestFramework.DisplayProblem is null;
}
