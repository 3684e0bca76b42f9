/*
 * Checks that AtomicFile replaces its target completely or not at all, and that temporaries do not
 * pile up beside it. The tests work in a temporary folder of their own and mostly compare its full
 * listing, so a stray file fails them too. Write sends the same text through either the byte or
 * the stream overload, and Ways pairs both with each AtomicFlush value.
 */
using System.Text;
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string Target => folder.File("data.txt");

    /// <summary>
    /// The flush values come from the enum itself, so a value added to it is tested through both
    /// overloads without a change here.
    /// </summary>
    public static TheoryData<AtomicFlush, bool> Ways()
    {
        var data = new TheoryData<AtomicFlush, bool>();
        foreach (var flush in Enum.GetValues<AtomicFlush>())
        {
            data.Add(flush, false);
            data.Add(flush, true);
        }
        return data;
    }

    private static void Write(AtomicFile file, string text, AtomicFlush flush, bool throughStream)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (throughStream)
        {
            file.Write(stream => stream.Write(bytes), flush);
        }
        else
        {
            file.Write(bytes, flush);
        }
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_write_replaces_the_file_whole_and_leaves_no_temporary(AtomicFlush flush, bool throughStream)
    {
        // The old text is longer on purpose: writing over it in place would leave "newolder and
        // longer text".
        File.WriteAllText(Target, "an older and longer text");

        Write(new AtomicFile(Target), "new", flush, throughStream);

        Assert.Equal("new", File.ReadAllText(Target));
        Assert.Equal(["data.txt"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_link_at_the_target_is_replaced_and_its_target_left_alone(AtomicFlush flush, bool throughStream)
    {
        var elsewhere = folder.File("elsewhere.txt");
        File.WriteAllText(elsewhere, "not ours");
        File.CreateSymbolicLink(Target, elsewhere);

        Write(new AtomicFile(Target), "ours", flush, throughStream);

        // Had the write followed the link, this file would now hold "ours".
        Assert.Equal("not ours", File.ReadAllText(elsewhere));
        Assert.False(RegularFile.IsLink(Target));
        Assert.Equal("ours", File.ReadAllText(Target));
    }

    [Fact]
    public void A_write_that_fails_midway_keeps_the_old_file_and_removes_its_temporary()
    {
        File.WriteAllText(Target, "old");
        var file = new AtomicFile(Target);

        var error = Assert.Throws<InvalidOperationException>(() => file.Write(stream =>
        {
            // Some bytes are already written when the exception comes, so there is a partial
            // temporary to clean up. The writer's own exception must come out unwrapped.
            stream.Write("half"u8);
            throw new InvalidOperationException("the picture could not be read back");
        }, AtomicFlush.ToDisk));

        Assert.Equal("the picture could not be read back", error.Message);
        Assert.Equal("old", File.ReadAllText(Target));
        Assert.False(File.Exists(file.Temporary));
    }

    [Fact]
    public void A_target_in_a_missing_folder_fails_and_leaves_nothing()
    {
        var file = new AtomicFile(Path.Combine(folder.Path, "missing", "data.txt"));

        Assert.Throws<DirectoryNotFoundException>(() => file.Write("x"u8, AtomicFlush.RenameOnly));

        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void Each_writer_has_a_temporary_name_of_its_own_beside_the_target_that_names_its_process()
    {
        var first = new AtomicFile(Target);
        var second = new AtomicFile(Target);

        Assert.NotEqual(first.Temporary, second.Temporary);
        Assert.Equal(folder.Path, Path.GetDirectoryName(first.Temporary));
        Assert.Equal(Environment.ProcessId, AtomicFile.MakerOf(first.Temporary, Target));
        // "data" is a prefix of "data.txt", so a match on the start of the name alone is not
        // enough to claim the temporary for that target.
        Assert.Null(AtomicFile.MakerOf(first.Temporary, folder.File("data")));
    }

    [Fact]
    public void Removing_leftovers_takes_only_dead_writers_temporaries_of_that_target()
    {
        // Process ids above the kernel's limit never run.
        string[] dead = ["data.txt.99999999-1.tmp", "data.txt.99999999-12.tmp"];
        // In order: a writer still running, no process id, no counter after the id, an id that is
        // not a number, another target's temporary, and the target itself.
        string[] kept = [$"data.txt.{Environment.ProcessId}-1.tmp", "data.txt.tmp", "data.txt.99999999.tmp", "data.txt.x-1.tmp", "other.txt.99999999-1.tmp", "data.txt"];
        foreach (var name in dead.Concat(kept))
        {
            File.WriteAllText(folder.File(name), "x");
        }
        var elsewhere = folder.File("elsewhere.txt");
        File.WriteAllText(elsewhere, "not ours");
        // The link bears a dead writer's name, so it must go while the file it points to stays.
        File.CreateSymbolicLink(folder.File("data.txt.99999999-2.tmp"), elsewhere);

        AtomicFile.RemoveLeftovers(Target);

        // Both sides are sorted because a folder's listing has no promised order.
        Assert.Equal(kept.Append("elsewhere.txt").Order(StringComparer.Ordinal), Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("not ours", File.ReadAllText(elsewhere));
    }

    [FolderFlushFact]
    public void Flushing_a_missing_folder_is_an_error_that_names_it()
    {
        var missing = Path.Combine(folder.Path, "missing");

        var error = Assert.Throws<IOException>(() => AtomicFile.FlushFolder(missing));

        Assert.Contains(missing, error.Message);
        // An existing folder flushes without error, so the failure above is due to the missing
        // folder and not to flushing as such.
        AtomicFile.FlushFolder(folder.Path);
    }
}
