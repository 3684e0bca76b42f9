/*
 * Fills one cache folder with six neighbours and checks which of them RemoveOtherVersions deletes.
 * A folder goes only if it is named like a version, holds a pack's manifest or journal, is not the
 * current pack and is not locked by a running game. Each folder that stays breaks one of these
 * conditions.
 */
using FiveDays.Assets.Pipeline;
using FiveDays.Startup;

namespace FiveDays.Tests.Startup;

public sealed class OtherVersionsTests : IDisposable
{
    private readonly string cache = Directory.CreateTempSubdirectory("five-days-cache-").FullName;

    public void Dispose() => Directory.Delete(cache, recursive: true);

    [Fact]
    public void Packs_of_other_versions_are_removed_and_nothing_else_is()
    {
        var current = Folder("0123456789ab", PackManifest.FileName);
        var old = Folder("aaaaaaaaaaaa", PackManifest.FileName, "RawDate/png/BG001.png");
        // Only a journal and no manifest, yet it counts as a pack and is removed.
        var stopped = Folder("bbbbbbbbbbbb", PackJournal.FileName);
        var notAPack = Folder("cccccccccccc", "photo.jpg");
        // Holds a manifest, but its name does not look like a version, so it stays.
        var otherName = Folder("my-pack", PackManifest.FileName);
        var held = Folder("dddddddddddd", PackManifest.FileName);
        // Held until the test ends, which is what keeps this folder from being removed.
        using var running = PackLock.TryAcquire(held);
        var log = new Log();
        var lines = new List<string>();
        using var sink = log.AddSink((_, message) => lines.Add(message));

        new AssetPackCache(current, new AssetCatalog("0123456789ab", []), log).RemoveOtherVersions();

        // Both sides are sorted because GetDirectories promises no order.
        Assert.Equal(
            new[] { current, notAPack, held, otherName }.Order(StringComparer.Ordinal),
            Directory.GetDirectories(cache).Order(StringComparer.Ordinal));
        Assert.False(Directory.Exists(old) || Directory.Exists(stopped));
        Assert.Equal(2, lines.Count(line => line.StartsWith("asset pack: removed the pack of generator", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Files may lie in subfolders, which are created on the way. Each holds just "x", so the packs
    /// are told apart by names, not by content.
    /// </summary>
    private string Folder(string name, params string[] files)
    {
        var folder = Path.Combine(cache, name);
        foreach (var file in files)
        {
            var path = Path.Combine(folder, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "x");
        }
        return folder;
    }
}
