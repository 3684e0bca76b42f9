namespace FiveDays.Tests.Reliability;

/// <summary>A fact that needs Linux's device files (/dev/full); skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "needs Linux's device files";
        }
    }
}
