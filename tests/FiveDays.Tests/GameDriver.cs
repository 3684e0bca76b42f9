/*
 * Lets a test play the registered scenes as one chain of calls: each step goes to a SceneDriver
 * and returns this same driver. The host belongs to the driver and ends with Dispose, so tests
 * hold it in a using.
 */
using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Scripting;
using FiveDays.Engine.Storage;

namespace FiveDays.Tests;

/// <summary>The game's scenes on the headless backend, driven step by step as the script mode drives them.</summary>
internal sealed class GameDriver : IDisposable
{
    private readonly SceneDriver steps;

    /// <summary>
    /// Without prefs each driver gets its own empty in-memory store; passing one lets a test
    /// prepare saved data first.
    /// </summary>
    public GameDriver(string firstScene, Prefs? prefs = null)
    {
        Backend = new HeadlessBackend();
        Host = new EngineHost(new EngineOptions
        {
            Backend = Backend,
            Prefs = prefs ?? Prefs.InMemory(),
            PersistentDataPath = Path.Combine(Path.GetTempPath(), "five-days-tests"),
            RethrowErrors = true,
        });
        // Scenes are registered before the first one is loaded by name.
        GameRunner.RegisterScenes(Host);
        Host.Scenes.Load(firstScene);
        steps = new SceneDriver(Host);
    }

    public EngineHost Host { get; }

    public HeadlessBackend Backend { get; }

    public Prefs Prefs => Host.Prefs;

    public GameDriver Frames(int count)
    {
        steps.Frames(count);
        return this;
    }

    public GameDriver Click(string name)
    {
        steps.Click(name);
        return this;
    }

    public GameDriver ClickTag(string tag)
    {
        steps.ClickTag(tag);
        return this;
    }

    public GameDriver Drag(float x1, float y1, float x2, float y2, int frames)
    {
        steps.Drag(x1, y1, x2, y2, frames);
        return this;
    }

    public GameDriver Key(Key key)
    {
        steps.Key(key);
        return this;
    }

    public GameDriver ExpectScene(string name)
    {
        steps.ExpectScene(name);
        return this;
    }

    /// <summary>
    /// The value is compared as text, so a stored count of three is expected as "3".
    /// </summary>
    public GameDriver ExpectPref(string key, string value)
    {
        steps.ExpectPref(key, value);
        return this;
    }

    public void Dispose() => Host.Dispose();
}
