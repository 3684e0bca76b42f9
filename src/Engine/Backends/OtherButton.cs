namespace FiveDays.Engine.Backends;

/// <summary>The mouse buttons besides the primary one, which scripts click as a player would.</summary>
public enum OtherButton
{
    Middle,
    Right,
}
