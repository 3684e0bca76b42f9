/*
 * Checks what removing a pack deletes, what it leaves, and when it refuses to start. Each case
 * begins with a built and stamped pack and a second folder outside it that plays the part of
 * someone else's files. A test changes the pack, calls PackRemoval.Remove, then compares the
 * remaining paths from Left. The result is null when the folder is refused; otherwise its Whole
 * flag tells whether the folder itself is gone.
 */
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Tests.Pipeline;

/// <summary>Removing a pack takes what it lists and its own files, never anything else, and never goes through a link.</summary>
public sealed class PackRemovalTests : IDisposable
{
    private readonly TempFolder pack = new();
    private readonly string elsewhere = Directory.CreateTempSubdirectory("five-days-elsewhere-").FullName;
    private readonly CountingJobs jobs = new();

    public PackRemovalTests()
    {
        PackBuilder.Build(pack.Path, jobs.Catalog());
        PackStamp.Write(pack.Path, "test01", jobs.Catalog().Jobs.SelectMany(job => job.Outputs));
    }

    public void Dispose()
    {
        pack.Dispose();
        Directory.Delete(elsewhere, recursive: true);
    }

    [Fact]
    public void A_pack_goes_whole_with_its_own_files_and_the_writers_temporaries()
    {
        File.WriteAllText(pack.File("deep/b1.txt.12-3.tmp"), "left by a killed run");
        // Summed before the removal and over all files, so the reported bytes must include the
        // bookkeeping files and the temporary as well as the assets.
        var bytes = Directory.GetFiles(pack.Path, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length);

        var removed = PackRemoval.Remove(pack.Path);

        Assert.Equal(new PackRemoved(bytes, Whole: true), removed);
        Assert.False(Directory.Exists(pack.Path));
    }

    [Fact]
    public void A_pack_of_the_first_format_goes_whole_too()
    {
        Format1Manifest.Rewrite(pack.Path);

        Assert.True(PackRemoval.Remove(pack.Path)!.Whole);
        Assert.False(Directory.Exists(pack.Path));
    }

    // A journal of the first format lists its files with their SHA-256.
    [Theory]
    [InlineData(ManifestEntry.HashLength)]
    [InlineData(ManifestEntry.Format1HashLength)]
    public void A_build_stopped_before_its_manifest_goes_by_what_its_journal_lists(int hashLength)
    {
        // Without the manifest, the journal is the only list of what belongs to the pack.
        File.Delete(pack.File(PackManifest.FileName));
        // The line gives a size of 1, which is not the real size of a.txt. The file still goes, so
        // being listed is what counts, not matching the entry.
        File.WriteAllText(pack.File(PackJournal.FileName), $"generator 0123456789ab\n{new string('0', hashLength)} 1 a.txt\n");

        var removed = PackRemoval.Remove(pack.Path);

        Assert.False(removed!.Whole);
        // The other three files are not in the journal and stay, while the journal, stamp and lock
        // are gone.
        Assert.Equal(["c.txt", "deep/b1.txt", "deep/b2.txt"], Left());
    }

    [Fact]
    public void Someones_files_in_the_folder_stay_and_so_do_the_folders_holding_them()
    {
        // Ends like a temporary but lacks the numbers the writer puts in such names, so it must
        // not be swept up.
        File.WriteAllText(pack.File("notes.tmp"), "mine");
        File.WriteAllText(pack.File("deep/mine.txt"), "mine");
        File.WriteAllText(pack.File("deep/mine.txt.12-3.tmp"), "named like the writer's, but for no file of the pack");

        var removed = PackRemoval.Remove(pack.Path);

        Assert.False(removed!.Whole);
        Assert.Equal(["deep/mine.txt", "deep/mine.txt.12-3.tmp", "notes.tmp"], Left());
    }

    [Theory]
    [InlineData("a listed file")]
    [InlineData("a listed folder")]
    public void A_link_in_the_pack_is_removed_itself_and_what_it_leads_to_is_left(string link)
    {
        var theirs = Path.Combine(elsewhere, "b1.txt");
        File.WriteAllText(theirs, "someone's");
        if (link == "a listed file")
        {
            File.Delete(pack.File("a.txt"));
            File.CreateSymbolicLink(pack.File("a.txt"), theirs);
        }
        else
        {
            Directory.Delete(pack.File("deep"), recursive: true);
            File.CreateSymbolicLink(pack.File("deep"), elsewhere);
        }

        PackRemoval.Remove(pack.Path);

        Assert.Equal(["b1.txt"], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
        Assert.Equal("someone's", File.ReadAllText(theirs));
        // A link in place of a listed file is deleted like the file. A link in place of the folder
        // stays, and nothing beneath it is touched.
        Assert.Equal(link == "a listed file" ? [] : ["deep"], Left());
    }

    [Theory]
    [InlineData("the folder is a link")]
    [InlineData("its lock is a link")]
    [InlineData("its manifest is not the writer's")]
    [InlineData("another maker holds it")]
    public void A_folder_that_is_not_plainly_a_pack_is_left_as_it_is(string situation)
    {
        var folder = pack.Path;
        switch (situation)
        {
            case "the folder is a link":
                folder = Path.Combine(elsewhere, "0123456789ab");
                File.CreateSymbolicLink(folder, pack.Path);
                break;
            case "its lock is a link":
                File.Delete(pack.File(PackLock.FileName));
                // The target does not exist, so opening the lock through the link could create it
                // in the other folder. The last assertion checks that this did not happen.
                File.CreateSymbolicLink(pack.File(PackLock.FileName), Path.Combine(elsewhere, "their.lock"));
                break;
            case "its manifest is not the writer's":
                File.WriteAllText(pack.File(PackManifest.FileName), "{\"name\": \"my web app\"}");
                break;
        }
        var before = Left();
        // Held until the method ends, so the removal runs while the lock is taken. In the other
        // situations this is null, which a using declaration accepts.
        using var held = situation == "another maker holds it" ? PackLock.TryAcquire(pack.Path) : null;

        Assert.Null(PackRemoval.Remove(folder));
        Assert.Equal(before, Left());
        Assert.False(File.Exists(Path.Combine(elsewhere, "their.lock")));
    }

    /// <summary>What is left in the pack folder by pack path: its files and links, without going through one.</summary>
    private string[] Left()
    {
        var left = new List<string>();
        void Walk(string directory)
        {
            foreach (var entry in Directory.EnumerateFileSystemEntries(directory))
            {
                // The link test has to come first, because Directory.Exists follows links and
                // would send the walk out of the pack.
                if (new FileInfo(entry).LinkTarget is null && Directory.Exists(entry))
                {
                    Walk(entry);
                }
                else
                {
                    left.Add(Path.GetRelativePath(pack.Path, entry).Replace('\\', '/'));
                }
            }
        }
        // A pack removed whole has no folder left to list, and the result is then empty.
        if (Directory.Exists(pack.Path))
        {
            Walk(pack.Path);
        }
        return [.. left.Order(StringComparer.Ordinal)];
    }
}
