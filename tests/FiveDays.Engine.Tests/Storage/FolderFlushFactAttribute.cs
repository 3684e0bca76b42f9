namespace FiveDays.Engine.Tests.Storage;

/// <summary>A fact about flushing a folder, which Windows has no way to do; skipped there.</summary>
public sealed class FolderFlushFactAttribute : FactAttribute
{
    public FolderFlushFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Windows cannot open a folder to flush it";
        }
    }
}
