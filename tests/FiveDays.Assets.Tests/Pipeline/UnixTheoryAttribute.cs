namespace FiveDays.Assets.Tests.Pipeline;

/// <summary>A theory about named pipes, which Windows keeps out of the file system; skipped there.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "needs named pipes in the file system";
        }
    }
}
