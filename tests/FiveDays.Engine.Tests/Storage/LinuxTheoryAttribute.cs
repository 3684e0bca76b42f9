namespace FiveDays.Engine.Tests.Storage;

/// <summary>A theory that needs Linux's pipes, devices and file modes; skipped elsewhere.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "needs Linux's pipes and devices";
        }
    }
}
