using FiveDays.Engine.Storage;

namespace FiveDays.Platform.Share;

/// <summary>
/// Where saved share pictures go: "five-days" in the player's pictures folder, as the system names
/// it. On Linux that is XDG_PICTURES_DIR from user-dirs.dirs (in $XDG_CONFIG_HOME, default
/// ~/.config), else ~/Pictures.
/// </summary>
public static class PicturesFolder
{
    public static string Find(Log log) => Path.Combine(PlayerPictures(log), ProductNames.Folder);

    /// <summary>The player's own pictures folder; a user-dirs file that is no sensible file is passed over with a warning.</summary>
    public static string PlayerPictures(Log log)
    {
        if (OperatingSystem.IsLinux() && UserDirsProblem() is { } problem)
        {
            log.Warning(problem);
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), "Pictures");
        }
        // Not verified: the folder is made when the first picture is saved.
        return Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
    }

    /// <summary>
    /// Why the user-dirs file is not to be read, or null. The runtime reads it as it stands: a FIFO
    /// there would block the game in open(), and one it cannot read would pass without a word.
    /// </summary>
    private static string? UserDirsProblem()
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        // The XDG rules ignore relative values.
        var configFolder = !string.IsNullOrEmpty(config) && Path.IsPathRooted(config)
            ? config
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".config");
        var file = Path.Combine(configFolder, "user-dirs.dirs");
        try
        {
            _ = RegularFile.ReadAllBytes(file, RegularFile.SmallFileLimit);
            return null;
        }
        catch (FileNotFoundException)
        {
            // Most desktops without XDG user folders simply have no such file.
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"the user folders file '{file}' cannot be read, so pictures go to the usual folder: {error.Message}";
        }
    }
}
