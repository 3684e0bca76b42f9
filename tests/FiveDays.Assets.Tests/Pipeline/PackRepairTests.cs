/*
 * Damages a finished pack in different ways and checks that a repair finds the damage and runs no
 * more jobs than it must. The constructor builds the pack once with counting jobs, so each job
 * starts at one run and a second run means the repair made its files again. Damage to a single
 * file costs one job, while a manifest that cannot be relied on costs them all. The last test uses
 * a catalog and folder of its own to run two repairs at the same time.
 */
using System.Text;
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Tests.Pipeline;

public sealed class PackRepairTests : IDisposable
{
    private readonly TempFolder pack = new();
    private readonly CountingJobs jobs = new();
    private readonly AssetCatalog catalog;

    public PackRepairTests()
    {
        catalog = jobs.Catalog();
        PackBuilder.Build(pack.Path, catalog);
    }

    public void Dispose() => pack.Dispose();

    [Fact]
    public void An_intact_pack_verifies_complete_and_a_repair_runs_nothing()
    {
        var check = PackVerifier.Check(pack.Path, catalog);

        Assert.True(check.IsComplete);
        Assert.Equal(4, check.Intact.Count);
        PackBuilder.Repair(pack.Path, catalog);
        Assert.All(jobs.AllRuns.Values, runs => Assert.Equal(1, runs));
    }

    [Theory]
    [InlineData("delete", "deep/b2.txt", "b", "it is missing")]
    [InlineData("flip", "a.txt", "a", "its content does not match its hash")]
    [InlineData("truncate", "c.txt", "c", "it has 2 bytes instead of")]
    public void A_damaged_file_is_found_and_only_its_job_runs_again(string damage, string file, string job, string reason)
    {
        var path = pack.File(file);
        switch (damage)
        {
            case "delete":
                File.Delete(path);
                break;
            case "flip":
                var bytes = File.ReadAllBytes(path);
                // One flipped bit leaves the length as it was, so only the hash can show the
                // change.
                bytes[3] ^= 0x20;
                File.WriteAllBytes(path, bytes);
                break;
            default:
                File.WriteAllText(path, "ab");
                break;
        }

        var found = PackBuilder.Repair(pack.Path, catalog);

        // The repair returns what it found before mending, so the damage is still listed here
        // although the file is whole again.
        var damaged = Assert.Single(found.Damaged);
        Assert.Equal(file, damaged.Path);
        Assert.StartsWith(reason, damaged.Reason);
        Assert.Equal([job], found.JobsToRun.Select(j => j.Name));
        Assert.Equal(2, jobs.Runs(job));
        // Three runs from the build and one from the repair. Together with the line above, this
        // shows that no other job ran.
        Assert.Equal(4, jobs.AllRuns.Values.Sum());
        Assert.True(PackVerifier.Check(pack.Path, catalog).IsComplete);
        Assert.Equal($"made by {job} for {file}\n", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("truncate")]
    [InlineData("delete")]
    [InlineData("other generator")]
    public void A_manifest_that_cannot_be_trusted_remakes_the_whole_pack(string damage)
    {
        var manifest = pack.File(PackManifest.FileName);
        switch (damage)
        {
            case "truncate":
                File.WriteAllBytes(manifest, File.ReadAllBytes(manifest)[..40]);
                break;
            case "delete":
                File.Delete(manifest);
                break;
            default:
                // The JSON stays valid and the files stay intact; only the generator's name
                // differs. That alone makes the whole pack out of date.
                File.WriteAllText(manifest, File.ReadAllText(manifest).Replace("test01", "old999"));
                break;
        }

        var found = PackBuilder.Repair(pack.Path, catalog);

        Assert.NotNull(found.ManifestProblem);
        Assert.All(jobs.AllRuns.Values, runs => Assert.Equal(2, runs));
        Assert.True(PackVerifier.Check(pack.Path, catalog).IsComplete);
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("/tmp/outside.txt")]
    [InlineData("deep\\\\b1.txt")]
    public void A_manifest_entry_that_leaves_the_pack_is_refused_and_never_touched(string entry)
    {
        var manifest = pack.File(PackManifest.FileName);
        // The entry is pasted into JSON text, where a backslash must be doubled. The last case
        // therefore has two backslashes here and one once parsed, which is why the message below
        // is compared with the pair reduced to one.
        File.WriteAllText(manifest, File.ReadAllText(manifest).Replace("\"a.txt\"", $"\"{entry}\""));
        // The place beside the pack folder where ../outside.txt would end up if the path were
        // followed.
        var outside = Path.Combine(Path.GetDirectoryName(pack.Path)!, "outside.txt");

        var check = PackVerifier.Check(pack.Path, catalog);

        Assert.Contains($"'{entry.Replace("\\\\", "\\")}' is refused", check.ManifestProblem);
        // One bad path discredits the whole manifest, so every job is due and not just the one
        // that makes a.txt.
        Assert.Equal(catalog.Jobs, check.JobsToRun);
        PackBuilder.Repair(pack.Path, catalog);
        Assert.False(File.Exists(outside));
        Assert.DoesNotContain(entry, File.ReadAllText(manifest));
    }

    [Fact]
    public void A_file_the_manifest_does_not_list_is_made_again()
    {
        var manifest = PackManifest.Parse(File.ReadAllBytes(pack.File(PackManifest.FileName)));
        // Leaves c.txt intact on disk but unlisted. With no hash to compare it with, the repair
        // has to make it again.
        var shorter = new PackManifest(manifest.Generator, manifest.Entries.Where(entry => entry.Path != "c.txt"));
        File.WriteAllBytes(pack.File(PackManifest.FileName), shorter.ToBytes());

        var found = PackBuilder.Repair(pack.Path, catalog);

        Assert.Equal(new DamagedFile("c.txt", "it is not in the manifest"), Assert.Single(found.Damaged));
        Assert.Equal(2, jobs.Runs("c"));
        Assert.Contains("\"c.txt\"", Encoding.UTF8.GetString(File.ReadAllBytes(pack.File(PackManifest.FileName))));
    }

    [Fact]
    public async Task A_second_maker_waits_for_the_first_and_then_finds_nothing_left_to_do()
    {
        using var gate = new ManualResetEventSlim();
        var runs = 0;
        var slow = new AssetCatalog("test01", [new AssetJob("slow", ["slow.txt"], () =>
        {
            // Keeps the job, and with it the repair that runs it, from finishing until the test
            // has started the second repair.
            gate.Wait();
            // Interlocked, because if the lock failed to keep the two repairs apart, both could
            // count at once and a lost update would hide it.
            Interlocked.Increment(ref runs);
            return [new AssetFile("slow.txt", Encoding.UTF8.GetBytes("slow\n"))];
        })]);
        using var second = new TempFolder();

        var first = Task.Run(() => PackBuilder.Repair(second.Path, slow));
        // The lock file shows that the first repair has reached the folder. The time limit turns a
        // repair that never gets there into a failure instead of a hang.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(second.Path, PackLock.FileName)), TimeSpan.FromSeconds(30)));
        var waiting = Task.Run(() => PackBuilder.Repair(second.Path, slow));
        gate.Set();

        PackCheck[] found = [await first, await waiting];

        // One of them made the file; the other, let in after it, found the pack complete.
        Assert.Equal([false, true], found.Select(check => check.IsComplete).Order());
        Assert.Equal(1, runs);
    }
}
