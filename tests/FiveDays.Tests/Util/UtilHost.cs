using FiveDays.Engine.Backends.Headless;

namespace FiveDays.Tests.Util;

/// <summary>A headless engine on the test's thread, with a fresh data folder and the log kept as lines.</summary>
internal sealed class UtilHost : IDisposable
{
    public UtilHost(float frameDelta = 1f / 60f, Clock? clock = null, string? applicationDataPath = null)
    {
        DataPath = Path.Combine(Path.GetTempPath(), "five-days-util-" + Guid.NewGuid().ToString("N"));
        var log = new Log();
        log.AddSink((level, message) => Lines.Add((level, message)));
        Host = new EngineHost(new EngineOptions
        {
            Backend = new HeadlessBackend(frameDelta: frameDelta),
            PersistentDataPath = DataPath,
            ApplicationDataPath = applicationDataPath,
            Clock = clock,
            Log = log,
            RethrowErrors = true,
        });
    }

    public EngineHost Host { get; }

    /// <summary>The persistent data path; it does not exist until something makes it.</summary>
    public string DataPath { get; }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.RunFrame();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(DataPath))
        {
            Directory.Delete(DataPath, recursive: true);
        }
        else if (File.Exists(DataPath))
        {
            File.Delete(DataPath);
        }
    }
}
