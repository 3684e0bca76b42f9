namespace FiveDays.Engine.Backends;

/// <summary>There is no screen to open a window on (or no OpenGL to draw it with).</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message)
{
}
