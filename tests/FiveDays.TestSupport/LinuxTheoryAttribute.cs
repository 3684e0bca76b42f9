namespace FiveDays.TestSupport;

/// <summary>A theory that needs Linux's /proc, pipes, devices or file modes; skipped elsewhere.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = LinuxOnly.SkipReason;
        }
    }
}
