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
}
