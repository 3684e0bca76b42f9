namespace FiveDays.Engine.Storage;

/// <summary>
/// A save that did not reach the disk. The store file is left as it was and the values stay in memory,
/// so the caller can simply try again later.
/// </summary>
public sealed class PrefsSaveException : IOException
{
    public PrefsSaveException(string filePath, Exception cause)
        : base($"Could not save preferences to '{filePath}': {cause.Message}", cause)
    {
        FilePath = filePath;
        // Keeps disk-full and similar codes visible to callers that check HResult.
        HResult = cause.HResult;
    }

    public string FilePath { get; }
}
