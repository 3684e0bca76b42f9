/*
 * Checks the slower hash check that backs up the quick stamp comparison of an asset pack. The
 * constructor makes a complete, stamped pack, and each test then alters a file or stops the check
 * and looks at the logged lines and at whether the stamp still matches. CheckHashes only reports
 * damage and drops the stamp; the mending is left to a later full check.
 */
using FiveDays.Assets.Pipeline;
using FiveDays.Startup;

namespace FiveDays.Tests.Startup;

/// <summary>A pack trusted from its stamp is still hashed, later: damage the stamp missed is named and mended at the next start.</summary>
public sealed class PackHashCheckTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("five-days-hash-check-").FullName;
    private readonly CountingCatalog jobs = new();
    private readonly List<string> lines = [];
    private readonly Log log = new();
    private readonly AssetPackCache cache;

    public PackHashCheckTests()
    {
        log.AddSink((level, message) => lines.Add($"{level}: {message}"), "the test");
        cache = new AssetPackCache(folder, jobs.Catalog(), log);
        // Run on an empty folder, this makes all four files and the stamp that the tests start
        // from.
        cache.Repair(new PackProgress(), CancellationToken.None);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_made_pack_is_stamped_and_its_hashes_find_nothing()
    {
        Assert.True(cache.MatchesStamp());

        cache.CheckHashes(CancellationToken.None);

        Assert.DoesNotContain(lines, line => line.StartsWith("Warning", StringComparison.Ordinal));
        Assert.True(cache.MatchesStamp());
    }

    [Fact]
    public void A_file_changed_behind_its_size_and_time_is_named_and_the_stamp_dropped()
    {
        var file = Path.Combine(folder, "RawDate", "fake", "two.txt");
        var time = File.GetLastWriteTimeUtc(file);
        // Four bytes, just like "two\n"; with the old write time put back, size and time give
        // nothing away and only the hash differs.
        File.WriteAllText(file, "tw0\n");
        File.SetLastWriteTimeUtc(file, time);
        Assert.True(cache.MatchesStamp());

        cache.CheckHashes(CancellationToken.None);

        Assert.Contains("Warning: asset pack: 'RawDate/fake/two.txt' is damaged (its content does not match its hash); it is made again at the next start", lines);
        Assert.False(cache.MatchesStamp());
        // The next start's full check finds it and makes only its job again.
        Assert.Equal(["two"], cache.Verify().JobsToRun.Select(job => job.Name));
    }

    [Fact]
    public void The_hashes_are_checked_without_the_generator()
    {
        var file = Path.Combine(folder, "RawDate", "fake", "three.txt");
        var time = File.GetLastWriteTimeUtc(file);
        // Six bytes, as many as "three\n", so this damage too shows only in the hash.
        File.WriteAllText(file, "thr3e\n");
        File.SetLastWriteTimeUtc(file, time);
        var catalog = jobs.Catalog();
        // The lazy catalog throws as soon as its value is read, so the test fails if the check
        // asks for the jobs; the version is passed on its own.
        var withoutJobs = new AssetPackCache(folder, catalog.Version, new Lazy<AssetCatalog>(() => throw new InvalidOperationException("the generator's jobs were made")), log);

        withoutJobs.CheckHashes(CancellationToken.None);

        Assert.Contains("Warning: asset pack: 'RawDate/fake/three.txt' is damaged (its content does not match its hash); it is made again at the next start", lines);
    }

    [Fact]
    public void Stopping_the_game_ends_the_check_early_and_keeps_the_stamp()
    {
        using var stop = new CancellationTokenSource();
        // Cancelled before the check begins, so the outcome does not depend on timing.
        stop.Cancel();

        Assert.Throws<OperationCanceledException>(() => cache.CheckHashes(stop.Token));
        // A check that was stopped has proved nothing against the pack, so the stamp stays valid.
        Assert.True(cache.MatchesStamp());
    }
}
