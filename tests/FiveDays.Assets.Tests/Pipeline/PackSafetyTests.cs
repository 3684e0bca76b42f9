/*
 * Runs PackBuilder.Build and Repair against a real temporary folder, disturbs the files there, and
 * reads the folder back to see what was kept, refused, removed or made again. xUnit makes a new
 * instance of the class for each test case, so every case starts with its own folder and its own
 * job counter. The picture tests take a PNG apart with PictureData and Inflate, change a few
 * bytes, and close it again with Deflate and WithPictureData, so that the damage sits beneath
 * correct checksums. Two tests steer the timing from inside the jobs, one with a cancellation
 * token and one with a gate.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using FiveDays.Assets.Pipeline;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Storage;

namespace FiveDays.Assets.Tests.Pipeline;

/// <summary>What the pack writer may touch, and how a stopped or tampered pack is mended.</summary>
public sealed class PackSafetyTests : IDisposable
{
    private readonly TempFolder pack = new();
    private readonly CountingJobs jobs = new();

    public void Dispose() => pack.Dispose();

    [Fact]
    public void Only_the_writers_own_temporary_files_are_removed()
    {
        // The folder is already a pack when the stray files are added, so the second build below
        // is the one that has to tell them apart.
        PackBuilder.Build(pack.Path, jobs.Catalog());
        // A name counts as the writer's own when it is a pack file's path followed by
        // ".number-number.tmp". Each name in the second list breaks that somewhere: no numbers at
        // all, a letter where a number belongs, or a target such as "other/a.txt" that the pack
        // does not make.
        string[] own = ["a.txt.123-4.tmp", "deep/b1.txt.99-1.tmp", "manifest.json.7-7.tmp"];
        string[] others = ["notes.tmp", "a.txt.tmp", "deep/b1.txt.x-1.tmp", "deep/mine.txt.12-3.tmp", "other/a.txt.1-1.tmp"];
        foreach (var file in own.Concat(others))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(pack.File(file))!);
            File.WriteAllText(pack.File(file), "x");
        }

        PackBuilder.Build(pack.Path, jobs.Catalog());

        Assert.All(own, file => Assert.False(File.Exists(pack.File(file)), file));
        Assert.All(others, file => Assert.True(File.Exists(pack.File(file)), file));
    }

    [Fact]
    public void The_temporary_names_the_writer_uses_are_the_ones_it_recognises_as_its_own()
    {
        // What a killed build leaves is found again by name only, so the two must agree.
        var temporary = Path.GetRelativePath(pack.Path, new AtomicFile(pack.File("deep/b1.txt")).Temporary).Replace(Path.DirectorySeparatorChar, '/');

        // TemporaryTarget takes a path relative to the pack with forward slashes, which is why the
        // separators are replaced first; on Windows the relative path would hold backslashes.
        Assert.Equal("deep/b1.txt", PackWriter.TemporaryTarget(temporary));
    }

    /// <summary>
    /// One file that is no output of the catalog is enough for a refusal, whether it lies beside a
    /// genuine output (holiday.jpg next to a.txt) or below a folder the pack itself uses (deep/).
    /// </summary>
    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "a.txt", "deep/b1.txt.5-6.tmp" }, true)] // a first build cut short: the pack's own files
    [InlineData(new[] { "a.txt", "holiday.jpg" }, false)]
    [InlineData(new[] { "deep/letters/mum.txt" }, false)]
    public void A_folder_that_holds_other_files_and_is_not_a_pack_is_refused_untouched(string[] files, bool accepted)
    {
        foreach (var file in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(pack.File(file))!);
            File.WriteAllText(pack.File(file), "someone's");
        }
        // GetFiles promises no order, so both listings are sorted the same way before they are
        // compared.
        var before = Directory.GetFiles(pack.Path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();

        // Kept as a delegate because the two branches run it differently: directly when it should
        // succeed, inside Assert.Throws when it should not.
        var build = () => PackBuilder.Repair(pack.Path, jobs.Catalog());

        if (accepted)
        {
            build();
            Assert.True(PackVerifier.Check(pack.Path, jobs.Catalog()).IsComplete);
        }
        else
        {
            Assert.Contains("is not an asset pack", Assert.Throws<AssetPackException>(build).Message);
            Assert.Equal(before, Directory.GetFiles(pack.Path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal));
        }
    }

    [Fact]
    public void A_build_that_is_stopped_goes_on_next_time_from_the_files_it_made()
    {
        using var stop = new CancellationTokenSource();
        // Sixty jobs are far more than the five it takes to trigger the stop, so some are still
        // unmade when the build ends.
        var names = Enumerable.Range(0, 60).Select(n => $"job{n:00}").ToArray();
        var made = 0;
        // Both builds need a catalog with the same version, names and outputs, or the second could
        // not take over the files of the first. Only the stopping one cancels. Jobs may run on
        // several threads, hence the interlocked count.
        AssetCatalog Catalog(bool stopping) => new("test01", names.Select(name => new AssetJob(name, [$"{name}.txt"], () =>
        {
            // Stopped a few files in, as a window closed during the first start.
            if (stopping && Interlocked.Increment(ref made) == 5)
            {
                // Cancelling only signals the token; this job still goes on to the return below
                // and is recorded in the run counter.
                stop.Cancel();
            }
            return jobs.Job(name, $"{name}.txt").Make();
        })));

        // ThrowsAny also accepts subclasses such as TaskCanceledException, which Assert.Throws
        // would reject.
        Assert.ThrowsAny<OperationCanceledException>(() => PackBuilder.Repair(pack.Path, Catalog(stopping: true), cancellation: stop.Token));
        var before = jobs.AllRuns.Count;
        PackBuilder.Repair(pack.Path, Catalog(stopping: false));

        // At least the five jobs up to the cancelling one have run, and fewer than 60 shows that
        // the stop took hold before the work was done.
        Assert.InRange(before, 5, names.Length - 1);
        // The counter spans both builds, so a count of one means that no job finished before the
        // stop was repeated afterwards.
        Assert.All(names, name => Assert.Equal(1, jobs.Runs(name)));
        Assert.True(PackVerifier.Check(pack.Path, Catalog(stopping: false)).IsComplete);
        // The journal belongs to an unfinished build; once the pack is complete it must be gone.
        Assert.False(File.Exists(pack.File(PackJournal.FileName)));
    }

    [Theory]
    [InlineData("cut", "runs past the end of the file")]
    [InlineData("scribble", "fails its checksum")]
    [InlineData("text", "it is not a PNG picture")]
    // The chunks' checksums made to match: only decoding the rows finds these.
    [InlineData("deflate", "rows are damaged")]
    [InlineData("zlib checksum", "rows are damaged")]
    [InlineData("filter", "unknown PNG row filter 9")]
    [InlineData("rows", "ends at row 2 of 4")]
    public void A_picture_changed_together_with_its_manifest_is_damaged_and_made_again(string damage, string reason)
    {
        // A 4 × 4 picture keeps the numbers small: a row is one filter byte and 4 × 4 colour
        // bytes, 17 in all, so the inflated data is 68 bytes.
        var catalog = new AssetCatalog("test01", [new AssetJob("dot", ["dot.png"], () => [new AssetFile("dot.png", Png.Draw(4, 4, canvas => canvas.Clear(SkiaSharp.SKColors.Red)))])]);
        PackBuilder.Build(pack.Path, catalog);
        var good = File.ReadAllBytes(pack.File("dot.png"));
        // The offsets follow the PNG layout. "cut" drops the 12 bytes of IEND and 8 more, so
        // IDAT's stated length overruns the file. "scribble" hits byte 40, the last letter of the
        // first IDAT's type (8 signature + 25 IHDR + 4 length + 3), which the chunk checksum
        // covers. Index 2 is the first byte after the two-byte zlib header, and ^1 is the last
        // byte of the zlib checksum. "filter" overwrites the first row's filter byte, for which
        // PNG defines only 0 to 4. "rows" keeps 34 of the 68 bytes, two whole rows.
        var bad = damage switch
        {
            "cut" => good[..(good.Length - 20)],
            "scribble" => good.Select((b, i) => i == 40 ? (byte)(b ^ 0xFF) : b).ToArray(),
            "deflate" => WithPictureData(good, Changed(PictureData(good), 2, b => (byte)(b | 0b110))), // the first block of a reserved type
            "zlib checksum" => WithPictureData(good, Changed(PictureData(good), ^1, b => (byte)(b ^ 0xFF))),
            "filter" => WithPictureData(good, Deflate(Changed(Inflate(PictureData(good)), 0, _ => 9))),
            "rows" => WithPictureData(good, Deflate(Inflate(PictureData(good))[..(2 * (1 + 4 * 4))])),
            _ => Encoding.UTF8.GetBytes("not a picture"),
        };
        File.WriteAllBytes(pack.File("dot.png"), bad);
        // The manifest is given the damaged file's own size and hash, so comparing the two finds
        // nothing wrong and only a look inside the picture can.
        File.WriteAllBytes(pack.File(PackManifest.FileName), new PackManifest("test01", [new ManifestEntry("dot.png", bad.Length, ManifestEntry.HashOf(bad))]).ToBytes());

        var found = PackBuilder.Repair(pack.Path, catalog);

        // Repair reports what it found before mending, so the damage is still listed although the
        // file is good again by now.
        Assert.Contains(reason, Assert.Single(found.Damaged).Reason);
        // Byte equality holds only as long as drawing and encoding the same picture twice gives
        // the same bytes.
        Assert.Equal(good, File.ReadAllBytes(pack.File("dot.png")));
    }

    /// <summary>
    /// Works on a copy, so the good bytes stay intact for the final comparison. An Index lets
    /// callers count from the end, as ^1 does.
    /// </summary>
    private static byte[] Changed(byte[] bytes, Index at, Func<byte, byte> change)
    {
        var copy = bytes.ToArray();
        copy[at] = change(copy[at]);
        return copy;
    }

    /// <summary>The IDAT data of a picture the pack's writer made (signature, IHDR, IDAT..., IEND).</summary>
    private static byte[] PictureData(byte[] png)
    {
        var data = new List<byte>();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, so the next
        // one starts 12 + length further on; IHDR with its 13 bytes takes 25. The data of several
        // IDAT chunks is joined, because together they form one zlib stream.
        for (var at = PngChunk.Signature.Length; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (png.AsSpan(at + 4, 4).SequenceEqual("IDAT"u8))
            {
                data.AddRange(png.AsSpan(at + 8, length));
            }
            at += 12 + length;
        }
        return [.. data];
    }

    /// <summary>The picture with <paramref name="data"/> for its IDAT, every chunk's checksum right.</summary>
    private static byte[] WithPictureData(byte[] png, byte[] data)
    {
        using var file = new MemoryStream();
        // IHDR is copied as it stands, so the picture still claims its old size whatever the new
        // data holds.
        file.Write(png.AsSpan(0, PngChunk.Signature.Length + 25)); // the signature and IHDR
        PngChunk.Write(file, "IDAT"u8, data);
        PngChunk.Write(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static byte[] Inflate(byte[] data)
    {
        using var rows = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(data), CompressionMode.Decompress))
        {
            zlib.CopyTo(rows);
        }
        return rows.ToArray();
    }

    private static byte[] Deflate(byte[] rows)
    {
        using var data = new MemoryStream();
        // Disposing the zlib stream writes the last block and the closing checksum, so the result
        // may be read only after this block; leaveOpen keeps the memory stream usable until then.
        using (var zlib = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
        {
            zlib.Write(rows);
        }
        return data.ToArray();
    }

    [Fact]
    public void A_job_that_makes_a_picture_that_cannot_be_decoded_stops_the_build_naming_it()
    {
        var catalog = new AssetCatalog("test01", [new AssetJob("broken", ["dot.png"], () => [new AssetFile("dot.png", Encoding.UTF8.GetBytes("not a picture"))])]);

        var error = Assert.Throws<AssetPackException>(() => PackBuilder.Build(pack.Path, catalog));

        Assert.Equal("job 'broken' made 'dot.png', which cannot be decoded: it is not a PNG picture", error.Message);
        // The picture is decoded before it is put in place, so a failed job leaves nothing under
        // its final name.
        Assert.False(File.Exists(pack.File("dot.png")));
    }

    [Fact]
    public async Task The_bar_counts_the_jobs_cost_and_the_first_files_are_made_before_the_rest()
    {
        // Holds the light job open while the progress is read, so the half-done state cannot slip
        // by.
        using var gate = new ManualResetEventSlim();
        AssetJob Job(string name, double cost, bool waits) => new(name, [$"{name}.txt"], () =>
        {
            if (waits)
            {
                gate.Wait();
            }
            return [new AssetFile($"{name}.txt", [1])];
        }) { Cost = cost };
        var catalog = new AssetCatalog("test01", [Job("light", 1, waits: true), Job("heavy", 3, waits: false)]);
        var progress = new PackProgress();

        // Repair does not return until the light job does, so it runs on another thread while this
        // one watches the progress and opens the gate.
        var build = Task.Run(() => PackBuilder.Repair(pack.Path, catalog, progress, first: ["light.txt"]));
        // A file is in place a moment before its job is counted done: wait for the count.
        Assert.True(SpinWait.SpinUntil(() => progress.Done == 1, TimeSpan.FromSeconds(30)));
        // Read while the light job is still waiting: heavy has added 3 of the total cost of 4,
        // which is 0.75.
        var fraction = progress.Fraction;
        Assert.True(progress.IsMade("heavy.txt"));
        gate.Set();
        await build;

        // The heavy job counts three quarters; the light one, still running, adds a share but never its whole.
        Assert.InRange(fraction, 0.75f, 0.99f);
        Assert.True(progress.IsMade("light.txt"));
        // Both run at once on several cores, so the order shows in the schedule, not in who logged first.
        Assert.Equal(["light", "heavy"], PackWriter.Schedule(catalog.Jobs, ["light.txt"]).Select(job => job.Name));
        // Without a list of first files the costlier job leads; above, naming light.txt moves the
        // cheap job ahead of it.
        Assert.Equal(["heavy", "light"], PackWriter.Schedule(catalog.Jobs, null).Select(job => job.Name));
    }

    [Fact]
    public void The_version_is_a_hash_of_the_picture_sources_as_they_are_on_disk()
    {
        var sources = GeneratorVersion.SourceHashes();
        var repository = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the one that holds the solution; Parent is null
        // at the root of the drive, which ends the search with an error.
        while (!File.Exists(Path.Combine(repository.FullName, "FiveDays.sln")))
        {
            repository = repository.Parent ?? throw new InvalidOperationException("repository not found");
        }
        var writer = Path.Combine(repository.FullName, "src", "Assets", "Pipeline", "SheetBuilder.cs");

        // Each source line is the file's hash, a space and its path, and the whole line must
        // match. Lower-casing both sides leaves the case of hash and path out of it.
        Assert.Contains($"{Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(writer)))} pipeline/sheetbuilder.cs", sources.Select(line => line.ToLowerInvariant()));
        // What does not change a picture does not change the version.
        Assert.DoesNotContain(sources, line => line.Contains("Review/", StringComparison.Ordinal) || line.EndsWith("Pipeline/PackWriter.cs", StringComparison.Ordinal));
    }
}
