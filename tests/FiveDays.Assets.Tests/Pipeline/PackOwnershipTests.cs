/*
 * Tests how a build or repair decides whether a folder that already holds files may be written to.
 * Foreign folders must be refused with their contents untouched, while folders with a genuine
 * manifest or journal, even an old or damaged one, are completed around any other files. Each test
 * lays out the folder by hand or damages a built pack, then calls the builder and looks at both
 * the result and what was left alone. The counting jobs show whether anything was made.
 */
using System.Text.Json;
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Tests.Pipeline;

/// <summary>Which folders are packs: only by a manifest or a journal as the writer writes them, never by a file's name alone.</summary>
public sealed class PackOwnershipTests : IDisposable
{
    private readonly TempFolder pack = new();
    private readonly CountingJobs jobs = new();

    public void Dispose() => pack.Dispose();

    /// <summary>
    /// Near misses for each bookkeeping file: JSON of another shape, the right fields with a
    /// foreign generator name, a journal with no name after its first word. The stamp's content
    /// looks plausible, but a stamp alone does not make a folder a pack.
    /// </summary>
    public static TheoryData<string, string> OthersBookkeeping => new()
    {
        { PackManifest.FileName, "{\n  \"name\": \"my web app\",\n  \"icons\": []\n}\n" },
        { PackManifest.FileName, "{\"format\": 1, \"generator\": \"Blender 4.2\", \"files\": []}" },
        { PackManifest.FileName, "[1, 2, 3]" },
        { PackJournal.FileName, "things to pack for the trip\nsocks\n" },
        { PackJournal.FileName, "generator \n" },
        { PackStamp.FileName, "0123456789ab\n" },
    };

    [Theory]
    [MemberData(nameof(OthersBookkeeping))]
    public void A_folder_whose_file_only_has_a_pack_files_name_is_refused_and_left_untouched(string name, string content)
    {
        File.WriteAllText(pack.File(name), content);
        // Named as the writer names its temporaries, so a cleanup that ran before the ownership
        // check would delete it.
        File.WriteAllText(pack.File("a.txt.12-3.tmp"), "a temporary name of the writer's");

        var repair = Assert.Throws<AssetPackException>(() => PackBuilder.Repair(pack.Path, jobs.Catalog()));
        var build = Assert.Throws<AssetPackException>(() => PackBuilder.Build(pack.Path, jobs.Catalog()));
        var errors = new StringWriter();
        // The generator's --out, with the whole catalog: refused before anything is drawn.
        var generator = Generator.Run(["--out", pack.Path], TextWriter.Null, errors);

        Assert.All([repair.Message, build.Message], message => Assert.Contains($"holds other files (such as '{name}') and is not an asset pack", message));
        Assert.Contains("and is not an asset pack", errors.ToString());
        Assert.Equal(Generator.Failed, generator);
        // Exactly the two files put there remain, so a refusal must not leave even a lock file
        // behind.
        Assert.Equal(new[] { name, "a.txt.12-3.tmp" }.Order(StringComparer.Ordinal), Directory.GetFileSystemEntries(pack.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(content, File.ReadAllText(pack.File(name)));
        // The refusal comes before the work: no job of the counting catalog has run, in the repair
        // or in the build.
        Assert.Empty(jobs.AllRuns);
    }

    // The first format's manifests are the game's own too: its old packs are mended, never refused.
    [Theory]
    [InlineData(PackManifest.FileName, "{\"format\": 2, \"generator\": \"test01\", \"files\": []}")]
    [InlineData(PackManifest.FileName, "{\"format\": 2, \"generator\": \"0123456789ab\", \"files\": [{\"path\": \"old.txt\"}]}")]
    [InlineData(PackManifest.FileName, "{\"format\": 1, \"generator\": \"test01\", \"files\": []}")]
    [InlineData(PackManifest.FileName, "{\"format\": 1, \"generator\": \"0123456789ab\", \"files\": [{\"path\": \"old.txt\"}]}")]
    [InlineData(PackJournal.FileName, "generator 0123456789ab\n")]
    [InlineData(PackJournal.FileName, "generator test01\n0123 cut short by a kill")]
    public void A_folder_with_the_writers_manifest_or_journal_is_a_pack_and_made_whole_beside_the_other_files(string name, string content)
    {
        // The folder has none of the catalog's files yet. The manifest or journal alone must be
        // enough for the repair to accept it, even when it names another generator, lists a file
        // that is not there or breaks off in the middle of a line.
        File.WriteAllText(pack.File(name), content);
        File.WriteAllText(pack.File("notes.txt"), "kept");

        PackBuilder.Repair(pack.Path, jobs.Catalog());

        Assert.True(PackVerifier.Check(pack.Path, jobs.Catalog()).IsComplete);
        Assert.Equal("kept", File.ReadAllText(pack.File("notes.txt")));
    }

    [Fact]
    public void A_pack_of_the_first_format_is_made_again_whole_and_listed_anew()
    {
        PackBuilder.Build(pack.Path, jobs.Catalog());
        Format1Manifest.Rewrite(pack.Path);
        File.WriteAllText(pack.File("notes.txt"), "kept");

        var found = PackBuilder.Repair(pack.Path, jobs.Catalog());

        Assert.Equal("the manifest is of the earlier format 1", found.ManifestProblem);
        // One run from the build and one from the repair. The files themselves were intact, but
        // those listed in the earlier format are not reused.
        Assert.All(jobs.AllRuns.Values, runs => Assert.Equal(2, runs));
        Assert.True(PackVerifier.Check(pack.Path, jobs.Catalog()).IsComplete);
        // Read as plain JSON, so the number on disk is checked without relying on the manifest's
        // own parser.
        Assert.Equal(PackManifest.Format, JsonDocument.Parse(File.ReadAllBytes(pack.File(PackManifest.FileName))).RootElement.GetProperty("format").GetInt32());
        Assert.Equal("kept", File.ReadAllText(pack.File("notes.txt")));
    }

    [Fact]
    public void A_damaged_manifest_beside_the_catalogs_files_is_the_packs_and_is_mended()
    {
        PackBuilder.Build(pack.Path, jobs.Catalog());
        // Cut off inside a key, so it no longer parses and cannot show by itself whose it is. The
        // catalog's files from the build are still beside it.
        File.WriteAllText(pack.File(PackManifest.FileName), "{\"format\": 1, \"gen");
        File.WriteAllText(pack.File(PackStamp.FileName), "test01\n");

        var found = PackBuilder.Repair(pack.Path, jobs.Catalog());

        Assert.StartsWith("the manifest is damaged", found.ManifestProblem);
        Assert.True(PackVerifier.Check(pack.Path, jobs.Catalog()).IsComplete);
    }

    [Fact]
    public void A_link_inside_a_folder_that_is_not_a_pack_is_another_file_and_never_followed()
    {
        var elsewhere = Directory.CreateTempSubdirectory("five-days-elsewhere-").FullName;
        try
        {
            // Named like a pack file, and leading to a folder that looks like a pack.
            File.WriteAllText(Path.Combine(elsewhere, "a.txt"), "someone's");
            // The catalog has files under deep, so a writer that followed this link would put
            // b1.txt and b2.txt into the other folder.
            File.CreateSymbolicLink(pack.File("deep"), elsewhere);

            var error = Assert.Throws<AssetPackException>(() => PackBuilder.Repair(pack.Path, jobs.Catalog()));

            Assert.Contains("(such as 'deep')", error.Message);
            Assert.Equal(["a.txt"], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
        }
        finally
        {
            // This folder lies outside the pack, so Dispose does not reach it.
            Directory.Delete(elsewhere, recursive: true);
        }
    }
}
