using FiveDays.Engine.Backends.Raylib;
using FiveDays.Engine.Content;
using FiveDays.Engine.Storage;

namespace FiveDays.Tests.Window;

/// <summary>A game in the real window, at its reference size, with the game's font, the test pack and every scene registered.</summary>
internal static class GameWindowHost
{
    public static EngineHost Open(Prefs prefs, string dataPath)
    {
        Directory.CreateDirectory(dataPath);
        var font = File.ReadAllBytes(GameRunner.FontPath);
        var host = new EngineHost(new EngineOptions
        {
            Backend = new RaylibBackend(new RaylibBackendOptions { Title = GameRunner.Title, ForceSize = true, FontFile = font, FontName = "font" }, new Log()),
            Prefs = prefs,
            Resources = new Resources(TestAssetPack.Folder),
            PersistentDataPath = dataPath,
            RethrowErrors = true,
        });
        GameRunner.RegisterScenes(host);
        return host;
    }

    /// <summary>Saves the next drawn frame to <paramref name="path"/> and reads it back.</summary>
    public static Picture Shot(EngineHost host, string path)
    {
        host.App.CaptureScreenshotTo(path);
        host.Run(1);
        return Picture.Load(path);
    }

    /// <summary>Runs frames until <paramref name="done"/>, failing after 600.</summary>
    public static void RunUntil(EngineHost host, Func<bool> done, string what)
    {
        for (var i = 0; i < 600 && !done(); i++)
        {
            host.Run(1);
        }
        Assert.True(done(), $"{what} did not come within 600 frames");
    }
}
