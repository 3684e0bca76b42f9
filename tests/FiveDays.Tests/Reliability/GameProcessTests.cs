/*
 * Runs the game as a child process on a fresh data folder and judges it by its exit code, its
 * standard error and the files it leaves. Tests of a finished run use GameProcess.Run; those that
 * interrupt a game start it with more work than it can finish, poll a file it writes until it is
 * far enough, then signal it. Some faults are laid in the folder beforehand, such as a held lock
 * or a log that refuses writes.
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

    /// <summary>
    /// The shared asset pack is already given here, so tests that need a pack still to be made
    /// build their own argument list.
    /// </summary>
    private string[] Headless(params string[] more) => ["--headless", "--data-dir", data.Path, "--assets", TestAssetPack.Folder, .. more];

    [Fact]
    public void A_second_game_on_the_same_folder_says_so_in_one_line_and_touches_nothing()
    {
        // The store and log get real contents before the snapshot, so a child that rewrote,
        // emptied or appended to either would change the comparison.
        var store = Prefs.Open(data.Store, ProductNames.StoreHeader, new Log());
        store.SetString("answer_00", "2");
        store.Save();
        File.WriteAllText(data.File(GameRunner.LogFileName), "the first game's log\n");
        var before = Snapshot();
        // Held by the test process until the method ends, so the child meets a lock whose owner is
        // alive.
        using var first = InstanceLock.Acquire(data.Path);

        var (code, _, errors) = GameProcess.Run(Headless("--frames", "5"));

        Assert.Equal(GameRunner.Failed, code);
        Assert.Contains("already running", Assert.Single(NonEmptyLines(errors)));
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_killed_game_leaves_no_lock_behind()
    {
        // The frame count is far beyond what a test can wait for, so only the signal ends this
        // run.
        using var killed = GameProcess.Start(Headless("--frames", "100000000"));
        // A signal sent straight after the start could land while the runtime is still loading,
        // before the game has done anything.
        WaitForLog("asset pack:");
        // Signal 9 cannot be caught, so no clean-up code of the child runs.
        killed.Signal(9);
        killed.WaitForExit();

        var (code, _, errors) = GameProcess.Run(Headless("--frames", "2"));

        // The child's standard error is the assertion's message, so a failure shows what the game
        // said.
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

        Assert.True(code == GameRunner.Success, errors);
        // The last save ran on the way out.
        Assert.True(File.Exists(data.Store), errors);
    }

    [Fact]
    public void A_store_that_cannot_be_written_lets_the_run_go_on_with_a_notice_and_fails_the_script_at_its_end()
    {
        // A folder where the store file should be: refused by the real system, for root too.
        Directory.CreateDirectory(data.Store);
        // The run must still show its notice and keep answers readable after the failed save. Keys
        // count from 1 and stored answers from 0: key 2 reads back as 1, key 1 as 0.
        var script = data.Script(FirstAnswer + "expect-active SaveNoticePlate\nexpect-pref answer_00 1\nframes 160\nframes 110\nkey 1\nexpect-pref answer_01 0\n");

        var (code, _, errors) = GameProcess.Run(Headless("--script", script));

        Assert.True(code == GameRunner.ScriptFailed, errors);
        Assert.Contains($"saves to '{data.Store}' failed", errors);
        // One warning for the spell of failures, however many saves failed in it.
        Assert.Single(NonEmptyLines(errors), line => line.Contains("playing on", StringComparison.Ordinal));
    }

    // /dev/full fails every write as a full disk does.
    [LinuxFact]
    public void A_log_that_cannot_be_written_drops_its_lines_and_says_so_once()
    {
        // Only the log is redirected to the full device; the store beside it can still be written,
        // so the script is expected to succeed.
        File.CreateSymbolicLink(data.File(GameRunner.LogFileName), "/dev/full");

        var (code, _, errors) = GameProcess.Run(Headless("--script", data.Script(FirstAnswer + "expect-pref answer_00 1\n")));

        Assert.True(code == GameRunner.Success, errors);
        Assert.Single(NonEmptyLines(errors), line => line.Contains("could not write to the log file", StringComparison.Ordinal));
    }

    [Fact]
    public void Stopping_during_the_first_start_leaves_promptly_and_the_next_start_goes_on_from_the_files_made()
    {
        // This folder does not exist yet, so the first start has a pack to make and can be stopped
        // in the middle of it.
        var pack = Path.Combine(data.Root, "pack");
        var journal = Path.Combine(pack, Assets.Pipeline.PackJournal.FileName);
        using (var first = GameProcess.Start("--headless", "--frames", "1", "--data-dir", data.Path, "--assets", pack))
        {
            // Splitting gives one piece more than there are newlines, so more than 20 pieces means
            // at least 20 finished lines.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(journal) && ReadShared(journal).Split('\n').Length > 20, TimeSpan.FromSeconds(120)), "the pack was never begun");
            first.Signal(15);
            var (code, _, errors) = first.WaitForExit();
            Assert.True(code == GameRunner.Success, errors);
            Assert.Contains("the next start goes on from the files already made", errors);
        }
        // Without a manifest the pack is known to be unfinished, so the second start really has
        // work to resume.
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
        // Nothing else creates this folder, so its absence shows the game gave up before beginning
        // the pack.
        Assert.False(Directory.Exists(pack));
    }

    private void WaitForLog(string text)
    {
        var log = data.File(GameRunner.LogFileName);
        // The existence check comes first because the child may not have created its log yet, and
        // opening a missing file would throw.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(log) && ReadShared(log).Contains(text, StringComparison.Ordinal), TimeSpan.FromSeconds(120)), "the game never started");
    }

    private static string ReadShared(string path)
    {
        // Sharing for writing too lets the file be opened while the child still has it open to
        // append.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>
    /// Maps each file name to its bytes in hex, so an added, missing or altered file makes two
    /// snapshots differ. The lock file is left out because the test itself takes the lock between
    /// them.
    /// </summary>
    private Dictionary<string, string> Snapshot() => Directory.EnumerateFiles(data.Path)
        .Where(file => Path.GetFileName(file) != InstanceLock.FileName)
        .ToDictionary(file => Path.GetFileName(file), file => Convert.ToHexString(File.ReadAllBytes(file)));

    private static string[] NonEmptyLines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
