/*
 * Pins the frame-by-frame reveal of a question and the moments at which answers count. Tests
 * usually enter through SkipPrologue, which leaves question zero up with its frame counter at
 * zero, and then step exact numbers of frames. From there, n frames show (n - 1) / 3 characters,
 * rounded down, and the buttons open one frame after the full text. The other tests check that
 * input outside that window, an index outside the table, or a day-end event that comes too early
 * leaves the state alone.
 */
using System.Text;
using FiveDays.Game;
using FiveDays.Scenes;
using GodTouches;

namespace FiveDays.Tests.Question;

public sealed class AdventureRevealTests : IDisposable
{
    private readonly QuestionRun run = new();

    public void Dispose() => run.Dispose();

    private string Shown => QuestionRun.Shown(run.Adventure.textMainWindow);

    [Fact]
    public void Before_the_start_the_question_screen_does_nothing()
    {
        run.Driver.Frames(30);
        var adventure = run.Adventure;
        Assert.Equal(AdventureController.ModeWaiting, adventure.mode);
        Assert.Equal(0, adventure.answerCount);
        Assert.Equal("", adventure.textMainWindow.Content);
        // The buttons are hidden by a zero scale on the label's parent, not by deactivation, so
        // the scale is what has to be checked.
        Assert.All(new[] { adventure.textButton1, adventure.textButton2, adventure.textButton3, adventure.textButton4 }, label => Assert.Equal(0f, label.Object.Parent!.Transform.LocalScale.X));
        Assert.False(adventure.changeAnimeCanvas.ActiveSelf);
        Assert.False(adventure.dayChangeAnimeCanvas.ActiveSelf);
    }

    [Fact]
    public void Question_zero_shows_in_full_in_frame_67_and_its_buttons_in_frame_68()
    {
        var text = QuestionTable.Situations[0];
        // The reveal runs on these 22 characters, not the 64 bytes: 3 * 22 + 1 gives frame 67.
        Assert.Equal(22, text.Length);
        Assert.Equal(64, Encoding.UTF8.GetByteCount(text));
        run.SkipPrologue();
        Assert.Equal(AdventureController.ModeRevealing, run.Adventure.mode);
        Assert.Equal(["屋上", "校庭", "花壇", "部室"], new[] { run.Adventure.textButton1, run.Adventure.textButton2, run.Adventure.textButton3, run.Adventure.textButton4 }.Select(t => t.Content));
        // Three frames give (3 - 1) / 3 = 0 characters, and the fourth gives the first one. After
        // 62 more, frame 66 gives 65 / 3 = 21, one short of the whole text.
        run.Driver.Frames(3);
        Assert.Equal("", Shown);
        run.Driver.Frames(1);
        Assert.Equal("眠", Shown);
        run.Driver.Frames(62);
        Assert.Equal(text[..21], Shown);
        run.Driver.Frames(1);
        Assert.Equal(text, Shown);
        Assert.True(run.ButtonsCollapsed);
        run.Driver.Frames(1);
        Assert.True(run.ButtonsShown);
        run.Driver.Frames(20);
        // The counter stops at 68, the frame that opened the buttons, although 20 more frames have
        // run.
        Assert.Equal(3 * 22 + 2, run.Adventure.showTextCount);
    }

    [Fact]
    public void Keys_press_the_answers_only_once_the_buttons_show()
    {
        // Sixty frames fall short of the 68 the buttons need, so the key press meets collapsed
        // buttons.
        run.SkipPrologue().Driver.Frames(60);
        run.Driver.Key(Key.Digit3);
        Assert.Equal(0, run.Adventure.answerCount);
        // A null fallback tells a key that was never written from one holding an empty or "0"
        // answer.
        Assert.Null(run.Host.Prefs.GetString("answer_00", null!));
        // Digit keys count from one and stored answers from zero, so Digit3 stores "2".
        run.UntilButtons().Driver.Key(Key.Digit3);
        Assert.Equal("2", run.Host.Prefs.GetString("answer_00", "0"));
        Assert.Equal(1, run.Adventure.answerCount);
        Assert.True(run.ButtonsCollapsed);
        Assert.True(run.Adventure.changeAnimeCanvas.ActiveSelf);
    }

    [Fact]
    public void Answers_given_while_a_transition_runs_store_nothing()
    {
        run.SkipPrologue().UntilButtons();
        run.Adventure.OnClickAnswerB();
        Assert.True(run.Adventure.ANIME_NOW);
        // D would store "3". Finding "1" in answer_00 and nothing in answer_01 rules out both an
        // overwrite and a skipped question.
        run.Adventure.OnClickAnswerD();
        run.Driver.Key(Key.Digit1);
        Assert.Equal(1, run.Adventure.answerCount);
        Assert.Equal("1", run.Host.Prefs.GetString("answer_00", "0"));
        Assert.Null(run.Host.Prefs.GetString("answer_01", null!));
    }

    [Fact]
    public void The_next_question_transition_empties_the_window_and_reveals_question_one_from_its_first_character()
    {
        run.SkipPrologue().UntilButtons().Driver.Key(Key.Digit1);
        // The window empties while the transition is still running, so the old text is gone before
        // the next question is put up.
        run.Until(() => run.Adventure.textMainWindow.Content == "", "the emptied window");
        Assert.True(run.Adventure.ANIME_NOW);
        run.UntilNextQuestion();
        Assert.False(run.Adventure.changeAnimeCanvas.ActiveSelf);
        Assert.Equal(QuestionTable.Situations[1], run.Adventure.setWindowText);
        Assert.Equal("七不思議", run.Adventure.textButton1.Content);
        // The same four frames as for question zero, which shows that the counter restarted with
        // the new text.
        run.Driver.Frames(4);
        Assert.Equal("部", Shown);
    }

    [Fact]
    public void A_fresh_load_starts_again_at_question_zero_and_keeps_the_stored_answers()
    {
        run.SkipPrologue().UntilButtons().Driver.Key(Key.Digit4);
        run.UntilNextQuestion().UntilButtons().Driver.Key(Key.Digit2);
        Assert.Equal(2, run.Adventure.answerCount);
        run.Host.Scenes.Load(QuestionScene.Name);
        // The new scene needs a frame to come up. run.Adventure and run.Prologue search again on
        // each access, so the reads below reach the new controllers.
        run.Driver.Frames(1);
        Assert.Equal(0, run.Adventure.answerCount);
        Assert.Equal(AdventureController.ModeWaiting, run.Adventure.mode);
        Assert.Equal(0, run.Prologue.showTextNo);
        run.Prologue.startAdventure();
        run.Adventure.startAdventure();
        run.Driver.Frames(1);
        Assert.Equal(QuestionTable.Situations[0], run.Adventure.setWindowText);
        Assert.Equal("3", run.Host.Prefs.GetString("answer_00", "0"));
        Assert.Equal("1", run.Host.Prefs.GetString("answer_01", "0"));
    }

    [Theory]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(-1)]
    public void A_question_outside_the_table_is_refused_and_logged(int index)
    {
        run.SkipPrologue().Driver.Frames(5);
        var warnings = new List<string>();
        using var sink = run.Host.Log.AddSink((level, message) => warnings.Add(message));
        // Raised by hand, so that finding it still up afterwards shows the refused call did not
        // end a transition. The text and the counter of 5 are checked for the same reason.
        run.Adventure.ANIME_NOW = true;
        run.Adventure.doQuestion(index);
        Assert.Contains(warnings, message => message.Contains($"doQuestion({index}) refused"));
        Assert.Equal(QuestionTable.Situations[0], run.Adventure.setWindowText);
        Assert.Equal(5, run.Adventure.showTextCount);
        Assert.True(run.Adventure.ANIME_NOW);
    }

    [Fact]
    public void Day_end_and_the_second_day_change_event_do_nothing_before_the_ninth_answer()
    {
        run.SkipPrologue();
        run.Adventure.dayEnd();
        new SceneObject("Relay").AddComponent<GodTouches.AnimationController>().OnDayChangeAnimeNow2();
        // Leaves time for a wrongly requested scene change to take effect before the scene name is
        // read.
        run.Driver.Frames(2);
        Assert.Equal(QuestionScene.Name, run.Host.Scenes.CurrentName);
    }
}
