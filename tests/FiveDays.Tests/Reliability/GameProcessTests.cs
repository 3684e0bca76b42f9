/*
 * Runs the game program as a child process and judges it by exit code, standard error and the
 * files it leaves, under locks, signals, unusual files and failing disks. Each case has its own
 * DataFolder, and Headless builds the arguments that point the child at it and at a ready asset
 * pack. Tests that act on a running game start it with a huge frame count, wait for a log line
 * through WaitForLog, and only then send a signal or start a second game. Mounts are made in the
 * child's own namespace, so the test process never sees them.
 */
using FiveDays.Engine.Storage;
using FiveDays.Startup;
using FiveDays.Tests.Window;

namespace FiveDays.Tests.Reliability;

/// <summary>The real program in child processes, against the faults a player's machine makes.</summary>
[Collection(ChildProcessCollection.Name)]
public sealed class GameProcessTests : IDisposable
{
    // From the title through its opening and its start button, the prologue waited out, then the
    // first question's reveal and its answer key.
    private const string FirstAnswer = "frames 260\nclick buttonStart\nframes 40\nframes 170\nkey space\nframes 130\nkey space\nframes 130\nkey space\nframes 130\nkey space\nframes 130\nframes 190\nkey 2\n";

    private readonly DataFolder data = new();

    public void Dispose() => data.Dispose();

    private string[] Headless(params string[] more) => ["--headless", "--data-dir", data.Path, "--assets", TestAssetPack.Folder, .. more];

    [Fact]
    public void A_second_game_on_the_same_folder_says_so_in_one_line_and_touches_nothing()
    {
        // A real save and a log with known text are put in place, so that a second game opening
        // either for writing would change the snapshot.
        var store = Prefs.Open(data.Store, ProductNames.StoreHeader, new Log());
        store.SetString("answer_00", "2");
        store.Save();
        File.WriteAllText(data.File(GameRunner.LogFileName), "the first game's log\n");
        var before = Snapshot();
        // The test process itself holds the lock in place of a first game. The snapshot leaves the
        // lock file out, so taking the lock after it does not count as a change.
        using var first = InstanceLock.Acquire(data.Path);

        var (code, _, errors) = GameProcess.Run(Headless("--frames", "5"));

        Assert.Equal(GameRunner.Failed, code);
        Assert.Contains("already running", Assert.Single(NonEmptyLines(errors)));
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_killed_game_leaves_no_lock_behind()
    {
        // The frame count is far too high to be reached, so only the signal can end this game.
        using var killed = GameProcess.Start(Headless("--frames", "100000000"));
        // The game writes this line after taking its lock, so the kill is sure to hit a game that
        // holds it.
        WaitForLog("asset pack:");
        // Signal 9 cannot be caught, so none of the game's own clean-up runs and the lock has to
        // go with the process.
        killed.Signal(9);
        killed.WaitForExit();

        var (code, _, errors) = GameProcess.Run(Headless("--frames", "2"));

        Assert.True(code == GameRunner.Success, errors);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(2)]
    public void A_stop_signal_ends_the_game_as_closing_the_window_does(int signal)
    {
        using var game = GameProcess.Start(Headless("--frames", "100000000"));
        WaitForLog("asset pack:");

        game.Signal(signal);
        var (code, _, errors) = game.WaitForExit();

        // Success shows that the game handled the signal: a process ended by signal 15 itself
        // would report 143, and by signal 2, 130.
        Assert.True(code == GameRunner.Success, errors);
        // The last save ran on the way out.
        Assert.True(File.Exists(data.Store), errors);
    }

    [LinuxFact]
    public void A_read_only_folder_lets_the_run_go_on_unlocked_with_a_notice_and_fails_the_script_at_its_end()
    {
        // Read-only for root too; nothing can be overwritten there, so playing unlocked loses nothing.
        var script = data.Script(FirstAnswer + "expect-active SaveNoticePlate\nexpect-pref answer_00 1\nframes 160\nframes 110\nkey 1\nexpect-pref answer_01 0\n");

        // The folder is read-only only inside the child's namespace, so Dispose can still delete
        // it afterwards.
        var (code, _, errors) = GameProcess.RunWithMounts(ReadOnly(data.Path), Headless("--script", script));

        // The game plays on, yet the failed saves turn the script's result into a failure, with
        // the reason in the errors.
        Assert.True(code == GameRunner.ScriptFailed, errors);
        Assert.Contains($"saves to '{data.Store}' failed", errors);
        Assert.Single(NonEmptyLines(errors), line => line.Contains("cannot lock", StringComparison.Ordinal));
        // One warning for the spell of failures, however many saves failed in it.
        Assert.Single(NonEmptyLines(errors), line => line.Contains("playing on", StringComparison.Ordinal));
    }

    [LinuxFact]
    public void A_log_on_a_full_disk_drops_its_lines_and_says_so_once()
    {
        // A small file system filled up: the log and the store can be made, but every write to them fails.
        var full = $"mount -t tmpfs -o size=256k tmpfs '{data.Path}'\nhead -c 1M /dev/zero > '{data.Path}/filler' || true";

        // Writing 1 MB into 256 KB fails on purpose. The shell runs with -e, so without "|| true"
        // it would stop there and never start the game.
        var (code, _, errors) = GameProcess.RunWithMounts(full, Headless("--script", data.Script(FirstAnswer + "expect-pref answer_00 1\n")));

        Assert.True(code == GameRunner.ScriptFailed, errors);
        Assert.Single(NonEmptyLines(errors), line => line.Contains("could not write to the log file", StringComparison.Ordinal));
    }

    [Fact]
    public void A_link_at_the_log_is_replaced_by_a_fresh_log_and_its_target_left_alone()
    {
        var elsewhere = Path.Combine(data.Root, "elsewhere.txt");
        File.WriteAllText(elsewhere, "the player's own");
        // Opening the log for writing through this link would overwrite the file it points to,
        // which lies outside the data folder.
        File.CreateSymbolicLink(data.File(GameRunner.LogFileName), elsewhere);

        var (code, _, errors) = GameProcess.Run(Headless("--frames", "5"));

        Assert.True(code == GameRunner.Success, errors);
        Assert.Equal("the player's own", File.ReadAllText(elsewhere));
        Assert.False(RegularFile.IsLink(data.File(GameRunner.LogFileName)));
        // The log lines must be in the new regular file, not merely missing from the target.
        Assert.Contains("asset pack:", File.ReadAllText(data.File(GameRunner.LogFileName)));
    }

    [Fact]
    public void A_folder_at_the_lock_is_set_aside_so_a_second_game_still_finds_the_folder_taken()
    {
        var blocker = data.File(InstanceLock.FileName);
        Directory.CreateDirectory(blocker);
        using var first = GameProcess.Start(Headless("--frames", "100000000"));
        // The first game must have its lock before the second starts, or the second could win the
        // folder.
        WaitForLog("asset pack:");

        var (code, _, errors) = GameProcess.Run(Headless("--frames", "5"));
        first.Signal(15);
        var (firstCode, _, firstErrors) = first.WaitForExit();

        Assert.Equal(GameRunner.Failed, code);
        Assert.Contains("already running", Assert.Single(NonEmptyLines(errors)));
        Assert.True(firstCode == GameRunner.Success, firstErrors);
        // The blocking folder is renamed, not deleted, so whatever it held is kept.
        Assert.True(Directory.Exists(blocker + ".damaged-1"), firstErrors);
    }

    [LinuxFact]
    public void A_lock_that_cannot_be_taken_in_a_folder_the_game_can_write_refuses_the_start_and_touches_nothing()
    {
        // A mount point at the lock's name cannot be moved aside, for root too.
        var blocker = data.File(InstanceLock.FileName);
        Directory.CreateDirectory(blocker);

        // Here the data folder itself stays writable, unlike in the read-only test, so the game
        // must refuse to start instead of playing on unlocked.
        var (code, _, errors) = GameProcess.RunWithMounts($"mount -t tmpfs tmpfs '{blocker}'", Headless("--frames", "5"));

        Assert.Equal(GameRunner.Failed, code);
        Assert.Contains($"cannot lock '{blocker}'", Assert.Single(NonEmptyLines(errors)));
        // Only the blocker is there, so the refused start made no log, store or settings.
        Assert.Equal([blocker], Directory.GetFileSystemEntries(data.Path));
    }

    [LinuxFact]
    public void Pipes_at_the_store_and_the_settings_neither_hang_nor_end_the_start_and_the_backup_loads()
    {
        var store = Prefs.Open(data.Store, ProductNames.StoreHeader, new Log());
        store.SetString("answer_00", "2");
        store.Save();
        // Moving the good store to the backup name leaves the backup as the only source of
        // answer_00.
        File.Move(data.Store, data.Store + ".bak");
        // Opening a named pipe for reading normally blocks until something writes to it, which is
        // how a plain read at start would hang.
        Pipe.Make(data.Store);
        Pipe.Make(data.File(GameRunner.SettingsFileName));

        // The child's watchdog guards against a start that never ends.
        var (code, _, errors) = GameProcess.Run(Headless("--script", data.Script("frames 5\nexpect-pref answer_00 2\n")));

        Assert.True(code == GameRunner.Success, errors);
        Assert.Contains("loaded the backup", errors);
        Assert.Single(NonEmptyLines(errors), line => line.Contains("settings", StringComparison.Ordinal) && line.Contains("cannot be read", StringComparison.Ordinal));
        Assert.True(File.Exists(data.Store + ".damaged-1"), errors);
    }

    [Fact]
    public void Stopping_during_the_first_start_leaves_promptly_and_the_next_start_goes_on_from_the_files_made()
    {
        // This pack folder does not exist yet, so the game has to make the pack. The Headless
        // helper is not used because it names the ready one.
        var pack = Path.Combine(data.Root, "pack");
        var journal = Path.Combine(pack, Assets.Pipeline.PackJournal.FileName);
        using (var first = GameProcess.Start("--headless", "--frames", "1", "--data-dir", data.Path, "--assets", pack))
        {
            // More than 20 parts means at least 20 line breaks in the journal, so some work is
            // recorded before the stop.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(journal) && ReadShared(journal).Split('\n').Length > 20, TimeSpan.FromSeconds(120)), "the pack was never begun");
            first.Signal(15);
            var (code, _, errors) = first.WaitForExit();
            Assert.True(code == GameRunner.Success, errors);
            Assert.Contains("the next start goes on from the files already made", errors);
        }
        // A missing manifest proves that the stop came before the pack was complete, so the second
        // start has work left to go on with.
        Assert.False(File.Exists(Path.Combine(pack, Assets.Pipeline.PackManifest.FileName)));

        var (secondCode, _, secondErrors) = GameProcess.Run("--headless", "--frames", "1", "--data-dir", data.Path, "--assets", pack);

        Assert.True(secondCode == GameRunner.Success, secondErrors);
        Assert.Matches(@"made \d+ of \d+ files in .+, going on from the \d+ made before it was stopped", secondErrors);
    }

    [Fact]
    public void Without_a_display_the_game_says_how_to_get_one_before_any_work_and_never_suggests_headless_to_play()
    {
        var pack = Path.Combine(data.Root, "pack");

        var (code, _, errors) = GameProcess.RunWithoutDisplay("--data-dir", data.Path, "--assets", pack);

        Assert.Equal(GameRunner.Failed, code);
        var line = Assert.Single(NonEmptyLines(errors));
        Assert.Contains("xvfb-run", line);
        Assert.DoesNotContain("--headless", line);
        // The folder was never made, so the display was checked before any work on the pack.
        Assert.False(Directory.Exists(pack));
    }

    /// <summary>Shell commands that make the folder read-only for the game, root included.</summary>
    private static string ReadOnly(string folder) => $"mount --bind '{folder}' '{folder}'\nmount -o remount,bind,ro '{folder}'";

    private void WaitForLog(string text)
    {
        var log = data.File(GameRunner.LogFileName);
        // The log may not exist for the first polls, so that is tested before reading. The time
        // limit only ends a wait for a game that never gets there.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(log) && ReadShared(log).Contains(text, StringComparison.Ordinal), TimeSpan.FromSeconds(120)), "the game never started");
    }

    private static string ReadShared(string path)
    {
        // The child still has the file open for writing, so the reader must allow other writers;
        // File.ReadAllText shares for reading only.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>
    /// Maps each file name to its bytes as hex, so comparing two snapshots finds added, removed and
    /// changed files. Subfolders are not searched.
    /// </summary>
    private Dictionary<string, string> Snapshot() => Directory.EnumerateFiles(data.Path)
        .Where(file => Path.GetFileName(file) != InstanceLock.FileName)
        .ToDictionary(file => Path.GetFileName(file), file => Convert.ToHexString(File.ReadAllBytes(file)));

    /// <summary>
    /// Entries are trimmed before empty ones are dropped, so lines of blanks vanish too: "a\n
    /// \nb\n" gives two lines.
    /// </summary>
    private static string[] NonEmptyLines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
