namespace FiveDays.Engine.Core;

/// <summary>Where a player's saved data and the asset cache live on each desktop system.</summary>
public static class DataPaths
{
    public const string FolderName = "five-days";

    /// <summary>$XDG_DATA_HOME/five-days (default ~/.local/share), %APPDATA%\five-days, or ~/Library/Application Support/five-days.</summary>
    public static string PersistentDataPath()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), FolderName);
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", FolderName);
        }
        return Path.Combine(XdgFolder("XDG_DATA_HOME", Path.Combine(home, ".local", "share")), FolderName);
    }

    /// <summary>$XDG_CACHE_HOME/five-days (default ~/.cache), or the system's local cache folder.</summary>
    public static string CachePath()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), FolderName, "cache");
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Caches", FolderName);
        }
        return Path.Combine(XdgFolder("XDG_CACHE_HOME", Path.Combine(home, ".cache")), FolderName);
    }

    /// <summary>The folder the game's program files sit in.</summary>
    public static string ApplicationDataPath() => AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);

    private static string XdgFolder(string variable, string fallback)
    {
        // The XDG rules ignore relative values.
        var value = Environment.GetEnvironmentVariable(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : fallback;
    }
}
