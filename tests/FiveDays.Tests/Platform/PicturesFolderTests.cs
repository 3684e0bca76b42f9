/*
 * Checks which folder PicturesFolder picks for the player's pictures, using a user-dirs.dirs file
 * in a throwaway home. Each test builds a PlayerFolders over the class's temporary folder, asks
 * PicturesFolder while it is alive, and compares the answer with a path under its Home. The cases
 * cover lines that are honoured, lines that are passed over in favour of Pictures, files that
 * cannot be read sensibly, and a missing or relative config folder. Outside Linux the tests return
 * early and so pass without checking anything.
 */
using System.Text;
using FiveDays.Platform.Share;
using FiveDays.Tests.Share;
using FiveDays.Tests.Util;

namespace FiveDays.Tests.Platform;

// HOME and XDG_CONFIG_HOME are the process's own.
[Collection(ProcessWideStateCollection.Name)]
public sealed class PicturesFolderTests : IDisposable
{
    private readonly string under = Directory.CreateTempSubdirectory("five-days-home-").FullName;

    public void Dispose() => Directory.Delete(under, recursive: true);

    public static TheoryData<string?, string> UserDirs => new()
    {
        // the user-dirs file's pictures line (null: no file) → the folder, under home unless absolute
        { "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "Bilder" },
        { "  XDG_PICTURES_DIR=\"$HOME/画像\"  ", "画像" },
        { "XDG_PICTURES_DIR=\"/srv/shots\"", "/srv/shots" },
        { "XDG_PICTURES_DIR=\"$HOME\"", "Pictures" },
        { "XDG_PICTURES_DIR=$HOME/Unquoted", "Pictures" },
        { "XDG_PICTURES_DIR=\"relative/shots\"", "Pictures" },
        { "# XDG_PICTURES_DIR=\"$HOME/Commented\"", "Pictures" },
        { "XDG_MUSIC_DIR=\"$HOME/Music\"", "Pictures" },
        { null, "Pictures" },
    };

    [Theory]
    [MemberData(nameof(UserDirs))]
    public void The_pictures_folder_comes_from_the_user_dirs_file_in_the_config_folder(string? line, string expected)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var player = new PlayerFolders(under, line);

        var found = PicturesFolder.PlayerPictures(new Log());

        // Path.Combine drops the home when the second part is absolute, so "/srv/shots" expects
        // itself while "Bilder" expects the Bilder folder under Home.
        Assert.Equal(Path.Combine(player.Home, expected), found);
        Assert.Equal(Path.Combine(found, "five-days"), PicturesFolder.Find(new Log()));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("oversized")]
    public void A_user_dirs_file_that_cannot_sensibly_be_read_is_passed_over_with_one_warning(string kind)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var player = new PlayerFolders(under, picturesLine: null);
        var file = Path.Combine(player.Config, "user-dirs.dirs");
        var line = "XDG_PICTURES_DIR=\"$HOME/Bilder\"\n";
        // Null in the oversized case, which a using declaration accepts. The pipe offers a
        // perfectly good line, so an answer of Bilder would show that it had been read.
        using var pipe = kind == "pipe" ? new WaitingPipe(file, Encoding.UTF8.GetBytes(line)) : null;
        if (kind == "oversized")
        {
            // Far more than any user-dirs file holds, though what it says would do.
            File.WriteAllText(file, line + new string('#', 100_000) + "\n");
        }
        var log = new Log();
        var warnings = new List<string>();
        using var sink = log.AddSink((level, text) => warnings.Add($"{level}: {text}"));

        var found = PicturesFolder.PlayerPictures(log);

        Assert.Equal(Path.Combine(player.Home, "Pictures"), found);
        // Exactly one warning may name the file; log lines that do not match are ignored.
        Assert.Single(warnings, w => w.StartsWith("Warning: ", StringComparison.Ordinal) && w.Contains(file, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/config")]
    public void Without_a_usable_config_home_the_user_dirs_file_is_read_from_dot_config(string? configHome)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var player = new PlayerFolders(under, picturesLine: null);
        Directory.CreateDirectory(Path.Combine(player.Home, ".config"));
        File.WriteAllText(Path.Combine(player.Home, ".config", "user-dirs.dirs"), "XDG_PICTURES_DIR=\"$HOME/Fotos\"\n");
        // Set after PlayerFolders is built, so this is the value PicturesFolder sees; null unsets
        // the variable. The file under .config names Fotos, so falling back to Pictures would fail
        // the test.
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", configHome);

        Assert.Equal(Path.Combine(player.Home, "Fotos"), PicturesFolder.PlayerPictures(new Log()));
    }
}
