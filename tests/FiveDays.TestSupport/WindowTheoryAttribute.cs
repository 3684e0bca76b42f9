namespace FiveDays.TestSupport;

/// <summary>A table of cases that needs a real window; skipped where no window can be opened.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!WindowTestFramework.HasDisplay())
        {
            Skip = WindowTestFramework.SkipReason;
        }
    }
}
