using FiveDays.Assets.Pipeline;
using FiveDays.Startup;

namespace FiveDays.Tests.Window;

/// <summary>The real asset pack, made once per test run in a folder of its own, so tests never touch the player's cache.</summary>
internal static class TestAssetPack
{
    private static readonly Lazy<string> Made = new(Make, LazyThreadSafetyMode.ExecutionAndPublication);

    public static string Folder => Made.Value;

    private static string Make()
    {
        var folder = Path.Combine(Path.GetTempPath(), "five-days-test-pack-" + Environment.ProcessId);
        new AssetPackCache(folder, AssetCatalog.Discover(), new Log()).Repair(new PackProgress(), CancellationToken.None);
        return folder;
    }
}
