/*
 * Checks the folders DataPaths derives from HOME and the XDG variables by setting those variables
 * in the running process and comparing the path that comes back. xUnit makes a new instance for
 * each case, so the field initialisers read the old values before the test body changes them, and
 * Dispose puts them back afterwards. The variables belong to the whole process, which is why the
 * class sits in a collection that runs without others beside it.
 */
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

/// <summary>Where the player's data and the cache go on Linux, read from HOME and the XDG variables, which are the process's own.</summary>
[Collection(ProcessEnvironmentCollection.Name)]
public sealed class DataFolderTests : IDisposable
{
    private readonly string? home = Environment.GetEnvironmentVariable("HOME");
    private readonly string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    private readonly string? cacheHome = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");

    public void Dispose()
    {
        // A variable that was unset was read as null, and setting null removes it again, so the
        // process ends up as it began.
        Environment.SetEnvironmentVariable("HOME", home);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", cacheHome);
    }

    [LinuxTheory]
    [InlineData("/srv/data", "/srv/data/some-game")]
    [InlineData(null, "/nowhere/home/.local/share/some-game")]
    [InlineData("", "/nowhere/home/.local/share/some-game")]
    [InlineData("relative/data", "/nowhere/home/.local/share/some-game")]
    public void The_data_folder_is_in_the_XDG_data_home_when_it_is_absolute_else_in_local_share(string? xdgDataHome, string expected)
    {
        // Neither folder exists: a first start makes it.
        Environment.SetEnvironmentVariable("HOME", "/nowhere/home");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgDataHome);

        Assert.Equal(expected, DataPaths.PersistentDataPath("some-game"));
    }

    [LinuxTheory]
    [InlineData("/srv/cache", "/srv/cache/some-game")]
    [InlineData(null, "/nowhere/home/.cache/some-game")]
    [InlineData("relative/cache", "/nowhere/home/.cache/some-game")]
    public void The_cache_is_in_the_XDG_cache_home_when_it_is_absolute_else_in_dot_cache(string? xdgCacheHome, string expected)
    {
        Environment.SetEnvironmentVariable("HOME", "/nowhere/home");
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", xdgCacheHome);

        Assert.Equal(expected, DataPaths.CachePath("some-game"));
    }
}
