using System.Diagnostics;

namespace FiveDays.Tests.Window;

/// <summary>The share check scene in a real window, run as the player runs it, with a home of its own.</summary>
public sealed class ShareWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("five-days-share-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void The_native_ad_panel_reads_as_an_ad_and_the_sheet_saves_the_picture_into_the_players_pictures_folder()
    {
        var home = Path.Combine(folder, "home");
        var config = Path.Combine(folder, "config");
        Directory.CreateDirectory(home);
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), "XDG_PICTURES_DIR=\"$HOME/写真\"\n");
        var panelShot = Path.Combine(folder, "panel.png");
        var sheetShot = Path.Combine(folder, "sheet.png");
        Run(home, config, $"""
            frames 60
            screenshot {panelShot}
            click buttonShare
            frames 40
            click shareSavePicture
            expect-active shareSheet
            screenshot {sheetShot}
            """);

        var panel = Picture.Load(panelShot);
        // The badge's rose left of the "AD" label, 520 to 560 pixels below the middle of the picture.
        var badge = panel[120, 1380];
        Assert.True(badge.R > badge.G + 60, $"the AD badge is {badge}, not rose");
        Assert.True(panel.CountUnlike(badge, 150, 1365, 190, 1395) > 80, "no label lettering shows on the badge");
        // The ad's image fills its slot: the title scene in small, not the slot's plain blush.
        Assert.True(panel.CountUnlike((0xFD, 0xE6, 0xEC), 130, 1460, 500, 1640) > 40_000, "the ad's image did not arrive in its slot");

        var saved = Assert.Single(Directory.GetFiles(Path.Combine(home, "写真", "five-days")));
        Assert.StartsWith("five-days-", Path.GetFileName(saved), StringComparison.Ordinal);
        Assert.Equal(File.ReadAllBytes(Path.Combine(folder, "data", "image.png")), File.ReadAllBytes(saved));
        var sheet = Picture.Load(sheetShot);
        // The veil dims the top of the scene beside the print, and the message line under the targets carries ink.
        Assert.True(sheet[60, 200].R < panel[60, 200].R - 40, "the sheet's veil does not dim the game");
        Assert.True(Dark(sheet, 90, 1530, 990, 1620) > 1500, "the sheet's message line is empty");
    }

    private static int Dark(Picture picture, int left, int top, int right, int bottom)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var p = picture[x, y];
                // Ink needs both low red and low green; blue plays no part.
                count += p.R < 160 && p.G < 120 ? 1 : 0;
            }
        }
        return count;
    }

    private void Run(string home, string config, string script)
    {
        var scriptFile = Path.Combine(folder, "share.txt");
        File.WriteAllText(scriptFile, script);
        // HOME and XDG_CONFIG_HOME point the child at the test's folders, which keeps the saved
        // picture out of the real user's pictures folder.
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "FiveDays.dll"), "--window", "540x960", "--script", scriptFile, "--data-dir", Path.Combine(folder, "data"), "--assets", TestAssetPack.Folder, "--scene", "ShareDemo" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["HOME"] = home, ["XDG_CONFIG_HOME"] = config, ["DOTNET_CLI_HOME"] = home },
        };
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not exit");
        Assert.True(game.ExitCode == 0, $"the game exited with {game.ExitCode}: {errors.Result}");
    }
}
