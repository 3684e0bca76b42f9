namespace FiveDays.Tests.Share;

/// <summary>
/// A home and a config folder of the test's own, set through HOME and XDG_CONFIG_HOME for as long
/// as it lives; the config's user-dirs file names the pictures folder (XDG_PICTURES_DIR, which would
/// name it first, is unset meanwhile).
/// </summary>
internal sealed class PlayerFolders : IDisposable
{
    private readonly string? home = Environment.GetEnvironmentVariable("HOME");
    private readonly string? config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
    private readonly string? pictures = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");

    public PlayerFolders(string under, string? picturesLine = "XDG_PICTURES_DIR=\"$HOME/Bilder\"")
    {
        Home = Path.Combine(under, "home");
        Config = Path.Combine(under, "config");
        Directory.CreateDirectory(Home);
        Directory.CreateDirectory(Config);
        if (picturesLine is not null)
        {
            File.WriteAllText(Path.Combine(Config, "user-dirs.dirs"), $"# written by the test\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\n{picturesLine}\n");
        }
        Environment.SetEnvironmentVariable("HOME", Home);
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", Config);
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", null);
    }

    public string Home { get; }

    public string Config { get; }

    /// <summary>Where the sheet saves with the default user-dirs line.</summary>
    public string Saved => Path.Combine(Home, "Bilder", "five-days");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("HOME", home);
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", config);
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", pictures);
    }
}
