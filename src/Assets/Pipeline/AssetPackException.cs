namespace FiveDays.Assets.Pipeline;

/// <summary>The pack could not be made or read; the message names the job or file and says why.</summary>
public sealed class AssetPackException : Exception
{
    public AssetPackException(string message)
        : base(message)
    {
    }

    public AssetPackException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
