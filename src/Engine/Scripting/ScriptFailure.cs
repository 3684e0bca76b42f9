namespace FiveDays.Engine.Scripting;

/// <summary>A scripted step found something other than it expected (a missing object, a failed expectation).</summary>
public sealed class ScriptFailure(string message) : Exception(message)
{
}
