/*
 * Builds packs into a temporary folder and checks what a build leaves behind, both when it
 * succeeds and when a job or the disk fails. The counting jobs give a small catalog of three jobs
 * and four files; other tests make their own catalogs, with real jobs or deliberately failing
 * ones. The manifest is the mark of a finished pack, so the failure tests look for its absence as
 * well as for the exception.
 */
using System.IO.Hashing;
using System.Text;
using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Sounds;

namespace FiveDays.Assets.Tests.Pipeline;

public sealed class PackBuilderTests : IDisposable
{
    private readonly TempFolder pack = new();
    private readonly CountingJobs jobs = new();

    public void Dispose() => pack.Dispose();

    [Fact]
    public void A_build_writes_every_declared_file_and_a_manifest_of_their_sizes_and_hashes()
    {
        var progress = new PackProgress();

        PackBuilder.Build(pack.Path, jobs.Catalog(), progress);

        var manifest = PackManifest.Parse(File.ReadAllBytes(pack.File(PackManifest.FileName)));
        Assert.Equal("test01", manifest.Generator);
        // The order is part of the check: entries come sorted by path, not grouped by the job that
        // made them.
        Assert.Equal(["a.txt", "c.txt", "deep/b1.txt", "deep/b2.txt"], manifest.Entries.Select(entry => entry.Path));
        foreach (var entry in manifest.Entries)
        {
            var bytes = File.ReadAllBytes(pack.File(entry.Path));
            Assert.Equal(bytes.Length, entry.Size);
            Assert.Equal(Convert.ToHexStringLower(XxHash128.Hash(bytes)), entry.Hash);
        }
        // Progress counts jobs, not files: job b makes two of the four files, so three jobs are
        // done.
        Assert.Equal((3, 3), (progress.Done, progress.Total));
        Assert.Empty(Directory.EnumerateFiles(pack.Path, "*" + PackWriter.TemporarySuffix, SearchOption.AllDirectories));
    }

    [Fact]
    public void Two_builds_of_the_same_jobs_write_identical_bytes_manifest_included()
    {
        // A sample of real jobs: the short sounds, and the jobs of the first other producer.
        var real = AssetCatalog.Discover().Jobs;
        // Every sound job but the tune, then the first two jobs outside the sound folder, which
        // keeps two full builds short.
        var sample = real.Where(job => job.Name.StartsWith(SoundPaths.Folder, StringComparison.Ordinal) && job.Name != SoundPaths.Tune)
            .Concat(real.Where(job => !job.Name.StartsWith(SoundPaths.Folder, StringComparison.Ordinal)).Take(2))
            .ToArray();
        using var second = new TempFolder();

        PackBuilder.Build(pack.Path, new AssetCatalog("v", sample));
        PackBuilder.Build(second.Path, new AssetCatalog("v", sample));

        var files = Directory.EnumerateFiles(pack.Path, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(pack.Path, file))
            .Where(file => file != PackLock.FileName)
            .ToArray();
        // One file for each declared output, plus one for the manifest. The lock was filtered out
        // above, as it is not part of the pack's content. Without this count, a build that wrote
        // too little would pass the loop below.
        Assert.Equal(sample.Sum(job => job.Outputs.Count) + 1, files.Length);
        foreach (var file in files)
        {
            Assert.True(File.ReadAllBytes(Path.Combine(pack.Path, file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(second.Path, file))), $"{file} differs");
        }
    }

    [Theory]
    [InlineData("undeclared", "made 'extra.txt', which it did not declare")]
    [InlineData("missing", "did not make 'second.txt', which it declared")]
    [InlineData("twice", "made 'first.txt' twice")]
    [InlineData("throws", "failed: the brush broke")]
    public void A_job_that_does_not_make_exactly_its_declared_files_fails_the_build_by_name(string fault, string message)
    {
        string[] declared = ["first.txt", "second.txt"];
        var bytes = Encoding.UTF8.GetBytes("x");
        // Runs only when the builder calls the job, so the throwing case fails inside the build
        // and not while the catalog is made.
        IReadOnlyList<AssetFile> Make() => fault switch
        {
            "undeclared" => [new("first.txt", bytes), new("second.txt", bytes), new("extra.txt", bytes)],
            "missing" => [new("first.txt", bytes)],
            "twice" => [new("first.txt", bytes), new("first.txt", bytes), new("second.txt", bytes)],
            _ => throw new InvalidOperationException("the brush broke"),
        };
        var catalog = new AssetCatalog("v", [new AssetJob("faulty", declared, Make)]);

        var error = Assert.Throws<AssetPackException>(() => PackBuilder.Build(pack.Path, catalog));

        // The whole message is compared, so the job's name has to lead it and an exception thrown
        // by the job has to be wrapped with its own text kept.
        Assert.Equal($"job 'faulty' {message}", error.Message);
        Assert.False(File.Exists(pack.File(PackManifest.FileName)));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_one_message_naming_the_file()
    {
        // A file where a folder should be stops even root, unlike permissions; the folder is a pack, so it is not refused as foreign.
        PackBuilder.Build(pack.Path, jobs.Catalog());
        // Job b writes both its files under deep, so a plain file of that name blocks just that
        // job.
        Directory.Delete(pack.File("deep"), recursive: true);
        File.WriteAllText(pack.File("deep"), "in the way");

        var error = Assert.Throws<AssetPackException>(() => PackBuilder.Build(pack.Path, jobs.Catalog()));

        // Matched only as far as the b, so the message may name either b1.txt or b2.txt.
        Assert.StartsWith($"cannot write '{Path.Combine(pack.Path, "deep", "b")}", error.Message);
    }

    [Fact]
    public void A_new_build_first_removes_the_old_manifest_so_an_interrupted_build_never_passes_for_complete()
    {
        PackBuilder.Build(pack.Path, jobs.Catalog());
        // The first build left a complete manifest for the same generator name. Had it stayed in
        // place while this build failed at its second job, the folder would still look finished.
        var failing = new AssetCatalog("test01", [jobs.Job("a", "a.txt"), new AssetJob("broken", ["c.txt"], () => throw new IOException("disk gone"))]);

        Assert.Throws<AssetPackException>(() => PackBuilder.Build(pack.Path, failing));

        Assert.False(File.Exists(pack.File(PackManifest.FileName)));
    }
}
