/*
 * Plays the shared keys on a headless game and checks the quit confirmation, the mute and what is
 * kept on disk. Most tests build a TitleRun, bring up a screen, press keys through its Driver and
 * let frames pass before looking at the scene, because windows open and close over time. One test
 * goes through GameRunner.Run with a script instead, to cover the exit code and the saved store.
 * Settings, script and data files go into a temporary folder that belongs to the single test case
 * and is deleted after it.
 */
using FiveDays.Assets.Pipeline;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Ui;
using FiveDays.Scenes;
using FiveDays.Tests.Title;
using FiveDays.Ui;
using GodTouches;

namespace FiveDays.Tests.Ui;

/// <summary>The keys every screen shares: Ctrl+Q asks before the game ends, M mutes.</summary>
public sealed class GameKeysTests : IDisposable
{
    /// <summary>Frames enough for the dialog to grow open or shrink away, and for a back button's scene change to begin.</summary>
    private const int Settle = 40;

    /// <summary>
    /// A fixed local time, so a run does not depend on the day or hour it is started.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0);

    private readonly string folder = Directory.CreateTempSubdirectory("five-days-keys-").FullName;

    /// <summary>
    /// Does not exist when a test begins, so the first load gives default settings. Loading it
    /// again later shows what the game has really written.
    /// </summary>
    private string SettingsFile => Path.Combine(folder, "settings.txt");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The ways of answering no: by mouse, by keyboard and by game pad.
    /// </summary>
    public enum NoBy
    {
        Click,
        Escape,
        PadBack,
    }

    [Theory]
    [InlineData(TitleScene.Name, NoBy.Click)]
    [InlineData(TitleScene.Name, NoBy.Escape)]
    [InlineData(QuestionScene.Name, NoBy.Escape)]
    [InlineData(QuestionScene.Name, NoBy.Click)]
    [InlineData(ResultScene.Name, NoBy.PadBack)]
    [InlineData(BookmarkScene.Name, NoBy.Escape)]
    public void Ctrl_Q_asks_on_every_screen_no_only_closes_the_window_and_yes_ends_the_game(string scene, NoBy no)
    {
        using var run = new TitleRun(Noon, withPack: true);
        if (scene == TitleScene.Name)
        {
            // Back from another screen, the title skips its opening: its keys are live at once.
            run.BackToTitle();
        }
        else
        {
            run.Host.Scenes.Load(scene);
        }
        // Gives the screen time to get going before the key is pressed.
        run.Driver.Frames(90);

        run.Driver.Keys(Key.LeftControl, Key.Q);
        run.Driver.Frames(Settle);
        var confirmation = run.Host.Find(QuitConfirmation.ObjectName);
        // Only the question screen is expected to be paused. A screen without a reader pause gives
        // null, which counts as not paused.
        Assert.NotNull(confirmation);
        // The prologue and the questions hold their reading while it shows.
        Assert.Equal(scene == QuestionScene.Name, ReaderPause.Of(run.Host)?.IsPaused ?? false);
        // The first key only shows the ring, where the window put the focus.
        run.Driver.Key(Key.Tab);
        Assert.Same(run.Host.Find("buttonNo")!.GetComponent<Button>(), run.Host.Focus.Focused);
        // Asking again while it shows changes nothing: the same window, still on 「いいえ」.
        run.Driver.Keys(Key.LeftControl, Key.Q);
        // Either Ctrl key must count, so the second request is made with the left one and then the
        // right one.
        run.Driver.Keys(Key.RightControl, Key.Q);
        Assert.Same(confirmation, run.Host.Find(QuitConfirmation.ObjectName));

        Say(run, no);
        run.Driver.Frames(Settle);
        Assert.Null(run.Host.Find(QuitConfirmation.ObjectName));
        // The key answered the window only: the screen went nowhere and opened nothing of its own.
        Assert.Equal(scene, run.Scene);
        Assert.False(run.Shown("settingsPanel"));
        Assert.False(run.Host.App.QuitRequested);
        // Passes both when the screen has no reader pause and when it has one that is running
        // again.
        Assert.NotEqual(true, ReaderPause.Of(run.Host)?.IsPaused);

        // Asks a second time to show that a refused window can be opened again and that its yes
        // still works.
        run.Driver.Keys(Key.LeftControl, Key.Q);
        run.Driver.Frames(Settle);
        run.Driver.Click("buttonYes");
        Assert.True(run.Host.App.QuitRequested);
    }

    [Theory]
    [InlineData(TitleScene.Name)]
    [InlineData(QuestionScene.Name)]
    [InlineData(ResultScene.Name)]
    [InlineData(BookmarkScene.Name)]
    public void Yes_ends_a_run_of_the_game_as_closing_its_window_does_with_the_store_saved(string scene)
    {
        // The script, the data and the asset folder all lie under the test's folder, so Dispose
        // clears up the whole run.
        var script = Path.Combine(folder, "quit.txt");
        // No frame runs once the game quits, so the window stays where its last frame left it, still shrinking.
        File.WriteAllText(script, $"frames 60\nkey ctrl+q\nframes {Settle}\nclick buttonYes\nframes {Settle}\nexpect-active {QuitConfirmation.ObjectName}\n");
        var data = Path.Combine(folder, "data");
        var errors = new StringWriter();

        // The first writer discards normal output; the second collects errors, which become the
        // message if the exit code is not success.
        var code = GameRunner.Run(new CommandLine { Headless = true, Script = script, DataDir = data, AssetsDir = Path.Combine(folder, "pack"), Scene = scene }, TextWriter.Null, errors, new AssetCatalog("test", []));

        Assert.True(code == GameRunner.Success, errors.ToString());
        Assert.True(File.Exists(Path.Combine(data, GameRunner.PrefsFileName)));
    }

    [Fact]
    public void Q_alone_does_not_ask_and_the_settings_window_stays_under_the_confirmation_until_it_closes()
    {
        // BackToTitle returns the run it was called on, so the using statement still disposes the
        // right object.
        using var run = new TitleRun(Noon, withPack: true).BackToTitle();
        run.Driver.Key(Key.Q);
        Assert.Null(run.Host.Find(QuitConfirmation.ObjectName));

        run.Driver.Click("buttonSettings");
        run.Driver.Keys(Key.LeftControl, Key.Q);
        run.Driver.Frames(Settle);
        // Two windows are open now. Escape must reach only the confirmation on top, which is why
        // the settings panel is still expected afterwards.
        run.Driver.Key(Key.Escape);
        run.Driver.Frames(Settle);
        Assert.Null(run.Host.Find(QuitConfirmation.ObjectName));
        Assert.True(run.Shown("settingsPanel"));

        // The panel's own quit button leads to the same confirmation as Ctrl+Q, and no returns to
        // the panel again.
        run.Driver.Click("buttonQuit");
        run.Driver.Frames(Settle);
        Assert.NotNull(run.Host.Find(QuitConfirmation.ObjectName));
        run.Driver.Click("buttonNo");
        run.Driver.Frames(Settle);
        Assert.True(run.Shown("settingsPanel"));
        Assert.False(run.Host.App.QuitRequested);
    }

    [Fact]
    public void M_mutes_and_unmutes_on_any_screen_keeps_it_at_once_and_says_so_for_a_moment()
    {
        var settings = GameSettings.Load(SettingsFile, new Log());
        // Two different volumes, neither of them the full 1, so unmuting shows that each channel
        // gets its own value back and not a default.
        settings.MusicVolume = 0.4f;
        settings.EffectsVolume = 0.7f;
        using var run = new TitleRun(Noon, withPack: true, settings: settings);
        run.Host.Scenes.Load(BookmarkScene.Name);
        run.Driver.Frames(10);

        run.Driver.Key(Key.M);
        Assert.Equal((0f, 0f), Volumes(run));
        // Reads the file through a new object while the game is still running, so the mute must
        // have been saved when the key was pressed and not at exit.
        Assert.True(GameSettings.Load(SettingsFile, new Log()).Muted);
        Assert.Equal(GameKeys.MutedText, Notice(run));

        // Changing the scene while muted shows that the mute and its key do not belong to one
        // screen.
        run.Host.Scenes.Load(QuestionScene.Name);
        run.Driver.Frames(10);
        run.Driver.Key(Key.M);
        Assert.Equal((0.4f, 0.7f), Volumes(run));
        Assert.False(GameSettings.Load(SettingsFile, new Log()).Muted);
        Assert.Equal(GameKeys.UnmutedText, Notice(run));

        // Turns the notice's seconds into frames at 60 a second, with two to spare for rounding;
        // 1.5 seconds would give 92.
        run.Driver.Frames((int)(GameKeys.NoticeSeconds * 60) + 2);
        Assert.Null(run.Host.Find(GameKeys.NoticeName));
        // Ctrl+M is no mute.
        run.Driver.Keys(Key.LeftControl, Key.M);
        Assert.False(settings.Muted);
    }

    [Fact]
    public void M_on_the_title_shows_on_the_open_settings_switch_and_a_volume_moved_while_muted_stays_silent()
    {
        var settings = GameSettings.Load(SettingsFile, new Log());
        using var run = new TitleRun(Noon, withPack: true, settings: settings).BackToTitle();
        run.Driver.Click("buttonSettings");
        var panel = run.Host.Find("settingsPanel")!.GetComponent<SettingsPanel>()!;

        run.Driver.Key(Key.M);
        Assert.Equal(panel.SwitchOn, panel.MuteSwitch.Sprite);
        // The slider's new value is stored but not heard. Unmuting below brings out 0.5 for music,
        // and 1 for effects, which were never changed.
        panel.Music.Value = 0.5f;
        Assert.Equal((0f, 0f), Volumes(run));

        run.Driver.Click("toggleMute");
        Assert.Equal(panel.SwitchOff, panel.MuteSwitch.Sprite);
        Assert.Equal((0.5f, 1f), Volumes(run));
        Assert.False(GameSettings.Load(SettingsFile, new Log()).Muted);
    }

    /// <summary>
    /// Gives the chosen answer and runs no settling frames itself; the caller does that. A NoBy
    /// value without a case would leave the window open, and the caller's next check would fail.
    /// </summary>
    private static void Say(TitleRun run, NoBy no)
    {
        switch (no)
        {
            case NoBy.Click:
                run.Driver.Click("buttonNo");
                break;
            case NoBy.Escape:
                run.Driver.Key(Key.Escape);
                break;
            case NoBy.PadBack:
                run.Driver.Pad(PadButton.Back);
                break;
        }
    }

    /// <summary>
    /// Reads the levels from the audio backend and not from the settings, since a mute silences the
    /// channels while the settings keep their volumes.
    /// </summary>
    private static (float Music, float Effects) Volumes(TitleRun run) =>
        (run.Backend.Audio.GetChannelVolume(AudioChannel.Music), run.Backend.Audio.GetChannelVolume(AudioChannel.Effects));

    /// <summary>
    /// Null means that no notice is showing, whether the object is missing or merely inactive.
    /// </summary>
    private static string? Notice(TitleRun run) =>
        run.Host.Find(GameKeys.NoticeName) is { ActiveInHierarchy: true } notice ? notice.GetComponentInChildren<Text>()!.Content : null;
}
