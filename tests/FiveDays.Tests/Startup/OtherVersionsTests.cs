/*
 * Lays out folders in a temporary pack cache, runs AssetPackCache.RemoveOtherVersions for one of
 * them, and checks which survive. Pack builds a complete pack with a matching manifest on top of
 * Folder, which writes bare files, so a test can make real packs, half-made ones and lookalikes.
 * The log's messages are gathered in a list, because the removal reports there what it removed or
 * left.
 */
using System.Text;
using FiveDays.Assets.Pipeline;
using FiveDays.Startup;

namespace FiveDays.Tests.Startup;

public sealed class OtherVersionsTests : IDisposable
{
    private const string Picture = "RawDate/png/BG001.png";

    private readonly string cache = Directory.CreateTempSubdirectory("five-days-cache-").FullName;
    private readonly List<string> lines = [];
    private readonly Log log = new();

    public OtherVersionsTests()
    {
        log.AddSink((_, message) => lines.Add(message));
    }

    public void Dispose() => Directory.Delete(cache, recursive: true);

    [Fact]
    public void Packs_of_other_versions_are_removed_and_nothing_else_is()
    {
        var current = Pack("0123456789ab", Picture);
        var old = Pack("aaaaaaaaaaaa", Picture);
        // As the game listed its files before XxHash128.
        var firstFormat = Folder("ffffffffffff", (Picture, Picture), (PackManifest.FileName,
            $"{{\"format\": 1, \"generator\": \"ffffffffffff\", \"files\": [{{\"path\": \"{Picture}\", \"size\": {Picture.Length}, \"sha256\": \"{new string('0', 64)}\"}}]}}"));
        // A pack whose making was stopped: a journal but no manifest. The journal line gives the
        // hash and size 1 of the text "x", which is what the picture's file holds.
        var stopped = Folder("bbbbbbbbbbbb", (PackJournal.FileName, $"generator bbbbbbbbbbbb\n{Hash("x")} 1 {Picture}\n"), (Picture, "x"));
        // Named like a version but with nothing of a pack inside, so the name alone must not be
        // enough to delete it.
        var notAPack = Folder("cccccccccccc", ("photo.jpg", "x"));
        var theirManifest = Folder("eeeeeeeeeeee", (PackManifest.FileName, "{\"name\": \"my web app\"}"));
        // The reverse case: a complete pack under a name unlike a version's, which must stay too.
        var otherName = Pack("my-pack", Picture);
        var held = Pack("dddddddddddd", Picture);
        // Held until the test ends, so the removal below meets a pack in use and has to leave it.
        using var running = PackLock.TryAcquire(held);

        RemoveOtherVersions(current);

        Assert.Equal(
            new[] { current, notAPack, theirManifest, held, otherName }.Order(StringComparer.Ordinal),
            Directory.GetDirectories(cache).Order(StringComparer.Ordinal));
        Assert.False(Directory.Exists(old) || Directory.Exists(firstFormat) || Directory.Exists(stopped));
        // One line for each of old, firstFormat and stopped.
        Assert.Equal(3, lines.Count(line => line.StartsWith("asset pack: removed the pack of generator", StringComparison.Ordinal)));
        Assert.Equal("{\"name\": \"my web app\"}", File.ReadAllText(Path.Combine(theirManifest, PackManifest.FileName)));
    }

    [Fact]
    public void An_old_pack_keeps_someones_files_put_in_it_and_a_linked_folder_is_never_entered()
    {
        var current = Pack("0123456789ab", Picture);
        var old = Pack("aaaaaaaaaaaa", Picture);
        // Not in the old pack's manifest, so the removal has to tell it from the pack's own
        // picture beside it.
        File.WriteAllText(Path.Combine(old, "RawDate", "png", "mine.png"), "someone's");
        // Someone's folder, linked in under a version's name, looks like a pack itself.
        var theirs = Pack("photos", "holiday.jpg");
        var link = Path.Combine(cache, "bbbbbbbbbbbb");
        File.CreateSymbolicLink(link, theirs);

        RemoveOtherVersions(current);

        Assert.Equal("someone's", File.ReadAllText(Path.Combine(old, "RawDate", "png", "mine.png")));
        Assert.Equal(["mine.png"], Directory.GetFileSystemEntries(Path.Combine(old, "RawDate", "png")).Select(Path.GetFileName));
        // RawDate alone is left, as it leads to the kept file; the manifest is gone.
        Assert.Single(Directory.GetFileSystemEntries(old));
        Assert.Contains(lines, line => line.EndsWith($"; the other files in '{old}' are left as they are", StringComparison.Ordinal));
        // The link itself must survive as well as the files behind it.
        Assert.Equal(theirs, new DirectoryInfo(link).LinkTarget);
        Assert.Equal(["holiday.jpg", PackManifest.FileName], Directory.GetFileSystemEntries(theirs).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The catalog has no jobs, so what gets removed depends on what lies on the disk.
    /// </summary>
    private void RemoveOtherVersions(string current) => new AssetPackCache(current, new AssetCatalog("0123456789ab", []), log).RemoveOtherVersions();

    /// <summary>A made pack of the files, each holding its own name, with its manifest.</summary>
    private string Pack(string name, params string[] files)
    {
        // Each file's text is its own path, so size and hash come from the path. They match the
        // disk because WriteAllText writes UTF-8 without a byte order mark.
        var entries = files.Select(file => new ManifestEntry(file, Encoding.UTF8.GetByteCount(file), Hash(file))).ToArray();
        var folder = Folder(name, [.. files.Select(file => (file, file))]);
        File.WriteAllBytes(Path.Combine(folder, PackManifest.FileName), new PackManifest(name, entries).ToBytes());
        return folder;
    }

    private string Folder(string name, params (string Path, string Text)[] files)
    {
        var folder = Path.Combine(cache, name);
        Directory.CreateDirectory(folder);
        foreach (var (file, text) in files)
        {
            var path = Path.Combine(folder, file);
            // The paths may have folders in them, as "RawDate/png/BG001.png" does, and
            // WriteAllText does not create those.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        return folder;
    }

    private static string Hash(string text) => ManifestEntry.HashOf(Encoding.UTF8.GetBytes(text));
}
