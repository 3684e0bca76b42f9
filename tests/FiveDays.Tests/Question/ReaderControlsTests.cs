/*
 * Drives the prologue and question screens frame by frame and checks what turns pages, what only
 * changes the pace and what must stop at the answers. Each test builds one or more QuestionRun
 * objects, moves them on with Play scripts or direct driver calls, then reads the shown text,
 * showTextNo (pages turned) and answerCount. What counts as read comes from the ReadRecord given
 * to a run, so tests of skipping read text pass one record through two runs, while the others
 * start unread and may set SkipUnread.
 */
using FiveDays.Engine.Animation;
using FiveDays.Engine.Scripting;
using FiveDays.Game;
using FiveDays.Ui;
using GodTouches;

namespace FiveDays.Tests.Question;

/// <summary>Text speed, skip, auto, the pause and the quick menu, on the prologue and the questions.</summary>
public sealed class ReaderControlsTests
{
    private static readonly string[] Answers = ["3", "0", "2", "1", "1", "3", "0", "2", "2"];

    /// <summary>The frames the played-through script takes to the first situation: the opening, four pages and the closing.</summary>
    private const int ReadingFramesToFirstSituation = 170 + 4 * 131 + 80;

    /// <summary>
    /// A new runner is made for each call, but it works on the run's own driver, so successive
    /// calls carry on from the frame where the last one stopped.
    /// </summary>
    private static void Play(QuestionRun run, string script) => new ScriptRunner(run.Driver, TextWriter.Null).Run(script, "reader.txt");

    private static string PrologueShown(QuestionRun run) => QuestionRun.Shown(run.Prologue.textPrologueWindow);

    [Fact]
    public void Holding_ctrl_after_a_run_read_runs_through_the_prologue_and_stops_at_the_first_answers()
    {
        // Both runs get this same record. The first must reach the Result scene, so that the
        // second finds the whole text read.
        var record = ReadRecord.InMemory();
        using (var first = new QuestionRun(record: record))
        {
            Play(first, QuestionScriptTests.PlayThrough(Answers) + "expect-scene Result\n");
        }
        // The whole-number division below gives 774 / 5 = 154 frames of holding.
        using var run = new QuestionRun(record: record);
        // Well under a quarter of the frames reading took.
        Play(run, $"hold ctrl {ReadingFramesToFirstSituation / 5}\n");
        // Skipping must stop in front of the choice: no answer is counted, and answer_00 still
        // gives the default "" further down.
        Assert.Equal(0, run.Adventure.answerCount);
        Assert.Equal(QuestionTable.Situations[0], QuestionRun.Shown(run.Adventure.textMainWindow));
        Assert.True(run.ButtonsShown);
        Assert.Equal("", run.Host.Prefs.GetString("answer_00", ""));

        // Still held over an answer, the next-question transition (57 frames) plays fast, then stops at the read situation's answers.
        run.Backend.HoldKey(Key.LeftControl);
        run.Driver.Key(Key.Digit2);
        // The limit of 30 frames is below the transition's normal 57, so the wait itself fails if
        // Ctrl does not speed it up.
        run.Until(() => run.ButtonsShown && !run.Adventure.ANIME_NOW, "the second answers", limit: 30);
        Assert.Equal(1, run.Adventure.answerCount);
        Assert.Equal(QuestionTable.Situations[1], QuestionRun.Shown(run.Adventure.textMainWindow));
        run.Backend.ReleaseKey(Key.LeftControl);
        run.Driver.Key(Key.Digit1);
        run.Driver.Frames(2);
        // Let go, the day change this answer starts plays at its own pace.
        Assert.Equal(1f, run.Adventure.dayChangeAnimeCanvas.GetComponent<Animator>()!.Speed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ctrl_on_a_fresh_record_types_the_first_page_at_the_game_pace_unless_unread_text_is_skipped_too(bool skipUnread)
    {
        using var reading = new QuestionRun();
        using var skipping = new QuestionRun(settings: SettingsWith(skipUnread: skipUnread));
        Play(reading, "frames 100\n");
        Play(skipping, "hold ctrl 99\n");
        if (skipUnread)
        {
            // All four pages and the closing are through: the prologue is gone.
            Assert.Null(skipping.Host.Find("PrologueCanvas"));
            return;
        }
        // Equal text at the same point of the page shows that Ctrl did not speed up the typing.
        Assert.Equal(PrologueShown(reading), PrologueShown(skipping));
        Play(skipping, "hold ctrl 200\n");
        // Even with the page whole, holding on does not turn it, because the next page is unread.
        Assert.Equal(0, skipping.Prologue.showTextNo);
        Assert.Equal(PrologueController.FirstPage, PrologueShown(skipping));
    }

    [Fact]
    public void The_skip_button_stops_at_unread_text_and_at_the_answers()
    {
        // The record is new, so without SkipUnread the skip would end at the first unread page
        // instead of reaching the answers.
        using var run = new QuestionRun(settings: SettingsWith(skipUnread: true));
        Play(run, "frames 60\nclick buttonSkip\nframes 1\n");
        Assert.True(run.Menu.SkipOn);
        Assert.True(run.Host.Find("skipMark")!.ActiveInHierarchy);
        UntilAnswers(run);
        Assert.False(run.Menu.SkipOn);
        Play(run, "frames 2\n");
        Assert.Null(run.Host.Find("skipMark"));

        // With SkipUnread off, skip can be switched on over a page already shown, but turning to
        // the next, unread page with Space switches it off.
        using var unread = new QuestionRun();
        Play(unread, "frames 170\nclick buttonSkip\n");
        Assert.True(unread.Menu.SkipOn);
        Play(unread, "key space\nframes 2\n");
        Assert.False(unread.Menu.SkipOn);
    }

    /// <summary>Each step faster than the one before; the last shows the page whole in its first frame, in the prologue and the situations.</summary>
    [Fact]
    public void Each_text_speed_types_faster_and_the_fastest_shows_the_page_whole_at_once()
    {
        var frames = new List<int>();
        for (var speed = 0; speed <= GameSettings.MaxTextSpeed; speed++)
        {
            using var run = new QuestionRun(settings: new GameSettingsBuilder { TextSpeed = speed }.Build());
            // Counting starts when the page begins to type, which leaves the opening out of the
            // figures.
            run.Until(() => run.Prologue.ANIME_NOW, "the first page");
            var count = 0;
            for (; PrologueShown(run) != PrologueController.FirstPage; count++)
            {
                run.Driver.Frames(1);
            }
            frames.Add(count);
        }
        // The slowest speed spends three frames on a character and one more on the page: 10
        // characters would take 31 frames.
        Assert.Equal(3 * PrologueController.FirstPage.Length + 1, frames[0]);
        // This holds only if each count is strictly lower than the one before: 31, 21, 21 would
        // become 31, 21 and fail.
        Assert.Equal(frames.OrderDescending().Distinct(), frames);
        Assert.Equal(1, frames[^1]);

        using var instant = new QuestionRun(settings: new GameSettingsBuilder { TextSpeed = GameSettings.MaxTextSpeed }.Build()).SkipPrologue();
        instant.Driver.Frames(1);
        Assert.Equal(QuestionTable.Situations[0], QuestionRun.Shown(instant.Adventure.textMainWindow));
    }

    [Fact]
    public void A_text_speed_changed_mid_page_applies_from_the_next_page()
    {
        // The test keeps the settings object so that it can change the speed while the run is
        // going on.
        var settings = GameSettings.InMemory();
        using var run = new QuestionRun(settings: settings);
        Play(run, "frames 120\n");
        var before = PrologueShown(run).Length;
        settings.TextSpeed = GameSettings.MaxTextSpeed;
        Play(run, "frames 3\n");
        // One character in three frames is the old pace; the new speed would have shown the whole
        // page at once.
        Assert.Equal(before + 1, PrologueShown(run).Length);
        Play(run, "frames 200\nkey space\nframes 1\n");
        // FirstPage is held apart from Pages, so Pages[0] is the second page shown, whole after a
        // single frame.
        Assert.Equal(PrologueController.Pages[0], PrologueShown(run));
    }

    [Fact]
    public void Auto_reads_the_prologue_on_by_itself_and_stops_at_the_answers()
    {
        using var run = new QuestionRun();
        Play(run, "frames 60\nkey a\nframes 1\n");
        Assert.True(run.Menu.AutoOn);
        Assert.True(run.Host.Find("autoMark")!.ActiveInHierarchy);
        UntilAnswers(run);
        Assert.False(run.Menu.AutoOn);
        Assert.Equal(0, run.Adventure.answerCount);
        // With the answers up, 300 idle frames must not make auto choose one.
        Play(run, "frames 300\n");
        Assert.Equal(0, run.Adventure.answerCount);
        Assert.Null(run.Host.Find("autoMark"));
    }

    [Fact]
    public void A_pad_skips_with_its_right_shoulder_held_and_toggles_auto_with_its_left()
    {
        var record = ReadRecord.InMemory();
        using (var first = new QuestionRun(record: record))
        {
            Play(first, QuestionScriptTests.PlayThrough(Answers) + "expect-scene Result\n");
        }
        using var run = new QuestionRun(record: record);
        // The shoulder button gets the same 154 frames as Ctrl and must stop at the same place,
        // with nothing answered.
        run.Driver.HoldPad(PadButton.RightShoulder, ReadingFramesToFirstSituation / 5);
        Assert.Equal(QuestionTable.Situations[0], QuestionRun.Shown(run.Adventure.textMainWindow));
        Assert.True(run.ButtonsShown);
        Assert.Equal("", run.Host.Prefs.GetString("answer_00", ""));

        using var fresh = new QuestionRun();
        fresh.Driver.Frames(60);
        fresh.Driver.Pad(PadButton.LeftShoulder);
        Assert.True(fresh.Menu.AutoOn);
        fresh.Driver.Pad(PadButton.LeftShoulder);
        Assert.False(fresh.Menu.AutoOn);
    }

    [Fact]
    public void Auto_waits_longer_for_a_longer_page_and_less_at_a_higher_auto_speed()
    {
        using var middle = new QuestionRun();
        using var fastest = new QuestionRun(settings: new GameSettingsBuilder { AutoSpeed = GameSettings.MaxAutoSpeed }.Build());
        // AutoWait is asked directly with lengths of 40 and 10, so no frames need to run.
        Assert.True(middle.Menu.AutoWait(40) > middle.Menu.AutoWait(10));
        Assert.True(fastest.Menu.AutoWait(40) < middle.Menu.AutoWait(40));
    }

    [Fact]
    public void While_paused_no_key_reads_on_and_skip_and_auto_wait()
    {
        // SkipUnread is on so that only the pause can hold Ctrl back; otherwise the unread page
        // would stop it anyway and the test would prove nothing.
        using var run = new QuestionRun(settings: SettingsWith(skipUnread: true));
        Play(run, "frames 200\n");
        var pause = ReaderPause.Of(run.Host)!;
        // The hold is taken under a name, and the release below gives the same one.
        pause.Hold("backlog");
        run.Menu.ToggleAuto();
        // Key, skip and auto each get their chance to turn the page during the pause.
        Play(run, "key space\nhold ctrl 200\nframes 200\n");
        Assert.Equal(0, run.Prologue.showTextNo);
        pause.Release("backlog");
        Play(run, "key space\n");
        Assert.Equal(1, run.Prologue.showTextNo);
    }

    [Fact]
    public void The_quick_menu_buttons_never_read_on_and_the_log_button_asks_for_the_backlog()
    {
        using var run = new QuestionRun();
        var asked = 0;
        run.Menu.LogRequested += () => asked++;
        // Skip is clicked twice, so it is off again before the page is checked.
        Play(run, "frames 200\nclick buttonLog\nframes 2\nexpect-active historyWindow\nkey escape\nframes 2\nclick buttonSkip\nframes 2\nclick buttonSkip\nframes 2\n");
        Assert.Equal(1, asked);
        Assert.Equal(0, run.Prologue.showTextNo);
        Assert.Equal(PrologueController.FirstPage, PrologueShown(run));
        // The buttons stay out of the focus order, so Space still reads on.
        Play(run, "key space\n");
        Assert.Equal(1, run.Prologue.showTextNo);
    }

    private static void UntilAnswers(QuestionRun run) =>
        run.Until(() => run.Host.Find("mainCanvas") is not null && run.ButtonsShown, "the answers", limit: 3000);

    private static GameSettings SettingsWith(bool skipUnread) => new GameSettingsBuilder { SkipUnread = skipUnread }.Build();

    /// <summary>In-memory settings with some values set.</summary>
    private sealed class GameSettingsBuilder
    {
        public int TextSpeed { get; init; } = GameSettings.DefaultTextSpeed;

        public int AutoSpeed { get; init; } = GameSettings.DefaultAutoSpeed;

        public bool SkipUnread { get; init; }

        /// <summary>
        /// Starts from fresh in-memory settings for each call, so no two runs share an object
        /// unless a test passes it to both.
        /// </summary>
        public GameSettings Build()
        {
            var settings = GameSettings.InMemory();
            settings.TextSpeed = TextSpeed;
            settings.AutoSpeed = AutoSpeed;
            settings.SkipUnread = SkipUnread;
            return settings;
        }
    }
}
