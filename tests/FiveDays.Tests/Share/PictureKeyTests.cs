/*
 * Presses F12 in a headless game and checks the saved file, the notice on screen and the log.
 * ShareHost supplies the game with a stopped clock, which makes file names predictable, and
 * PlayerFolders points the home and config variables into that game's temporary folder. Each test
 * presses the key, runs frames so the game can react, then reads the disk and the scene.
 */
using FiveDays.Engine.Graphics;
using FiveDays.Share;
using FiveDays.Tests.Util;

namespace FiveDays.Tests.Share;

/// <summary>F12 on any screen, headless; it reads HOME and XDG_CONFIG_HOME, so these run alone.</summary>
[Collection(ProcessWideStateCollection.Name)]
public sealed class PictureKeyTests : IDisposable
{
    private readonly ShareHost game = new();
    private readonly PlayerFolders player;

    public PictureKeyTests()
    {
        // Needs the host's temporary folder, so the field initialiser must have built the host
        // first.
        player = new PlayerFolders(game.Folder);
    }

    public void Dispose()
    {
        // The environment is restored before the folder it points into is deleted.
        player.Dispose();
        game.Dispose();
    }

    [Fact]
    public void F12_saves_the_picture_at_the_reference_size_under_a_new_name_each_time_and_names_it_for_a_moment()
    {
        game.Driver.Key(Key.F12);
        game.Driver.Frames(1);
        Assert.Equal("保存しました：five-days-20261224-193005.png", game.Shown(PictureKey.NoticeTextName));
        game.Driver.Key(Key.F12);
        game.Driver.Frames(1);

        var saved = Directory.GetFiles(player.Saved).Order(StringComparer.Ordinal).ToArray();
        // Ordinal order puts the second file first, because '-' sorts before '.'.
        Assert.Equal(["five-days-20261224-193005-2.png", "five-days-20261224-193005.png"], saved.Select(Path.GetFileName));
        Assert.All(saved, file => Assert.Equal((Screen.ReferenceWidth, Screen.ReferenceHeight), PngSize(file)));
        Assert.Equal("保存しました：five-days-20261224-193005-2.png", game.Shown(PictureKey.NoticeTextName));
        // The frame captured on the way is not left behind in the saved-data folder.
        Assert.False(File.Exists(Path.Combine(game.DataFolder, PictureKey.CaptureFileName)));

        // One frame has already run since the second press, so this reaches one frame short of the
        // notice's length at 60 frames a second; the three frames after it go past the end.
        game.Driver.Frames((int)(PictureKey.NoticeSeconds * 60) - 2);
        Assert.NotNull(game.Host.Find(PictureKey.NoticeName));
        game.Driver.Frames(3);
        Assert.Null(game.Host.Find(PictureKey.NoticeName));
    }

    [Fact]
    public void A_picture_that_cannot_be_saved_says_why_and_leaves_nothing_behind()
    {
        // A plain file with the pictures folder's name makes it impossible to create a folder
        // beneath it.
        File.WriteAllText(Path.Combine(player.Home, "Bilder"), "a file where the folder should be");
        game.LogLines.Clear();

        game.Driver.Key(Key.F12);
        game.Driver.Frames(1);

        Assert.Equal("保存できませんでした（フォルダを作れません）", game.Shown(PictureKey.NoticeTextName));
        Assert.Single(game.LogLines, line => line.StartsWith("Warning:", StringComparison.Ordinal) && line.Contains("Bilder", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(game.DataFolder, PictureKey.CaptureFileName)));
    }

    [Fact]
    public void Without_F12_nothing_is_captured_or_shown()
    {
        game.Driver.Frames(5);

        Assert.Null(game.Host.Find(PictureKey.NoticeName));
        Assert.False(Directory.Exists(player.Saved));
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.png"));
    }

    private static (int Width, int Height) PngSize(string path)
    {
        // A PNG starts with an 8-byte signature, then the header chunk's 4-byte length and 4-byte
        // type, so width fills bytes 16 to 19 and height bytes 20 to 23, both big-endian.
        var header = File.ReadAllBytes(path).AsSpan(16, 8);
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }
}
