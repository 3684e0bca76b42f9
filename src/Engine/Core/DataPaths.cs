namespace FiveDays.Engine.Core;

/// <summary>
/// Where a player's saved data and the asset cache live on each desktop system, in a folder named
/// by the game (<c>folderName</c>).
/// </summary>
public static class DataPaths
{
    /// <summary>$XDG_DATA_HOME/NAME (default ~/.local/share), %APPDATA%\NAME, or ~/Library/Application Support/NAME.</summary>
    public static string PersistentDataPath(string folderName)
    {
        CheckFolderName(folderName);
        // The player's own data roams with them on Windows; elsewhere the runtime's local data folder is that one.
        var data = OperatingSystem.IsWindows() ? Environment.SpecialFolder.ApplicationData : Environment.SpecialFolder.LocalApplicationData;
        // Not verified: a first start makes the folder.
        return Path.Combine(Environment.GetFolderPath(data, Environment.SpecialFolderOption.DoNotVerify), folderName);
    }

    /// <summary>$XDG_CACHE_HOME/NAME (default ~/.cache), or the system's local cache folder.</summary>
    public static string CachePath(string folderName)
    {
        CheckFolderName(folderName);
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), folderName, "cache");
        }
        // Not verified: a home that is not there yet is still the one, not the working folder.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Caches", folderName);
        }
        return Path.Combine(XdgFolder("XDG_CACHE_HOME", Path.Combine(home, ".cache")), folderName);
    }

    /// <summary>The folder the game's program files sit in.</summary>
    public static string ApplicationDataPath() => AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);

    // One plain name: anything else would put the game's files beside or above its own folder.
    private static void CheckFolderName(string folderName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folderName);
        if (folderName is "." or ".." || folderName.IndexOfAny(['/', '\\']) >= 0)
        {
            throw new ArgumentException($"A data folder is one plain name, not '{folderName}'.", nameof(folderName));
        }
    }

    private static string XdgFolder(string variable, string fallback)
    {
        // The XDG rules ignore relative values.
        var value = Environment.GetEnvironmentVariable(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : fallback;
    }
}
