namespace FiveDays.Platform.Share;

/// <summary>A share picture that could not be saved; <see cref="Reason"/> is the few words the sheet shows.</summary>
public sealed class PictureSaveException(string reason, string message, Exception? inner = null) : Exception(message, inner)
{
    public string Reason { get; } = reason;
}
