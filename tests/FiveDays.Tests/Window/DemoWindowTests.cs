/*
 * Starts the game as a child process for ten frames, has it write a screenshot and checks areas of
 * that picture for paper or ink. Screenshot does the whole round trip: it builds the command line,
 * waits for a clean exit and loads the file, and the tests only choose the window size and the
 * folder. Files go under a temporary folder that belongs to one test instance and is deleted in
 * Dispose.
 */
using System.Diagnostics;

namespace FiveDays.Tests.Window;

/// <summary>The demo in a real window, run as the player runs it, checked on its screenshots (reference pixels, 1080 × 1920).</summary>
[Collection(WindowCollection.Name)]
public sealed class DemoWindowTests : IDisposable
{
    private static readonly (byte, byte, byte) Paper = (250, 240, 224);

    private readonly string folder = Directory.CreateTempSubdirectory("five-days-window-").FullName;

    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so the two sizes
    /// of the theory do not share a folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_story_text_draws_inside_its_rectangle_and_nowhere_else(int width, int height)
    {
        // One set of rectangles serves both window sizes, because coordinates refer to the 1080 ×
        // 1920 picture even when the window is 540 × 960.
        var picture = Screenshot(width, height);

        // The story box is 960 × 300 centred 520 above the middle: x 60..1020, y 290..590.
        Assert.True(picture.CountUnlike(Paper, 60, 290, 1020, 590) > 5000, "the story's Japanese text left no ink in its box");
        // The empty bands keep a small distance from the box: this one starts 10 pixels below its
        // lower edge at 590, and the side strips stop 20 pixels short of x 60 and x 1020.
        Assert.Equal(0, picture.CountUnlike(Paper, 0, 600, 1080, 700));
        Assert.Equal(0, picture.CountUnlike(Paper, 0, 240, 40, 600));
        Assert.Equal(0, picture.CountUnlike(Paper, 1040, 240, 1080, 600));
    }

    [WindowFact]
    public void The_masked_sprite_shows_only_inside_the_mask_and_the_fade_covers_part_of_its_area()
    {
        var picture = Screenshot(540, 960);

        // Masked tile: a 200 × 200 square centred at (670, 840); its corners lie outside the blossom.
        Assert.Equal(0, picture.CountUnlike(Paper, 572, 742, 592, 762));
        Assert.Equal(0, picture.CountUnlike(Paper, 748, 918, 768, 938));
        // The square holds 20 × 20 = 400 pixels, so more than three quarters of them must show the
        // sprite.
        Assert.True(picture.CountUnlike(Paper, 660, 830, 680, 850) > 300, "nothing shows through the mask's middle");

        // The fade at half range: its left end is covered in the fade colour, its right end is not.
        var left = picture[120, 1210];
        Assert.True(left.R < 80 && left.G < 80 && left.B < 110, $"the fade's covered end is {left}");
        Assert.Equal(0, picture.CountUnlike(Paper, 960, 1110, 985, 1130));
    }

    [WindowFact]
    public void A_window_wider_than_the_picture_leaves_its_bars_out_of_the_screenshot()
    {
        // At a height of 960 the picture is 540 wide, which leaves (900 - 540) / 2 = 180 pixels of
        // bar on each side. Bars caught in the screenshot would show up in the 8 pixel edge strips
        // checked below.
        var picture = Screenshot(900, 960);

        Assert.Equal((1080, 1920), (picture.Width, picture.Height));
        Assert.Equal(0, picture.CountUnlike(Paper, 0, 0, 8, 1920));
        Assert.Equal(0, picture.CountUnlike(Paper, 1072, 0, 1080, 1920));
    }

    [WindowFact]
    public void Saved_data_and_screenshots_work_in_a_folder_with_japanese_in_its_path()
    {
        var japanese = Path.Combine(folder, "セーブ データ");
        var picture = Screenshot(540, 960, japanese);

        Assert.Equal((1080, 1920), (picture.Width, picture.Height));
        Assert.True(File.Exists(Path.Combine(japanese, "data", "prefs.dat")));
        Assert.True(File.Exists(Path.Combine(japanese, "data", "window.txt")));
    }

    private Picture Screenshot(int width, int height, string? under = null)
    {
        under ??= folder;
        Directory.CreateDirectory(under);
        var path = Path.Combine(under, $"demo-{width}x{height}.png");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "FiveDays.dll"), "--frames", "10", "--window", $"{width}x{height}", "--screenshot", path, "--data-dir", Path.Combine(under, "data"), "--assets", TestAssetPack.Folder, "--scene", "Demo" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var game = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end;
        // reading them one after the other could block the game on a full pipe and leave both
        // processes waiting.
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not exit");
        Assert.True(game.ExitCode == 0, $"the game exited with {game.ExitCode}: {errors.Result}");
        return Picture.Load(path);
    }
}
