namespace FiveDays.Engine.Scripting;

/// <summary>A script line that is not a command the runner knows, or has bad arguments.</summary>
public sealed class ScriptSyntaxException(string message) : Exception(message)
{
}
