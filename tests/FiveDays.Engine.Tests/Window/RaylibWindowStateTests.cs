/*
 * Checks how the window's place is stored, read back and fitted to the screens, without opening a
 * window. Reading turns a file into a state, or into null plus one log line when the content or
 * the file itself is unusable. Writing is checked by reading the result back, and the two fitting
 * rules are checked as pure arithmetic on given rectangles.
 */
using FiveDays.Engine.Backends.Raylib;

namespace FiveDays.Engine.Tests.Window;

public sealed class RaylibWindowStateTests : IDisposable
{
    /// <summary>
    /// Each is x, y, width, height. They stand side by side, the second starting at x = 1920 and
    /// being 56 pixels shorter.
    /// </summary>
    private static readonly (int, int, int, int)[] TwoMonitors = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    private readonly Storage.RecordingLog log = new();
    /// <summary>
    /// Only the folder exists at first; each test puts its own kind of file, link or pipe at this
    /// path.
    /// </summary>
    private readonly string file = Path.Combine(Directory.CreateTempSubdirectory("five-days-window-state-").FullName, "window.txt");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);

    [Theory]
    [InlineData("100 50 700 900", 100, 50, 700, 900)]
    [InlineData("100 50 700 900\n", 100, 50, 700, 900)]
    [InlineData("  -20\t50 700 900 \r\n", -20, 50, 700, 900)]
    public void A_remembered_place_reads_back_whatever_the_spacing(string content, int x, int y, int width, int height)
    {
        File.WriteAllText(file, content);
        Assert.Equal(new RaylibWindowState(x, y, width, height), RaylibWindowState.Read(file, log.Log));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Four whole numbers with a positive size are needed. The cases break this by too few or too
    /// many fields, text, a zero or negative width, and 99999999999, which is beyond an int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("100 50 700")]
    [InlineData("100 50 0 900")]
    [InlineData("a b c d")]
    [InlineData("100 50 700 900 5")]
    [InlineData("100 50 -700 900")]
    [InlineData("100 50 99999999999 900")]
    [InlineData("\0\0\0\0")]
    public void A_damaged_file_is_as_good_as_none_and_says_so_in_one_line(string content)
    {
        File.WriteAllText(file, content);
        Assert.Null(RaylibWindowState.Read(file, log.Log));
        Assert.Contains(file, Assert.Single(log.Lines));
    }

    [LinuxTheory]
    [InlineData("a pipe")]
    [InlineData("a link to a device")]
    [InlineData("a file far longer than a window's place")]
    public void A_file_that_cannot_be_read_is_ignored_with_one_line(string what)
    {
        switch (what)
        {
            case "a pipe":
                Pipe.Make(file);
                break;
            case "a link to a device":
                // Reading this device never reaches an end, so a reader that waits for one would
                // not return.
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            default:
                // Starts with a valid place and pads it with spaces, which are accepted elsewhere,
                // so only the length can be the reason for refusing it.
                File.WriteAllText(file, "100 50 700 900" + new string(' ', Engine.Storage.RegularFile.SmallFileLimit));
                break;
        }

        // Runs on another thread so that a blocked read fails the test instead of hanging it.
        var reading = Task.Run(() => RaylibWindowState.Read(file, log.Log));

        // Only a watchdog against an open() that never returns.
        Assert.True(reading.Wait(TimeSpan.FromSeconds(60)), "reading the window's place never returned");
        Assert.Null(reading.Result);
        Assert.Contains("cannot be read", Assert.Single(log.Lines));
    }

    /// <summary>
    /// The expected sizes stay 64 pixels short of the area each way, at most 1856 by 1016. For 1080
    /// by 1920 the height binds: 1080 * 1016 / 1920 = 571.5, cut to 571. For 3000 by 500 the width
    /// binds: 500 * 1856 / 3000 gives 309.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 960)] // fits: as asked
    [InlineData(1080, 1920, 571, 1016)] // a phone's size on a landscape screen: scaled down, same shape
    [InlineData(2000000, 2000000, 1016, 1016)] // absurd: never asked of the window system
    [InlineData(3000, 500, 1856, 309)] // too wide
    public void A_size_is_fitted_into_the_work_area_keeping_its_shape(int w, int h, int ew, int eh)
    {
        Assert.Equal((ew, eh), RaylibWindowState.FitInside(w, h, (0, 0, 1920, 1080)));
    }

    [Fact]
    public void Writing_and_reading_round_trips()
    {
        new RaylibWindowState(-5, 7, 540, 960).Write(file);
        Assert.Equal(new RaylibWindowState(-5, 7, 540, 960), RaylibWindowState.Read(file, log.Log));
    }

    [Fact]
    public void Writing_removes_a_link_left_at_a_dead_write_s_temporary_name_and_leaves_its_target_alone()
    {
        var target = Path.Combine(Path.GetDirectoryName(file)!, "elsewhere");
        File.WriteAllText(target, "the player's own");
        // Process ids above the kernel's limit never run.
        File.CreateSymbolicLink($"{file}.99999999-1.tmp", target);

        // Were the link followed during the write, the text in its target would be overwritten.
        new RaylibWindowState(1, 2, 540, 960).Write(file);

        Assert.Equal("the player's own", File.ReadAllText(target));
        Assert.Equal(new RaylibWindowState(1, 2, 540, 960), RaylibWindowState.Read(file, log.Log));
        // Covers the planted link as well as any temporary file of this write.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(file)!, "*.tmp"));
    }

    /// <summary>
    /// The monitor is chosen by overlapping area. At 1800, 600 the window shows 120 * 480 pixels on
    /// the first and 420 * 424 on the second, so it goes to the second, at y = 1024 - 960 = 64. A
    /// size larger than the monitor is cut before the position is pulled in, which is why 3000 high
    /// becomes 1080 at y = 0.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)] // already on the first monitor
    [InlineData(1500, 300, 540, 960, 1380, 120, 540, 960)] // hanging off an edge: pulled back in
    [InlineData(2000, 10, 540, 960, 2000, 10, 540, 960)] // on the second
    [InlineData(5000, 4000, 700, 3000, 1220, 0, 700, 1080)] // nowhere: onto the first monitor's nearest edge, shrunk to fit
    [InlineData(1800, 600, 540, 960, 1920, 64, 540, 960)] // across two: onto the one showing most of it
    [InlineData(2100, 100, 540, 2000, 2100, 0, 540, 1024)] // taller than its monitor
    public void A_remembered_place_is_moved_onto_a_monitor_that_exists(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        Assert.Equal(new RaylibWindowState(ex, ey, ew, eh), new RaylibWindowState(x, y, w, h).ClampTo(TwoMonitors, 270, 480));
    }
}
