/*
 * Sets up a headless game for the ads tests and passes frames and clicks on to a scene driver. The
 * constructor registers the scenes but loads none, so a test has to load one itself before it
 * acts.
 */
using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Scripting;
using FiveDays.Engine.Storage;
using FiveDays.Platform.Ads;

namespace FiveDays.Tests.Ads;

/// <summary>A headless game with the game's scenes and dialogs, on the ads service the test gives it.</summary>
internal sealed class AdsHost : IDisposable
{
    public AdsHost(IMobileAds? ads = null, float frameDelta = 1f / 60f, AdBehaviour? behaviour = null)
    {
        Backend = new HeadlessBackend(frameDelta: frameDelta);
        // Errors are rethrown so that a fault inside a frame fails the test.
        Host = new EngineHost(new EngineOptions { Backend = Backend, Prefs = Prefs.InMemory(), PersistentDataPath = Path.GetTempPath(), RethrowErrors = true });
        Ads = ads ?? new StandInAds(Host, behaviour ?? AdBehaviour.Default);
        MobileAds.Use(Host, Ads);
        GameRunner.RegisterScenes(Host);
        Driver = new SceneDriver(Host);
    }

    public EngineHost Host { get; }

    public HeadlessBackend Backend { get; }

    public IMobileAds Ads { get; }

    public SceneDriver Driver { get; }

    public Prefs Prefs => Host.Prefs;

    public void Frames(int count) => Driver.Frames(count);

    public void Click(string name) => Driver.Click(name);

    public bool IsActive(string name) => Host.Find(name) is not null;

    public void Dispose() => Host.Dispose();
}
