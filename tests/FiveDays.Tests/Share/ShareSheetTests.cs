/*
 * Drives the share sheet through its buttons and checks what reaches the pictures folder, the
 * clipboard, the folder opener and the log. Most tests begin with CaptureAndShare, which leaves a
 * written capture and an open sheet, then break something if needed, click a target and read the
 * sheet's message. ShareHost's clock stands still, so saves within a test compete for the same
 * file name. PlayerFolders redirects the home and config variables for the whole process, which is
 * why these tests must not run beside others that use them.
 */
using FiveDays.Platform.Share;
using FiveDays.Tests.Util;
using SNS;

namespace FiveDays.Tests.Share;

/// <summary>The sheet's targets end to end; they read HOME and XDG_CONFIG_HOME, so these run alone.</summary>
[Collection(ProcessWideStateCollection.Name)]
public sealed class ShareSheetTests : IDisposable
{
    private const string Text = "彼女ができました(＾▽＾)ﾉ☆";

    private readonly ShareHost game = new();
    private readonly PlayerFolders player;

    public ShareSheetTests()
    {
        // The host has already started when the variables change, so these tests rely on the
        // folders being looked up later, when a picture is saved.
        player = new PlayerFolders(game.Folder);
    }

    public void Dispose()
    {
        // Variables go back first, while the folder they name still exists; disposing the host
        // deletes it.
        player.Dispose();
        game.Dispose();
    }

    [Fact]
    public void Save_picture_copies_the_capture_into_the_players_pictures_folder_under_a_new_name_each_time()
    {
        CaptureAndShare();

        game.Driver.Click(ShareSheet.SavePictureName);
        // The clock has not moved since the first click, so both saves want the name ending in
        // 193005 and the second has to take the suffix -2.
        game.Driver.Click(ShareSheet.SavePictureName);

        var saved = Directory.GetFiles(player.Saved).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(["five-days-20261224-193005-2.png", "five-days-20261224-193005.png"], saved.Select(Path.GetFileName));
        Assert.All(saved, file => Assert.Equal(File.ReadAllBytes(game.Picture), File.ReadAllBytes(file)));
        Assert.Equal("保存しました：five-days-20261224-193005-2.png", game.Shown(ShareSheet.MessageName));
        // The scene's own button fills the screen, so a click leaking through the sheet would be
        // counted here.
        Assert.Equal(0, game.GameClicks);
    }

    [Fact]
    public void A_picture_already_under_the_new_name_is_never_written_over()
    {
        Directory.CreateDirectory(player.Saved);
        var earlier = Path.Combine(player.Saved, "five-days-20261224-193005.png");
        // Content that no capture could have, so an overwrite would show.
        File.WriteAllBytes(earlier, [7, 7, 7]);
        CaptureAndShare();

        game.Driver.Click(ShareSheet.SavePictureName);

        Assert.Equal([7, 7, 7], File.ReadAllBytes(earlier));
        Assert.True(File.Exists(Path.Combine(player.Saved, "five-days-20261224-193005-2.png")));
    }

    [Fact]
    public void A_stale_picture_is_saved_with_a_word_that_it_is_the_earlier_capture()
    {
        CaptureAndShare();
        TwitterView.ScreenCapture();
        // No frame runs between the new request and this share, so the file still holds the first
        // capture while a newer one is pending.
        TwitterView.Share(Text, null, TwitterView.GetScreenCaptureUrl());

        game.Sheet!.SavePicture();

        Assert.Equal("保存しました：five-days-20261224-193005.png（前の撮影の画像）", game.Shown(ShareSheet.MessageName));
    }

    [Fact]
    public void Copy_text_puts_the_share_text_on_the_clipboard()
    {
        CaptureAndShare();

        game.Driver.Click(ShareSheet.CopyTextName);

        Assert.Equal(Text, game.Host.App.Clipboard);
        Assert.Equal("文章をコピーしました", game.Shown(ShareSheet.MessageName));
    }

    /// <summary>
    /// The first string of each row must match a case of the test's switch, or its check for the
    /// pipe. A misspelt one would break nothing, and the click would then succeed where a failure
    /// line is expected.
    /// </summary>
    public static TheoryData<string, string, string> Failures => new()
    {
        // what breaks, the target clicked → the sheet's line, what the log line names
        { "pictures folder under a file", ShareSheet.SavePictureName, "保存できませんでした（フォルダを作れません）" },
        { "clipboard", ShareSheet.CopyTextName, "コピーできませんでした（クリップボードが使えません）" },
        { "picture gone", ShareSheet.SavePictureName, "保存できませんでした（画像がありません）" },
        // A pipe would block the read for good; it stands for anything that is no regular file.
        { "picture a pipe", ShareSheet.SavePictureName, "保存できませんでした（画像を読み込めません）" },
        { "picture too large", ShareSheet.SavePictureName, "保存できませんでした（画像を読み込めません）" },
        { "NUL in the pictures folder", ShareSheet.SavePictureName, "保存できませんでした（フォルダを作れません）" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_target_that_fails_says_so_in_one_line_and_one_log_line_and_touches_nothing_saved(string breakage, string target, string line)
    {
        CaptureAndShare();
        var before = File.ReadAllBytes(game.Picture);
        // Declared outside the switch so that the pipe lives until the test ends; for the other
        // rows it is null, which using accepts.
        using var pipe = breakage == "picture a pipe" ? PipeInsteadOfPicture(before) : null;
        switch (breakage)
        {
            case "pictures folder under a file":
                File.WriteAllText(Path.Combine(player.Home, "Bilder"), "a file where the folder should be");
                break;
            case "clipboard":
                // Set while the clipboard still works, so the end of the test can tell that the
                // failed copy left it alone.
                game.Host.App.Clipboard = "kept";
                game.Backend.ClipboardWorks = false;
                break;
            case "picture gone":
                File.Delete(game.Picture);
                break;
            case "picture too large":
                using (var grown = File.OpenWrite(game.Picture))
                {
                    // Grows the file to one byte over the limit without writing the content out;
                    // the using block closes it before the sheet reads it.
                    grown.SetLength(SharePictureFile.MostBytes + 1);
                }
                break;
            case "NUL in the pictures folder":
                File.WriteAllText(Path.Combine(player.Config, "user-dirs.dirs"), "XDG_PICTURES_DIR=\"$HOME/Bil\0der\"\n");
                break;
        }
        // Drops what the setup logged, so the single warning counted below comes from the click.
        game.LogLines.Clear();

        game.Driver.Click(target);

        Assert.Equal(line, game.Shown(ShareSheet.MessageName));
        Assert.Single(game.LogLines, l => l.StartsWith("Warning: ", StringComparison.Ordinal));
        Assert.NotNull(game.Sheet);
        // In the other three cases the breakage itself replaced, removed or grew the picture, so
        // there is nothing to compare with.
        if (breakage is not ("picture gone" or "picture a pipe" or "picture too large"))
        {
            Assert.Equal(before, File.ReadAllBytes(game.Picture));
        }
        // An empty folder is accepted, since a target may create it before it fails; only an entry
        // inside counts as a saved picture.
        Assert.False(Directory.Exists(player.Saved) && Directory.EnumerateFileSystemEntries(player.Saved).Any(), "a picture was saved");
        if (breakage == "clipboard")
        {
            Assert.Equal("kept", game.Host.App.Clipboard);
        }
    }

    [MountFact]
    public void A_full_disk_leaves_no_half_written_picture_behind_and_says_the_write_failed()
    {
        var small = Path.Combine(game.Folder, "small-disk");
        Directory.CreateDirectory(small);
        // Done before the try, so a failed mount does not lead to an unmount of something that was
        // never mounted.
        Mount("-t", "tmpfs", "-o", "size=64k", "tmpfs", small);
        try
        {
            // Sends only the pictures folder to the small disk; the capture stays in the game's
            // data folder, where 256 KiB fits although the 64 KiB target cannot take it.
            File.WriteAllText(Path.Combine(player.Config, "user-dirs.dirs"), $"XDG_PICTURES_DIR=\"{small}\"\n");
            CaptureAndShare();
            // A picture larger than the whole disk.
            File.WriteAllBytes(game.Picture, new byte[256 * 1024]);
            game.LogLines.Clear();

            game.Driver.Click(ShareSheet.SavePictureName);

            Assert.Equal("保存できませんでした（書き込みに失敗しました）", game.Shown(ShareSheet.MessageName));
            Assert.Single(game.LogLines);
            // The folder itself must exist, as listing a missing one throws, so this also shows
            // that the save got as far as creating it.
            Assert.Empty(Directory.GetFiles(Path.Combine(small, "five-days")));
        }
        finally
        {
            // Must come before Dispose, whose recursive delete of the game's folder cannot remove
            // a mount point still in use.
            Mount("umount", small);
        }
    }

    [Fact]
    public void Open_folder_opens_where_the_picture_was_saved_and_before_any_save_says_there_is_none()
    {
        CaptureAndShare();

        game.Driver.Click(ShareSheet.OpenFolderName);
        Assert.Equal("まだ保存していません（先に「画像を保存」を）", game.Shown(ShareSheet.MessageName));
        Assert.Empty(game.Backend.OpenedUrls);

        game.Driver.Click(ShareSheet.SavePictureName);
        game.Driver.Click(ShareSheet.OpenFolderName);
        Assert.Equal([new Uri(player.Saved)], game.Backend.OpenedUrls);
        Assert.Equal("保存先のフォルダを開きました", game.Shown(ShareSheet.MessageName));
    }

    [Fact]
    public void Without_a_user_dirs_file_pictures_go_to_the_pictures_folder_in_home()
    {
        // With the config file gone and XDG_PICTURES_DIR unset by PlayerFolders, only the fallback
        // under HOME is left.
        File.Delete(Path.Combine(player.Config, "user-dirs.dirs"));
        CaptureAndShare();

        game.Driver.Click(ShareSheet.SavePictureName);

        Assert.Single(Directory.GetFiles(Path.Combine(player.Home, "Pictures", "five-days")));
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("escape")]
    public void Cancel_and_Esc_close_the_sheet_and_the_game_takes_clicks_again(string how)
    {
        CaptureAndShare();
        // Saving and copying come first to show that neither target closes the sheet.
        game.Driver.Click(ShareSheet.SavePictureName);
        game.Driver.Click(ShareSheet.CopyTextName);
        // A click on the veil, far from the window, still belongs to the sheet.
        game.Driver.Press(270, 40);
        game.Driver.Release(270, 40);
        Assert.NotNull(game.Sheet);
        Assert.Equal(0, game.GameClicks);

        if (how == "cancel")
        {
            game.Driver.Click(ShareSheet.CancelName);
        }
        else
        {
            game.Driver.Key(Key.Escape);
        }
        game.Driver.Frames(1);

        Assert.Null(game.Sheet);
        game.Driver.Click(ShareHost.ButtonName);
        // Exactly one: the clicks made while the sheet was open are not delivered late.
        Assert.Equal(1, game.GameClicks);
    }

    /// <summary>Runs mount, or umount when the first argument says so.</summary>
    private static void Mount(params string[] arguments)
    {
        var command = arguments[0] == "umount" ? "umount" : "mount";
        var start = new System.Diagnostics.ProcessStartInfo(command) { RedirectStandardError = true };
        // The word "umount" only picks the command and is dropped: Mount("umount", small) runs
        // umount with the path alone, while other calls pass their whole list to mount.
        foreach (var argument in command == "umount" ? arguments[1..] : arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var process = System.Diagnostics.Process.Start(start)!;
        // Read to the end before waiting, because a child blocked on a full error pipe would never
        // exit.
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{command} failed: {errors}");
    }

    /// <summary>A pipe at the picture's name that hands whoever opens it the picture's bytes.</summary>
    private WaitingPipe PipeInsteadOfPicture(byte[] picture)
    {
        // The name has to be free before a pipe can take it, so callers read the bytes beforehand.
        File.Delete(game.Picture);
        return new WaitingPipe(game.Picture, picture);
    }

    /// <summary>Captures, lets the picture land, and shares it, as the gallery does.</summary>
    private void CaptureAndShare()
    {
        TwitterView.ScreenCapture();
        // The capture is written as a frame ends, so sharing without these frames would hand over
        // a missing or stale picture.
        game.Driver.Frames(2);
        TwitterView.Share(Text, null, TwitterView.GetScreenCaptureUrl());
        game.Driver.Frames(1);
    }
}
