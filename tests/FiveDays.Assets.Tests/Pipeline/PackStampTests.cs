/*
 * Builds and stamps a small pack for every test case, then checks that PackStamp.Matches accepts
 * it untouched and rejects it after any one of the listed changes. The constructor must build
 * before it stamps, because the stamp records the sizes and write times of files already in place.
 * Each case changes one thing only, so a failure names the check that let it through.
 */
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Tests.Pipeline;

/// <summary>When a start may trust the pack from the sizes and times of its files, and when it must hash them.</summary>
public sealed class PackStampTests : IDisposable
{
    private readonly TempFolder pack = new();
    private readonly AssetCatalog catalog = new CountingJobs().Catalog();

    public PackStampTests()
    {
        var manifest = PackBuilder.Build(pack.Path, catalog);
        PackStamp.Write(pack.Path, catalog.Version, manifest.Entries.Select(entry => entry.Path));
    }

    /// <summary>
    /// A neighbour of the pack folder, named after it so that it does not collide with another
    /// test's file.
    /// </summary>
    private string Outside => Path.Combine(Path.GetDirectoryName(pack.Path)!, Path.GetFileName(pack.Path) + "-outside.txt");

    public void Dispose()
    {
        pack.Dispose();
        // File.Delete does nothing when the file is missing, so the cases that never make it need
        // no check.
        File.Delete(Outside);
    }

    [Fact]
    public void A_pack_as_it_was_stamped_matches()
    {
        Assert.True(PackStamp.Matches(pack.Path, catalog.Version));
    }

    [Theory]
    [InlineData("rewrite a file, same size")]
    [InlineData("resize a file")]
    [InlineData("remove a file")]
    [InlineData("rewrite the manifest")]
    [InlineData("another generator")]
    [InlineData("no stamp")]
    [InlineData("a stamp naming a path outside the pack")]
    [InlineData("a stamp without the manifest's line")]
    public void Any_change_since_the_stamp_sends_the_start_to_the_full_check(string change)
    {
        var stamp = pack.File(PackStamp.FileName);
        var version = catalog.Version;
        switch (change)
        {
            case "rewrite a file, same size":
                var bytes = File.ReadAllBytes(pack.File("a.txt"));
                File.WriteAllBytes(pack.File("a.txt"), bytes);
                // The bytes and the size are unchanged, so the time alone must give the rewrite
                // away. A full minute ahead differs from the stamped time even on a file system
                // with coarse times.
                File.SetLastWriteTimeUtc(pack.File("a.txt"), DateTime.UtcNow.AddMinutes(1));
                break;
            case "resize a file":
                File.AppendAllText(pack.File("deep/b2.txt"), "x");
                break;
            case "remove a file":
                File.Delete(pack.File("c.txt"));
                break;
            case "rewrite the manifest":
                File.SetLastWriteTimeUtc(pack.File(PackManifest.FileName), DateTime.UtcNow.AddMinutes(1));
                break;
            case "another generator":
                version = "000000000000";
                break;
            case "no stamp":
                File.Delete(stamp);
                break;
            case "a stamp naming a path outside the pack":
                // The outside file exists, so only the path check can refuse it.
                File.WriteAllText(Outside, "x");
                var info = new FileInfo(Outside);
                // The added line states the outside file's true size and time, so neither of those
                // can be the reason for the refusal.
                File.AppendAllText(stamp, $"../{info.Name}\t{info.Length}\t{info.LastWriteTimeUtc.Ticks}\n");
                break;
            default:
                // Every other line stays valid, so the stamp is refused only because it does not
                // vouch for the manifest.
                File.WriteAllLines(stamp, File.ReadAllLines(stamp).Where(line => !line.StartsWith(PackManifest.FileName, StringComparison.Ordinal)));
                break;
        }

        Assert.False(PackStamp.Matches(pack.Path, version));
    }
}
