/*
 * Starts the game in a window on the current display and checks the place it remembers, its window
 * class, and how it stops and resumes. Most runs end by a small frame count; the others end by a
 * signal or by the game itself. The window state file is the main evidence: tests write it before
 * a start or read it after the exit, as four numbers in the order left, top, width, height.
 */
using System.Globalization;
using FiveDays.Startup;
using FiveDays.Tests.Window;

namespace FiveDays.Tests.Reliability;

/// <summary>The real program in a real window, as a player starts it.</summary>
[Collection(ChildProcessCollection.Name)]
public sealed class WindowProcessTests : IDisposable
{
    private readonly DataFolder data = new();

    public void Dispose() => data.Dispose();

    private string[] Windowed(params string[] more) => ["--data-dir", data.Path, "--assets", TestAssetPack.Folder, .. more];

    [WindowFact]
    public void A_remembered_size_larger_than_the_screen_opens_inside_it_and_is_remembered_so()
    {
        // Both the position and the size are far outside any screen, so each has to be corrected.
        File.WriteAllText(data.File(GameRunner.WindowStateFileName), "-50000 -50000 2000000 2000000");

        var (code, _, errors) = GameProcess.Run(Windowed("--frames", "3"));

        Assert.True(code == GameRunner.Success, errors);
        var kept = File.ReadAllText(data.File(GameRunner.WindowStateFileName)).Split(' ').Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        // Inside the virtual screen CI runs under, and never larger than what was remembered.
        Assert.InRange(kept[2], 1, 2400);
        Assert.InRange(kept[3], 1, 2400);
        // The left edge plus the width must stay within 2400: a window 1000 wide may start
        // anywhere from 0 to 1400.
        Assert.InRange(kept[0], 0, 2400 - kept[2]);
        Assert.InRange(kept[1], 0, 2400 - kept[3]);
    }

    [WindowFact]
    public void An_asked_size_larger_than_the_screen_opens_inside_it_with_its_shape()
    {
        var (code, _, errors) = GameProcess.Run(Windowed("--window", "3000x6000", "--frames", "3"));

        Assert.True(code == GameRunner.Success, errors);
        var kept = File.ReadAllText(data.File(GameRunner.WindowStateFileName)).Split(' ').Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        Assert.InRange(kept[3], 1, 2400);
        // The asked shape is 1 to 2, so twice the width must match the height. The slack of 2
        // allows for whole pixels: a height of 1001 goes with a width of 500 or 501, doubled to
        // 1000 or 1002.
        Assert.InRange(kept[2] * 2, kept[3] - 2, kept[3] + 2);
    }

    [WindowFact]
    public void An_odd_window_file_is_ignored_with_one_log_line()
    {
        // This text holds no numbers to read a place from, yet the game must still open and exit
        // normally.
        File.WriteAllText(data.File(GameRunner.WindowStateFileName), "wide and tall");

        var (code, _, errors) = GameProcess.Run(Windowed("--frames", "3"));

        Assert.True(code == GameRunner.Success, errors);
        Assert.Single(errors.Split('\n'), line => line.Contains("ignored the window's remembered place", StringComparison.Ordinal));
    }

    [WindowFact]
    public void The_window_class_is_a_plain_five_days()
    {
        using var game = GameProcess.Start(Windowed("--frames", "100000000"));
        // Other programs may have windows on the display, so one match is enough; the classes
        // found are listed if none appears within a minute.
        Assert.True(SpinWait.SpinUntil(() => X11Classes.OfTopWindows().Any(w => w.Class == "five-days"), TimeSpan.FromSeconds(60)), string.Join(", ", X11Classes.OfTopWindows()));
        game.Signal(15);

        var (code, _, errors) = game.WaitForExit();

        Assert.True(code == GameRunner.Success, errors);
        // The window's place is kept on the way out, as when it is closed.
        Assert.True(File.Exists(data.File(GameRunner.WindowStateFileName)), errors);
    }

    [WindowFact]
    public void Closing_the_game_during_the_first_start_stops_the_work_and_the_next_start_goes_on_from_it()
    {
        var pack = Path.Combine(data.Root, "pack");
        var journal = Path.Combine(pack, Assets.Pipeline.PackJournal.FileName);
        using (var first = GameProcess.Start("--data-dir", data.Path, "--assets", pack))
        {
            Assert.True(SpinWait.SpinUntil(() => File.Exists(journal) && File.ReadAllLines(journal).Length > 20, TimeSpan.FromSeconds(120)), "the pack was never begun");
            first.Signal(15);
            var (code, _, errors) = first.WaitForExit();
            Assert.True(code == GameRunner.Success, errors);
        }
        // Counted only after the first game has exited, so the journal no longer grows. One line
        // is not counted as a made file: 25 lines allow at most 24 resumed files.
        var madeBefore = File.ReadAllLines(journal).Length - 1;

        // The second start needs no window, since only its resuming from the same pack folder is
        // checked.
        var (secondCode, _, secondErrors) = GameProcess.Run("--headless", "--frames", "1", "--data-dir", data.Path, "--assets", pack);

        Assert.True(secondCode == GameRunner.Success, secondErrors);
        var resumed = System.Text.RegularExpressions.Regex.Match(secondErrors, @"going on from the (\d+) made before");
        Assert.True(resumed.Success, secondErrors);
        // Files still being written when the game closed are made again; none that were recorded are.
        Assert.InRange(int.Parse(resumed.Groups[1].Value, CultureInfo.InvariantCulture), 1, madeBefore);
    }

    [WindowFact]
    public void A_second_start_in_a_window_shows_a_short_message_and_closes_by_itself()
    {
        using var first = InstanceLock.Acquire(data.Path);

        // No frame count is given, so the game must close by itself; otherwise the watchdog in
        // WaitForExit kills it and throws.
        var (code, _, errors) = GameProcess.Run(Windowed());

        Assert.Equal(GameRunner.Failed, code);
        Assert.Contains("already running", errors);
        // The test's own lock is the only file allowed, so the refused start left no store, log or
        // window state behind.
        Assert.Equal([InstanceLock.FileName], Directory.GetFiles(data.Path).Select(Path.GetFileName));
    }
}
