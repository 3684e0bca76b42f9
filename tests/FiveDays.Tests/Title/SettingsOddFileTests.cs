using FiveDays.Engine.Storage;
using FiveDays.Ui;

namespace FiveDays.Tests.Title;

/// <summary>Things other than a small text file at the settings' name, and a link where they are written.</summary>
public sealed class SettingsOddFileTests : IDisposable
{
    // Only a watchdog against an open() that never returns; nothing here measures time.
    private static readonly TimeSpan Watchdog = TimeSpan.FromSeconds(60);

    private readonly string folder = Directory.CreateTempSubdirectory("five-days-settings-").FullName;

    private string File => Path.Combine(folder, "settings.txt");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [LinuxTheory]
    [InlineData("a pipe")]
    [InlineData("a link to a device")]
    [InlineData("a file far longer than settings can be")]
    public void Settings_that_are_no_sensible_file_give_the_defaults_with_one_warning(string what)
    {
        switch (what)
        {
            case "a pipe":
                Pipe.Make(File);
                break;
            case "a link to a device":
                System.IO.File.CreateSymbolicLink(File, "/dev/zero");
                break;
            default:
                // Every line readable, so only the size makes it refused.
                System.IO.File.WriteAllText(File, string.Concat(Enumerable.Repeat("music 0.5\n", RegularFile.SmallFileLimit / 10 + 1)));
                break;
        }
        var log = new Log();
        var warnings = new List<string>();
        log.AddSink((level, message) => warnings.AddRange(level == LogLevel.Warning ? [message] : []));

        var loading = Task.Run(() => GameSettings.Load(File, log));

        Assert.True(loading.Wait(Watchdog), "loading the settings never returned");
        var settings = loading.Result;
        Assert.Equal((1f, 1f, false), (settings.MusicVolume, settings.EffectsVolume, settings.FullScreen));
        Assert.Contains("cannot be read", Assert.Single(warnings));
    }

    [Fact]
    public void Saving_removes_a_link_left_at_a_dead_save_s_temporary_name_and_leaves_its_target_alone()
    {
        var target = Path.Combine(folder, "elsewhere");
        System.IO.File.WriteAllText(target, "the player's own");
        // Process ids above the kernel's limit never run.
        System.IO.File.CreateSymbolicLink(File + ".99999999-1.tmp", target);
        var settings = GameSettings.Load(File, new Log());
        settings.MusicVolume = 0.5f;

        settings.Save();

        Assert.Equal("the player's own", System.IO.File.ReadAllText(target));
        Assert.Equal(0.5f, GameSettings.Load(File, new Log()).MusicVolume);
        Assert.Empty(Directory.GetFileSystemEntries(folder, "*.tmp"));
    }
}
