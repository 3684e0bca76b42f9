namespace FiveDays.TestSupport;

/// <summary>A theory that needs symbolic links or named pipes, which Windows grants only to some accounts or keeps out of the file system.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = UnixOnly.SkipReason;
        }
    }
}
