namespace FiveDays.Util;

/// <summary>A thin front over the engine log, plus assertions that throw.</summary>
public static class NSDebug
{
    /// <summary>Always false; the operations below write regardless.</summary>
    public static bool IsEnable => false;

    /// <summary>Kept for callers that initialise their services in order; there is nothing to set up.</summary>
    public static void Init()
    {
    }

    public static void Log(string message) => EngineHost.Current.Log.Info(message);

    public static void LogWarning(string message) => EngineHost.Current.Log.Warning(message);

    public static void LogError(string message) => EngineHost.Current.Log.Error(message);

    /// <summary>Writes nothing: formatted lines are switched off in this game.</summary>
    public static void LogFormat(string message, params object[] args)
    {
    }

    /// <summary>Writes nothing: formatted lines are switched off in this game.</summary>
    public static void LogWarningFormat(string message, params object[] args)
    {
    }

    public static void Assert(bool condition, string message)
    {
        if (!condition)
        {
            throw new Exception("ASSERT!! : " + message);
        }
    }

    /// <summary>Checks nothing: only the form with a message asserts.</summary>
    public static void Assert(bool condition)
    {
    }
}
