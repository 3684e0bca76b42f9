namespace FiveDays.Engine.Core;

/// <summary>
/// The engine log. Lines go to every attached sink; the entry point attaches the console and the log
/// file, tests attach a list. Writing is cheap when no sink is attached. Logging never stops the game:
/// a sink that cannot write (a full disk) loses that line, and the other sinks are told so once.
/// </summary>
public sealed class Log
{
    private readonly List<Sink> sinks = new();
    private readonly object gate = new();

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Attaches a sink; dispose the result to detach it. <paramref name="name"/> says what it writes to.</summary>
    public IDisposable AddSink(Action<LogLevel, string> sink, string name = "a log sink")
    {
        var entry = new Sink(sink, name);
        lock (gate)
        {
            sinks.Add(entry);
        }
        return new Detach(this, entry);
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
        Sink[] current;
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
            if (!TryWrite(sink, level, message, out var failure) && sink.ReportFailure())
            {
                var notice = $"could not write to {sink.Name} ({failure}); its lines are dropped while that lasts";
                foreach (var other in current)
                {
                    if (other != sink)
                    {
                        TryWrite(other, LogLevel.Warning, notice, out _);
                    }
                }
            }
        }
    }

    private static bool TryWrite(Sink sink, LogLevel level, string message, out string failure)
    {
        try
        {
            sink.Write(level, message);
            failure = "";
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            failure = error.Message;
            return false;
        }
    }

    private sealed class Sink(Action<LogLevel, string> write, string name)
    {
        private int reported;

        public string Name { get; } = name;

        public void Write(LogLevel level, string message) => write(level, message);

        /// <summary>True the first time only.</summary>
        public bool ReportFailure() => Interlocked.Exchange(ref reported, 1) == 0;
    }

    private sealed class Detach(Log log, Sink sink) : IDisposable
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
