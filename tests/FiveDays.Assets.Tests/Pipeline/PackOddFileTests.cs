/*
 * Puts a named pipe or an oversized manifest into a finished pack and checks that the stamp, the
 * hash check and the repair each cope with it. The constructor builds the intact pack first, so
 * the odd file is the only damage unless a case removes the manifest too. Each call that could
 * meet the pipe goes through Pipe.Within, because opening a pipe for reading normally blocks until
 * something opens it for writing.
 */
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Tests.Pipeline;

/// <summary>A pipe or an outsized file where a pack file belongs: damage to mend, never waited on nor read whole.</summary>
public sealed class PackOddFileTests : IDisposable
{
    private readonly TempFolder pack = new();
    private readonly CountingJobs jobs = new();
    private readonly AssetCatalog catalog;

    public PackOddFileTests()
    {
        catalog = jobs.Catalog();
        PackBuilder.Build(pack.Path, catalog);
    }

    public void Dispose() => pack.Dispose();

    [UnixTheory]
    [InlineData(PackManifest.FileName, "not a regular file")]
    [InlineData(PackJournal.FileName, PackManifest.Missing)] // a first build stopped before its manifest
    [InlineData(PackStamp.FileName, null)]
    [InlineData("deep/b1.txt", "not a regular file")]
    public void A_pipe_in_place_of_a_pack_file_is_taken_for_damage_and_the_pack_is_mended(string name, string? hashProblem)
    {
        var pipe = pack.File(name);
        if (name == PackJournal.FileName)
        {
            // The journal case stands for a build that never finished, so the manifest must be
            // gone and its absence is the problem expected.
            File.Delete(pack.File(PackManifest.FileName));
        }
        Pipe.Make(pipe);

        var stamped = Pipe.Within(pipe, () => PackStamp.Matches(pack.Path, catalog.Version));
        var hashes = Pipe.Within(pipe, () => PackHashes.Check(pack.Path, catalog.Version));
        Pipe.Within(pipe, () => PackBuilder.Repair(pack.Path, catalog));
        // The stamp is written again here because the final assertion needs a matching one, also
        // in the case where a pipe took its place.
        Pipe.Within(pipe, () =>
        {
            PackStamp.Write(pack.Path, catalog.Version, catalog.Jobs.SelectMany(job => job.Outputs));
            return 0;
        });

        Assert.False(stamped);
        var problems = hashes.Damaged.Select(file => file.Reason).Prepend(hashes.ManifestProblem).OfType<string>();
        // With no problem expected, the search text is empty and would match any problem, so both
        // sides are false only if there is none at all. Otherwise at least one problem must
        // contain the expected text.
        Assert.Equal(hashProblem is not null, problems.Any(problem => problem.Contains(hashProblem ?? "", StringComparison.Ordinal)));
        Assert.True(PackVerifier.Check(pack.Path, catalog).IsComplete);
        Assert.True(PackStamp.Matches(pack.Path, catalog.Version));
    }

    [Fact]
    public void A_manifest_past_the_size_limit_is_damaged_rather_than_read_whole()
    {
        var manifest = pack.File(PackManifest.FileName);
        // Still one the writer would accept, but padded past the limit.
        File.WriteAllBytes(manifest, [.. File.ReadAllBytes(manifest), .. Enumerable.Repeat((byte)' ', PackManifest.SizeLimit)]);

        var hashes = PackHashes.Check(pack.Path, catalog.Version);
        var found = PackBuilder.Repair(pack.Path, catalog);

        Assert.All([hashes.ManifestProblem, found.ManifestProblem], problem => Assert.Contains("is larger than", problem));
        Assert.True(PackVerifier.Check(pack.Path, catalog).IsComplete);
        // The padding alone was as long as the limit, so a shorter file shows that the manifest
        // was written anew.
        Assert.True(new FileInfo(manifest).Length < PackManifest.SizeLimit);
    }
}
