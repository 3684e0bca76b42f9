using FiveDays.Engine.Backends.Headless;

namespace FiveDays.Tests.Action;

/// <summary>A headless engine with one updater component, for actions that touch scene objects or run as routines.</summary>
internal sealed class ActionScene : IDisposable
{
    /// <summary>A power of two, so accumulated frame times stay exact.</summary>
    public const float FrameDelta = 0.0625f;

    public ActionScene()
    {
        Host = new EngineHost(new EngineOptions
        {
            Backend = new HeadlessBackend(frameDelta: FrameDelta),
            RethrowErrors = true,
            PersistentDataPath = Path.GetTempPath(),
        });
        Updater = new SceneObject("Updater").AddComponent<Updater>();
        // One frame first, so the engine's frame delta is set before anything runs.
        Host.RunFrame();
    }

    public EngineHost Host { get; }

    public Updater Updater { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.RunFrame();
        }
    }

    public void Dispose() => Host.Dispose();
}
