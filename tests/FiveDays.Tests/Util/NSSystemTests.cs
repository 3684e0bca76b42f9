/*
 * Checks the paths NSSystem derives from the engine's data paths, and the initialisation that
 * creates and logs three directories on the first read. Each test gets a UtilHost whose data
 * folder does not exist yet, so directories and log lines come from that test's own reads.
 * Expected paths are built with Data, then compared with the log in engine.Lines and with the
 * disk.
 */
using FiveDays.Util;

namespace FiveDays.Tests.Util;

public sealed class NSSystemTests : IDisposable
{
    private readonly UtilHost engine = new(applicationDataPath: "/opt/five-days");

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Plain concatenation, so the suffix brings its own slash. Path.Combine would drop the data
    /// path in front of a rooted suffix such as "/Caches".
    /// </summary>
    private string Data(string suffix) => engine.DataPath + suffix;

    private List<string> Logged() => engine.Lines.Select(line => line.Message).ToList();

    [Fact]
    public void The_first_read_on_a_fresh_install_makes_the_three_directories_and_logs_once()
    {
        var caches = NSSystem.CachesDirectoryPath;
        // These further reads must log nothing, because the whole log is compared in order below.
        _ = NSSystem.CachesDirectoryPath;
        _ = NSSystem.PermanentDirectoryPath;

        Assert.Equal(Data("/Caches"), caches);
        Assert.Equal(
            [
                "[NSSystem] APPLICATION_ROOT_PATH = " + engine.DataPath,
                "[NSSystem] Create Directory : " + Data("/Caches"),
                "[NSSystem] Create Directory " + Data("/Documents"),
                "[NSSystem] Create Directory " + Data("/tmp"),
            ],
            Logged());
        Assert.All(engine.Lines, line => Assert.Equal(LogLevel.Info, line.Level));
        Assert.All(["/Caches", "/Documents", "/tmp"], suffix => Assert.True(Directory.Exists(Data(suffix))));
    }

    /// <summary>
    /// The expected lines carry bare suffixes because attribute arguments must be constants, while
    /// the data path is different for each host.
    /// </summary>
    [Theory]
    [InlineData(new[] { "/Caches", "/Documents", "/tmp" }, new string[0])]
    [InlineData(new[] { "/Caches" }, new[] { "[NSSystem] Create Directory /Documents", "[NSSystem] Create Directory /tmp" })]
    [InlineData(new[] { "/Documents", "/tmp" }, new[] { "[NSSystem] Create Directory : /Caches" })]
    public void Only_missing_directories_are_made_and_logged(string[] existing, string[] created)
    {
        foreach (var suffix in existing)
        {
            Directory.CreateDirectory(Data(suffix));
        }

        _ = NSSystem.TempDirectoryPath;

        // Puts the data path in front of each suffix by replacing the space and slash before it,
        // so the spaces inside "Create Directory" stay untouched.
        var expected = created.Select(line => line.Replace(" /", " " + engine.DataPath + "/"));
        Assert.Equal(["[NSSystem] APPLICATION_ROOT_PATH = " + engine.DataPath, .. expected], Logged());
    }

    [Fact]
    public void A_second_game_is_initialised_under_its_own_data_path()
    {
        _ = NSSystem.CachesDirectoryPath;
        // The new host becomes the current engine while the first is still alive, so the next read
        // must initialise again instead of returning the path already worked out.
        using var second = new UtilHost();

        var caches = NSSystem.CachesDirectoryPath;

        Assert.Equal(second.DataPath + "/Caches", caches);
        Assert.Equal(second.DataPath, NSSystem.ApplicationRootPath);
        Assert.True(Directory.Exists(caches));
    }

    [Fact]
    public void Paths_are_the_persistent_data_path_and_a_suffix()
    {
        Assert.Equal(Data("/Documents"), NSSystem.PermanentDirectoryPath);
        Assert.Equal(Data("/Caches"), NSSystem.CachesDirectoryPath);
        Assert.Equal(Data("/tmp"), NSSystem.TempDirectoryPath);
        Assert.Equal(engine.DataPath, NSSystem.ApplicationRootPath);
    }

    [Fact]
    public void Game_data_directories_are_named_under_caches_but_not_made()
    {
        Assert.Equal(Data("/Caches/user/"), CommonDefine.SaveDataDirectoryPath);
        Assert.Equal(Data("/Caches/param/"), CommonDefine.ParameterDirectoryPath);
        Assert.Equal(Data("/Caches/asset/"), CommonDefine.AssetDirectoryPath);
        Assert.False(Directory.Exists(Data("/Caches/user")));
    }

    [Fact]
    public void The_streaming_assets_address_points_into_the_package_without_initialising()
    {
        // The address is built from applicationDataPath, not from the persistent data path. The
        // empty log shows that reading it does not start the initialisation.
        Assert.Equal("jar:file:///opt/five-days!/assets", NSSystem.StreamingAssetsURL);
        Assert.Empty(engine.Lines);
    }

    [Fact]
    public void A_directory_that_cannot_be_made_fails_the_first_read()
    {
        // With a file in place of the data folder, no directory can be created beneath it.
        // ThrowsAny also accepts types derived from IOException, and UtilHost.Dispose deletes the
        // file afterwards.
        File.WriteAllText(engine.DataPath, "a file where the data folder should be");

        Assert.ThrowsAny<IOException>(() => NSSystem.CachesDirectoryPath);
    }
}
