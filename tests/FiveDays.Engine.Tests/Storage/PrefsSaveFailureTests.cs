/*
 * Makes saves fail and checks what remains: the old store byte for byte, no temporary files, the
 * new values still in memory and a next save that works. Stores opened with FaultyFileSystem fail
 * at the step armed by FailOnce, and SaveSteps supplies those steps to the theory through
 * FailingSteps. The other tests run without injected faults and cover two stores saving to one
 * path at once, leftovers of dead processes, and a folder that the operating system refuses to
 * create.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Tests.Storage;

public sealed class PrefsSaveFailureTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly FaultyFileSystem fileSystem = new();

    public void Dispose() => folder.Dispose();

    private string StorePath => folder.File("prefs.dat");

    // Every step Save takes, in order, with the file it acts on; the backup steps only run when a store already exists.
    private static readonly (string Step, string NamePattern, bool NeedsOldStore)[] SaveSteps =
    [
        (nameof(IPrefsFileSystem.CreateDirectory), "*", false),
        (nameof(IPrefsFileSystem.WriteFile), "prefs.dat.*.tmp", false),
        (nameof(IPrefsFileSystem.FlushFile), "prefs.dat.*.tmp", false),
        (nameof(IPrefsFileSystem.CopyFile), "prefs.dat.bak.*.tmp", true),
        (nameof(IPrefsFileSystem.FlushFile), "prefs.dat.bak.*.tmp", true),
        (nameof(IPrefsFileSystem.Replace), "prefs.dat.bak", true),
        (nameof(IPrefsFileSystem.Replace), "prefs.dat", false),
        (nameof(IPrefsFileSystem.FlushDirectory), "*", false),
    ];

    /// <summary>
    /// Crosses the steps with both errors and with the presence of an old store. Three steps need
    /// an old store and give two rows each, the other five give four each: 26 rows. A step added to
    /// SaveSteps is picked up here.
    /// </summary>
    public static TheoryData<string, string, string, bool> FailingSteps()
    {
        var data = new TheoryData<string, string, string, bool>();
        foreach (var (step, pattern, needsOldStore) in SaveSteps)
        {
            foreach (var error in new[] { "disk full", "access denied" })
            {
                data.Add(step, pattern, error, true);
                if (!needsOldStore)
                {
                    data.Add(step, pattern, error, false);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(FailingSteps))]
    public void A_failed_step_leaves_the_store_as_it_was_and_the_next_save_succeeds(
        string step, string namePattern, string errorKind, bool oldStoreExists)
    {
        byte[]? before = null;
        if (oldStoreExists)
        {
            // The old store is saved without the faulty file system, so this setup cannot use up
            // the fault.
            var old = Prefs.Open(StorePath, PrefsFileText.Header, new Log());
            old.SetString("name", "old");
            old.Save();
            before = File.ReadAllBytes(StorePath);
        }
        var prefs = Prefs.Open(StorePath, PrefsFileText.Header, new Log(), fileSystem);
        prefs.SetString("name", "new");
        // The two exceptions differ in type and HResult, and the checks below require both the
        // instance and its HResult to reach the caller.
        Exception error = errorKind == "disk full"
            ? new IOException("No space left on device", 0x70)
            : new UnauthorizedAccessException("Access to the path is denied.");
        // Armed after opening, so that only Save can meet the fault.
        fileSystem.FailOnce(step, namePattern, error);

        var thrown = Assert.Throws<PrefsSaveException>(prefs.Save);

        Assert.True(fileSystem.Tripped);
        Assert.Same(error, thrown.InnerException);
        Assert.Equal(error.HResult, thrown.HResult);
        Assert.Equal(StorePath, thrown.FilePath);
        Assert.Contains(StorePath, thrown.Message);
        Assert.Contains(error.Message, thrown.Message);
        // Without an old store both sides are null, which means the failed save must not leave a
        // first file behind either.
        Assert.Equal(before, File.Exists(StorePath) ? File.ReadAllBytes(StorePath) : null);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
        Assert.Equal("new", prefs.GetString("name", ""));

        // The fault fires once, so the same instance can now save without setting the value again.
        prefs.Save();

        Assert.Equal("new", Prefs.Open(StorePath, PrefsFileText.Header, new Log()).GetString("name", ""));
        if (before is not null)
        {
            // The backup must hold the store from before the failure, so the failed attempt has
            // not cost a generation.
            Assert.Equal(before, File.ReadAllBytes(StorePath + ".bak"));
        }
    }

    [Fact]
    public void With_a_failure_handler_a_failed_save_is_reported_not_thrown_and_the_next_save_writes_everything()
    {
        var prefs = Prefs.Open(StorePath, PrefsFileText.Header, new Log(), fileSystem);
        var reported = new List<PrefsSaveException>();
        // With a handler set, Save passes the exception to it and returns normally; IsUnsaved is
        // then how a caller sees that the disk lags behind.
        prefs.SaveFailed = reported.Add;
        prefs.SetString("answer_00", "2");
        fileSystem.FailOnce(nameof(IPrefsFileSystem.WriteFile), "prefs.dat.*.tmp", new IOException("No space left on device"));

        prefs.Save();

        Assert.Equal(StorePath, Assert.Single(reported).FilePath);
        Assert.True(prefs.IsUnsaved);
        Assert.False(File.Exists(StorePath));

        prefs.SetString("answer_01", "3");
        prefs.Save();

        Assert.False(prefs.IsUnsaved);
        // The count is not reset by the successful save, unlike IsUnsaved.
        Assert.Equal(1, prefs.FailedSaves);
        var reopened = Prefs.Open(StorePath, PrefsFileText.Header, new Log());
        // answer_00 was set before the failed save and reaches the disk only with the later one,
        // since a save writes the whole store.
        Assert.Equal(("2", "3"), (reopened.GetString("answer_00", ""), reopened.GetString("answer_01", "")));
    }

    [Fact]
    public async Task Two_stores_on_one_file_never_share_a_temporary_name()
    {
        // Each keeps its own snapshot; the point is that neither save fails on the other's temporary file.
        var first = Prefs.Open(StorePath, PrefsFileText.Header, new Log());
        var second = Prefs.Open(StorePath, PrefsFileText.Header, new Log());
        var writers = new[] { first, second }.Select((prefs, n) => Task.Run(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                prefs.SetInt($"writer{n}", i);
                prefs.Save();
            }
        }));

        // Select is lazy, so the two tasks start only when WhenAll enumerates them.
        await Task.WhenAll(writers);

        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
        var last = Prefs.Open(StorePath, PrefsFileText.Header, new Log());
        // Each store knows only its own key, so the last file swapped in holds one writer's
        // snapshot. That swap belongs to some writer's final save, hence 199 for one key, while
        // the other may be missing and read as -1.
        Assert.True(last.GetInt("writer0", -1) == 199 || last.GetInt("writer1", -1) == 199, string.Join(", ", last.Entries));
    }

    [Fact]
    public void Opening_removes_the_temporary_files_of_dead_saves_and_nothing_else()
    {
        // Process ids above the kernel's limit never run.
        string[] dead = ["prefs.dat.99999999-1.tmp", "prefs.dat.bak.99999999-7.tmp"];
        // Each name misses one condition for removal: its process is running, it has no process
        // id, it has no counter after the id, or it belongs to another store.
        string[] kept = [$"prefs.dat.{Environment.ProcessId}-1.tmp", "prefs.dat.notes.tmp", "prefs.dat.99999999.tmp", "other.99999999-1.tmp"];
        foreach (var name in dead.Concat(kept))
        {
            File.WriteAllText(folder.File(name), "x");
        }

        Prefs.Open(StorePath, PrefsFileText.Header, new Log());

        // Both sides are sorted because GetFiles promises no order.
        Assert.Equal(kept.Order(StringComparer.Ordinal), Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_store_folder_that_cannot_be_created_fails_the_save_on_the_real_disk()
    {
        // A file where the folder should be: no permissions needed to make the real OS refuse.
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "");
        // Opening succeeds here even though the parent is a file; the error surfaces only at Save.
        var prefs = Prefs.Open(Path.Combine(blocker, "prefs.dat"), PrefsFileText.Header, new Log());
        prefs.SetInt("n", 1);

        var thrown = Assert.Throws<PrefsSaveException>(prefs.Save);

        Assert.Contains(Path.Combine(blocker, "prefs.dat"), thrown.Message);
        Assert.Equal(1, prefs.GetInt("n", 0));
    }
}
