namespace FiveDays.TestSupport;

/// <summary>A fact that needs symbolic links or named pipes, which Windows grants only to some accounts or keeps out of the file system.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = UnixOnly.SkipReason;
        }
    }
}
