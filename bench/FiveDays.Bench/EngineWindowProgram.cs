using FiveDays.Engine.Backends.Raylib;
using FiveDays.Engine.Core;

namespace FiveDays.Bench;

/// <summary>The window content as an engine scene on the engine's raylib window backend.</summary>
internal sealed class EngineWindowProgram : IWindowProgram
{
    private readonly IDisposable logSink;
    private readonly EngineHost host;

    /// <param name="moving">False leaves every frame like the last, as a menu waiting for a tap.</param>
    public EngineWindowProgram(byte[] fontFile, bool moving)
    {
        var log = new Log();
        logSink = log.AddSink((level, message) => Console.Error.WriteLine($"[{level}] {message}"));
        var backend = new RaylibBackend(
            new RaylibBackendOptions
            {
                Title = WindowContent.Title,
                Width = WindowContent.WindowWidth,
                Height = WindowContent.WindowHeight,
                ForceSize = true,
                FontFile = fontFile,
                FontName = WindowChild.FontFileName,
            },
            log);
        host = new EngineHost(new EngineOptions { Backend = backend, Log = log, PersistentDataPath = Path.Combine(Path.GetTempPath(), "five-days-bench") });
        EngineWindowScene.Build(moving);
    }

    public void Frame() => host.RunFrame();

    public void Dispose()
    {
        host.Dispose();
        logSink.Dispose();
    }
}
