using FiveDays.Engine.Storage;

namespace FiveDays.Platform.Share;

/// <summary>
/// Where saved share pictures go: "five-days" in the player's pictures folder. On Linux that is
/// XDG_PICTURES_DIR from user-dirs.dirs (in $XDG_CONFIG_HOME, default ~/.config), else ~/Pictures.
/// </summary>
public static class PicturesFolder
{
    public static string Find(Log log) => Path.Combine(PlayerPictures(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), log), ProductNames.Folder);

    /// <summary>The player's own pictures folder, read from the environment and the user-dirs file; a user-dirs file that cannot be read is passed over with a warning.</summary>
    public static string PlayerPictures(Func<string, string?> environment, string home, Log log)
    {
        if (OperatingSystem.IsWindows())
        {
            return Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        }
        var fallback = Path.Combine(home, "Pictures");
        if (OperatingSystem.IsMacOS())
        {
            return fallback;
        }
        var config = environment("XDG_CONFIG_HOME");
        // The XDG rules ignore relative values.
        var configFolder = !string.IsNullOrEmpty(config) && Path.IsPathRooted(config) ? config : Path.Combine(home, ".config");
        return FromUserDirs(Path.Combine(configFolder, "user-dirs.dirs"), home, log) ?? fallback;
    }

    /// <summary>The value of XDG_PICTURES_DIR in a user-dirs file: "$HOME/…" or an absolute path, in double quotes.</summary>
    private static string? FromUserDirs(string file, string home, Log log)
    {
        string[] lines;
        try
        {
            lines = RegularFile.ReadAllLines(file);
        }
        catch (FileNotFoundException)
        {
            // Most desktops without XDG user folders simply have no such file.
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the user folders file '{file}' cannot be read, so pictures go to the usual folder: {error.Message}");
            return null;
        }
        string? found = null;
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
            {
                continue;
            }
            var value = line["XDG_PICTURES_DIR=".Length..].Trim();
            if (value.Length < 2 || value[0] != '"' || value[^1] != '"')
            {
                continue;
            }
            value = value[1..^1];
            if (value == "$HOME" || value == "$HOME/")
            {
                // A pictures folder set to home itself means the desktop has none of its own.
                found = null;
                continue;
            }
            if (value.StartsWith("$HOME/", StringComparison.Ordinal))
            {
                found = Path.Combine(home, value["$HOME/".Length..]);
            }
            else if (value.StartsWith('/'))
            {
                found = value;
            }
        }
        return found;
    }
}
