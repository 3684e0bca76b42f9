namespace FiveDays.Tests.Window;

/// <summary>A test that needs a real window; skipped where no window can be opened.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowTestFramework.DisplayProblem is not null)
        {
            Skip = WindowTestFramework.SkipReason;
        }
    }
}
