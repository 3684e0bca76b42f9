/*
 * Covers GameSettings as a text file of one setting per line, and SettingsPanel as the place where
 * a player changes them. The file tests write or save settings in a temporary folder, load them
 * again and, in some cases, put them on a headless backend to read the volumes and the window
 * state. The panel tests run the title with the same settings object, work the panel by pointer
 * and keys, then load the file afresh as the next game would. Reading through a second
 * GameSettings proves that a value reached the disk and not just memory.
 */
using FiveDays.Engine.Audio;
using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Ui;
using FiveDays.Ui;

namespace FiveDays.Tests.Title;

/// <summary>The settings panel and the file that keeps its choices between games.</summary>
public sealed class SettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("five-days-settings-").FullName;

    private string File => Path.Combine(folder, "settings.txt");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// In the fourth case the five warnings come from two volumes out of range, a switch that is
    /// not 0 or 1, an unknown name and a name without a value; the blank line brings none. In the
    /// last, "0,5" is refused for its comma and the next line still sets 0.5.
    /// </summary>
    [Theory]
    [InlineData("music 0.25\neffects 0.5\nfullscreen 1\n", 0.25f, 0.5f, true, 0)]
    [InlineData("effects 0\n", 1f, 0f, false, 0)]
    [InlineData("", 1f, 1f, false, 0)]
    [InlineData("music 2\neffects -1\nfullscreen yes\nvolume 3\nmusic\n\n", 1f, 1f, false, 5)]
    [InlineData("music 0,5\nmusic 0.5\n", 0.5f, 1f, false, 1)]
    public void A_settings_file_gives_what_it_says_and_the_defaults_for_every_line_it_cannot_read(string content, float music, float effects, bool fullScreen, int warnings)
    {
        System.IO.File.WriteAllText(File, content);
        var log = new Log();
        var warned = 0;
        // Counts warnings alone, so other log lines cannot upset the expected number.
        log.AddSink((level, _) => warned += level == LogLevel.Warning ? 1 : 0);

        var settings = GameSettings.Load(File, log);

        Assert.Equal((music, effects, fullScreen), (settings.MusicVolume, settings.EffectsVolume, settings.FullScreen));
        Assert.Equal(warnings, warned);
    }

    /// <summary>
    /// Text speed 4 is accepted and 5 refused, so the range ends at 4. The defaults are 0 for the
    /// text speed but 2 for the auto speed. In the last case "textspeed" is refused twice, as out
    /// of range and as no whole number, which makes five warnings.
    /// </summary>
    [Theory]
    [InlineData("mute 1\ntextspeed 4\nautospeed 0\nskipunread 1\n", true, 4, 0, true, 0)]
    [InlineData("", false, 0, 2, false, 0)]
    [InlineData("mute yes\ntextspeed 5\nautospeed -1\nskipunread 2\ntextspeed 1.5\n", false, 0, 2, false, 5)]
    public void The_readers_settings_read_back_and_fall_back_to_their_defaults_line_by_line(string content, bool muted, int textSpeed, int autoSpeed, bool skipUnread, int warnings)
    {
        System.IO.File.WriteAllText(File, content);
        var log = new Log();
        var warned = 0;
        log.AddSink((level, _) => warned += level == LogLevel.Warning ? 1 : 0);

        var settings = GameSettings.Load(File, log);

        Assert.Equal((muted, textSpeed, autoSpeed, skipUnread), (settings.Muted, settings.TextSpeed, settings.AutoSpeed, settings.SkipUnread));
        Assert.Equal(warnings, warned);
    }

    [Fact]
    public void Muted_settings_silence_both_channels_and_keep_the_volumes_for_later()
    {
        var settings = GameSettings.Load(File, new Log());
        settings.MusicVolume = 0.4f;
        settings.Muted = true;
        settings.TextSpeed = 3;
        settings.AutoSpeed = 1;
        settings.SkipUnread = true;
        settings.Save();

        var again = GameSettings.Load(File, new Log());
        var backend = new HeadlessBackend();
        again.ApplyTo(backend);
        // Both channels are silent although the stored music volume is still 0.4, as the next
        // check shows.
        Assert.Equal((0f, 0f), (backend.Audio.GetChannelVolume(AudioChannel.Music), backend.Audio.GetChannelVolume(AudioChannel.Effects)));
        Assert.Equal((0.4f, true, 3, 1, true), (again.MusicVolume, again.Muted, again.TextSpeed, again.AutoSpeed, again.SkipUnread));

        // Unmuting needs no saving or loading: ApplySound alone brings back 0.4 for the music and
        // the default 1 for the effects.
        again.Muted = false;
        again.ApplySound(backend);
        Assert.Equal((0.4f, 1f), (backend.Audio.GetChannelVolume(AudioChannel.Music), backend.Audio.GetChannelVolume(AudioChannel.Effects)));
    }

    [Fact]
    public void Saved_settings_read_back_the_same_and_are_put_on_the_sound_and_the_window()
    {
        var settings = GameSettings.Load(File, new Log());
        settings.MusicVolume = 0.3f;
        settings.EffectsVolume = 0.75f;
        settings.FullScreen = true;
        settings.Save();

        var again = GameSettings.Load(File, new Log());
        var backend = new HeadlessBackend();
        again.ApplyTo(backend);

        Assert.Equal((0.3f, 0.75f, true), (backend.Audio.GetChannelVolume(AudioChannel.Music), backend.Audio.GetChannelVolume(AudioChannel.Effects), backend.FullScreen));
        // Saving goes through a temporary file, and none may be left behind.
        Assert.Empty(Directory.GetFileSystemEntries(folder, "*.tmp"));
    }

    [Fact]
    public void The_panel_changes_the_volumes_at_once_switches_full_screen_and_keeps_both_when_closed()
    {
        var settings = GameSettings.Load(File, new Log());
        using var run = new TitleRun(new DateTime(2026, 12, 24, 12, 0, 0), withPack: true, settings: settings);
        run.BackToTitle();
        run.Driver.Click("buttonSettings");
        var panel = run.Host.Find("settingsPanel")!.GetComponent<SettingsPanel>()!;

        // A press at the music slider's left end turns the music right down: its track runs from 400 to
        // 800 across the 1080 of the picture at 450 down, and the headless window is half that size.
        run.Driver.Press(402 / 2f, 450 / 2f);
        // 402 lies 2 into a track 400 long, so the value is about 0.005, well under the 0.05
        // allowed below.
        run.Driver.Release(402 / 2f, 450 / 2f);
        panel.Effects.Value = 0.4f;
        // Read from the backend while the panel is still open, so the change must be heard without
        // closing it.
        Assert.True(run.Backend.Audio.GetChannelVolume(AudioChannel.Music) < 0.05f);
        Assert.Equal(0.4f, run.Backend.Audio.GetChannelVolume(AudioChannel.Effects));
        Assert.Equal("40", panel.EffectsValue.Content);

        run.Driver.Click("settingsFullScreen");
        Assert.True(run.Backend.FullScreen);
        Assert.Equal(panel.SwitchOn, panel.FullScreenSwitch.Sprite);
        // The switch is in the file while the panel is still open; full screen is the third line.
        Assert.Equal("fullscreen 1", System.IO.File.ReadAllLines(File)[2]);

        // Escape closes the panel, and both volumes must be in the file after it.
        run.Driver.Key(Key.Escape);
        var kept = GameSettings.Load(File, new Log());
        Assert.True(kept.MusicVolume < 0.05f);
        Assert.Equal(0.4f, kept.EffectsVolume);
    }

    [Fact]
    public void The_readers_settings_and_mute_set_in_the_panel_by_keys_and_clicks_come_back_in_the_next_game()
    {
        var settings = GameSettings.Load(File, new Log());
        using (var run = new TitleRun(new DateTime(2026, 12, 24, 12, 0, 0), withPack: true, settings: settings))
        {
            run.BackToTitle();
            run.Driver.Click("buttonSettings");
            var panel = run.Host.Find("settingsPanel")!.GetComponent<SettingsPanel>()!;
            // Both show the same word, though the numbers behind them differ: text speed 0 and
            // auto speed 2.
            Assert.Equal(("ふつう", "ふつう"), (panel.TextSpeedValue.Content, panel.AutoWaitValue.Content));

            // The first key shows the ring on the music; three more bring it to the text speed.
            Focus(run, 4);
            Assert.Same(panel.TextSpeed, run.Host.Focus.Focused);
            // One press more than it takes to get from 0 to the fastest, so the last must stop
            // there and not wrap round.
            for (var i = 0; i < GameSettings.MaxTextSpeed + 1; i++)
            {
                run.Driver.Key(Key.Right);
            }
            Assert.Equal((GameSettings.MaxTextSpeed, "瞬間"), (settings.TextSpeed, panel.TextSpeedValue.Content));
            Focus(run, 1);
            // The auto speed starts at 2: two presses bring it to 0, and the third must leave it
            // there.
            run.Driver.Key(Key.Left);
            run.Driver.Key(Key.Left);
            run.Driver.Key(Key.Left);
            Assert.Equal((0, "ゆっくり"), (settings.AutoSpeed, panel.AutoWaitValue.Content));
            Focus(run, 1);
            Assert.Same(run.Host.Find("toggleSkipUnread")!.GetComponent<Button>(), run.Host.Focus.Focused);
            run.Driver.Key(Key.Enter);
            Assert.Equal(panel.SwitchOn, panel.SkipUnreadSwitch.Sprite);
            run.Driver.Click("toggleMute");
            // Muting with a click acts at once, with the panel still open.
            Assert.Equal(0f, run.Backend.Audio.GetChannelVolume(AudioChannel.Music));
            run.Driver.Key(Key.Escape);
        }

        // Loaded after the first game has been disposed, so nothing but the file links the two.
        var again = GameSettings.Load(File, new Log());
        Assert.Equal((GameSettings.MaxTextSpeed, 0, true, true), (again.TextSpeed, again.AutoSpeed, again.SkipUnread, again.Muted));
        // Muting must not have been stored as volumes of 0.
        Assert.Equal((1f, 1f), (again.MusicVolume, again.EffectsVolume));
    }

    /// <summary>
    /// Moves the focus on by Tab presses. While the ring is hidden the first press only shows it on
    /// the first control, so four presses move three controls along.
    /// </summary>
    private static void Focus(TitleRun run, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            run.Driver.Key(Key.Tab);
        }
    }
}
