namespace FiveDays.TestSupport;

/// <summary>A fact that needs Linux's /proc, pipes or device files (/dev/full); skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = LinuxOnly.SkipReason;
        }
    }
}
