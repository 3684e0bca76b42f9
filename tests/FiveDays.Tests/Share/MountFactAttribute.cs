namespace FiveDays.Tests.Share;

/// <summary>A test that mounts a small memory file system of its own, which only root on Linux may do.</summary>
public sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            Skip = "mounting a small file system needs root on Linux";
        }
    }
}
