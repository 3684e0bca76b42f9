namespace FiveDays.Engine.Tests.Window;

/// <summary>A fact that needs Linux (its /proc files); skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "needs Linux's /proc";
        }
    }
}
