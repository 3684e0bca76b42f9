/*
 * Checks that the save and cache paths contain the game's folder name, and that blank names, dot
 * names and names with either kind of slash are refused.
 */
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

public sealed class DataPathsTests
{
    [Fact]
    public void Each_folder_is_named_by_the_game()
    {
        Assert.Equal("some-game", Path.GetFileName(DataPaths.PersistentDataPath("some-game")));
        // Compares whole path segments, so the name may stand anywhere in the cache path but must
        // be a folder of its own.
        Assert.Contains("some-game", DataPaths.CachePath("some-game").Split(Path.DirectorySeparatorChar));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    public void A_name_that_is_not_one_plain_folder_is_refused(string folderName)
    {
        Assert.ThrowsAny<ArgumentException>(() => DataPaths.PersistentDataPath(folderName));
        Assert.ThrowsAny<ArgumentException>(() => DataPaths.CachePath(folderName));
    }
}
