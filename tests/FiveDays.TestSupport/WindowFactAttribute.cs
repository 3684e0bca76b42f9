namespace FiveDays.TestSupport;

/// <summary>A test that needs a real window; it is reported as skipped where no window can be opened.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowTestFramework.HasDisplay())
        {
            Skip = WindowTestFramework.SkipReason;
        }
    }
}
