namespace FiveDays.Engine.Tests.Content;

/// <summary>A fact that needs symbolic links, which Windows only grants to some accounts.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "creating symbolic links needs extra rights on Windows";
        }
    }
}
