namespace FiveDays.Engine.Core;

/// <summary>Yield it to resume after this frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
