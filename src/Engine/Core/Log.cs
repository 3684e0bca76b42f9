namespace FiveDays.Engine.Core;

/// <summary>
/// The engine log. Lines go to every attached sink; the entry point attaches the console,
/// tests attach a list. Writing is cheap when no sink is attached.
/// </summary>
public sealed class Log
{
    private readonly List<Action<LogLevel, string>> sinks = new();
    private readonly object gate = new();

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Attaches a sink; dispose the result to detach it.</summary>
    public IDisposable AddSink(Action<LogLevel, string> sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
        }
        return new Detach(this, sink);
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }
        // Copy under the lock: ad callbacks may log from a worker thread.
        Action<LogLevel, string>[] current;
        lock (gate)
        {
            if (sinks.Count == 0)
            {
                return;
            }
            current = sinks.ToArray();
        }
        foreach (var sink in current)
        {
            sink(level, message);
        }
    }

    private sealed class Detach(Log log, Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (log.gate)
            {
                log.sinks.Remove(sink);
            }
        }
    }
}
