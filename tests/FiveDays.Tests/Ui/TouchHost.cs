/*
 * Wraps an engine and its headless backend so that a test can move the pointer and step frames in
 * one call. Press, MoveTo and Release each queue the pointer change and then run a frame, so the
 * game has seen it when they return.
 */
using System.Numerics;
using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Storage;

namespace FiveDays.Tests.Ui;

/// <summary>A headless engine for pointer tests, on the platform asked for.</summary>
internal sealed class TouchHost : IDisposable
{
    public TouchHost(RuntimePlatform platform = RuntimePlatform.Linux, float frameDelta = 0.125f)
    {
        Backend = new HeadlessBackend(frameDelta: frameDelta, platform: platform);
        // Preferences stay in memory, so tests share none, and errors in game code are rethrown to
        // fail the test.
        Host = new EngineHost(new EngineOptions { Backend = Backend, Prefs = Prefs.InMemory(), PersistentDataPath = Path.GetTempPath(), RethrowErrors = true });
    }

    public EngineHost Host { get; }

    public HeadlessBackend Backend { get; }

    public void Frame() => Host.RunFrame();

    public void Press(float x, float y)
    {
        Backend.PressPointer(new Vector2(x, y));
        Frame();
    }

    public void MoveTo(float x, float y)
    {
        Backend.MovePointer(new Vector2(x, y));
        Frame();
    }

    public void Release(float x, float y)
    {
        Backend.ReleasePointer(new Vector2(x, y));
        Frame();
    }

    public void Dispose() => Host.Dispose();
}
