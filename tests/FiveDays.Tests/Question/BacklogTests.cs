/*
 * Drives the backlog with short scripts and compares its lines, scroll offset and pause state with
 * what the prologue and questions have shown. Play runs each script on the same driver, so a later
 * script continues from the frame where the earlier one stopped. The tests cover the content and
 * its order, scrolling, the ways of closing, opening during typing, the moments when opening is
 * refused, and the handing over of focus and number keys. Frame counts in the scripts decide which
 * phase the scene is in, so changes to its timing can move a test into another phase.
 */
using FiveDays.Engine.Scripting;
using FiveDays.Game;
using FiveDays.Scenes;
using GodTouches;

namespace FiveDays.Tests.Question;

/// <summary>The backlog over the prologue and the questions, driven by scripts as a player would.</summary>
public sealed class BacklogTests : IDisposable
{
    /// <summary>The prologue has faded in and its first page is typed out whole.</summary>
    private const string FirstPageDone = "frames 170\n";

    /// <summary>
    /// Zero-based answer indexes, one for each of the first three questions; they also index the
    /// expected texts in QuestionTable.Answers.
    /// </summary>
    private static readonly string[] ThreeAnswers = ["3", "0", "2"];

    private readonly QuestionRun run = new();

    public void Dispose() => run.Dispose();

    private Backlog Backlog => run.Host.Find("QuestionCanvas")!.GetComponent<Backlog>()!;

    private HistoryList List => Backlog.List;

    private bool Paused => ReaderPause.Of(run.Host)!.IsPaused;

    /// <summary>
    /// Printed output is discarded; the file name is only a label for the script.
    /// </summary>
    private void Play(string script) => new ScriptRunner(run.Driver, TextWriter.Null).Run(script, "backlog.txt");

    /// <summary>The prologue and three answers, then the fourth situation typed out whole.</summary>
    private static string ThreeAnswered() =>
        QuestionScriptTests.PlayThrough(ThreeAnswers) + "frames 110\n";

    /// <summary>
    /// The first page is held apart from the others, so it is put in front to give the reading
    /// order.
    /// </summary>
    private static string[] PrologueLines() => [PrologueController.FirstPage, .. PrologueController.Pages];

    [Fact]
    public void After_three_answers_it_holds_the_prologue_then_each_situation_with_the_answer_chosen_and_opens_at_the_newest()
    {
        Play(ThreeAnswered() + "wheel 1\nexpect-active historyWindow\n");
        var expected = PrologueLines().ToList();
        for (var q = 0; q < ThreeAnswers.Length; q++)
        {
            expected.Add(QuestionTable.Situations[q]);
            expected.Add("→ " + QuestionTable.Answers[q][int.Parse(ThreeAnswers[q])]);
        }
        // The fourth situation is on screen but unanswered, so it ends the list with no arrow line
        // after it.
        expected.Add(QuestionTable.Situations[3]);
        var lines = List.Lines.ToList();
        Assert.Equal(expected, lines.Select(line => line.Content));
        Assert.All(lines, line => Assert.Equal(HistoryList.LineName, line.Object.Name));
        // The player's answers stand apart from the story's lines.
        Assert.NotEqual(lines[4].Color, lines[5].Color);
        // The prologue takes indexes 0 to 3, so 4 is the first situation, and 5 and 7 are the
        // first two answers, which share a colour.
        Assert.Equal(lines[5].Color, lines[7].Color);
        // Opened at the foot of a list longer than the window.
        Assert.True(List.MaxOffset > 0f);
        Assert.Equal(List.MaxOffset, List.Offset);
    }

    [Fact]
    public void The_wheel_scrolls_up_and_back_and_closes_only_when_turned_down_past_the_end()
    {
        // The first notch opens it, the next two scroll it up.
        Play(ThreeAnswered() + "wheel 3\n");
        var bottom = List.MaxOffset;
        Assert.Equal(bottom - 2 * HistoryList.Step, List.Offset);
        // Two notches undo the two scrolled up and must leave the list open at its foot; only a
        // further notch made there closes it.
        Play("wheel -2\nexpect-active historyWindow\n");
        Assert.Equal(bottom, List.Offset);
        Play("wheel -1\nexpect-inactive historyWindow\n");
    }

    /// <summary>How far each step scrolls up from the newest: a line, nothing (already at the foot), or more than a line.</summary>
    [Theory]
    [InlineData("key up", "a line")]
    [InlineData("key down", "nothing")]
    [InlineData("key pageup", "more")]
    [InlineData("drag 270 600 270 700 5", "more")]
    public void Keys_and_a_drag_scroll_it_within_its_ends(string step, string distance)
    {
        Play(ThreeAnswered() + "wheel 1\n" + step + "\nexpect-active historyWindow\n");
        // Offset grows towards the newest line, so the distance from MaxOffset is how far the list
        // has been scrolled up.
        var up = List.MaxOffset - List.Offset;
        switch (distance)
        {
            case "a line":
                Assert.Equal(HistoryList.Step, up);
                break;
            case "nothing":
                Assert.Equal(0f, up);
                break;
            default:
                Assert.True(up > HistoryList.Step, $"scrolled up by {up}");
                break;
        }
        // More page-downs than the distance needs: the offset must stop at the foot and, unlike
        // the wheel, the key must not close the list there.
        Play("key pagedown\nkey pagedown\nkey pagedown\nkey pagedown\nexpect-active historyWindow\n");
        Assert.Equal(List.MaxOffset, List.Offset);
    }

    [Theory]
    [InlineData("wheel -1")]
    [InlineData("key escape")]
    [InlineData("right-click 270 480")]
    [InlineData("click historyClose")]
    public void Each_way_of_closing_it_leaves_the_complete_page_where_it_was(string close)
    {
        Play(FirstPageDone + "key pageup\nexpect-active historyWindow\n");
        Assert.True(Paused);
        Assert.Equal([PrologueController.FirstPage], List.Lines.Select(line => line.Content));
        Play(close + "\nexpect-inactive historyWindow\nframes 5\n");
        // The input that closes the list must not also count as a tap that turns the page.
        Assert.Equal(0, run.Prologue.showTextNo);
        Assert.False(Paused);
        // And the page still reads on with the next tap.
        Play("key space\nframes 1\n");
        Assert.Equal(1, run.Prologue.showTextNo);
    }

    [Fact]
    public void Opened_during_the_typewriter_it_holds_the_page_as_far_as_typed_and_the_typing_waits()
    {
        // 100 frames stop short of the 170 that finish the page, so the list opens on a partly
        // typed text.
        Play("frames 100\nwheel 1\n");
        var typed = run.Prologue.textPrologueWindow.VisibleCharacters;
        // Keeps the count strictly inside the page, so the slice below is a real part of it. A
        // negative count, which stands for the whole text, fails here too.
        Assert.InRange(typed, 1, PrologueController.FirstPage.Length - 1);
        Assert.Equal([PrologueController.FirstPage[..typed]], List.Lines.Select(line => line.Content));
        // Sixty frames with the list open must add no character; the same number after closing
        // finishes the page.
        Play("frames 60\n");
        Assert.Equal(typed, run.Prologue.textPrologueWindow.VisibleCharacters);
        Play("key escape\nframes 60\n");
        Assert.Equal(PrologueController.FirstPage, QuestionRun.Shown(run.Prologue.textPrologueWindow));
    }

    [Fact]
    public void Opened_while_a_situation_types_it_keeps_the_answers_back_until_it_closes()
    {
        // The prologue read through, its closing transition, and the first situation a little typed.
        Play(FirstPageDone + string.Concat(Enumerable.Repeat("key space\nframes 130\n", 3)) + "key space\nframes 100\nwheel 1\nframes 200\n");
        var typed = run.Adventure.textMainWindow.VisibleCharacters;
        Assert.InRange(typed, 1, QuestionTable.Situations[0].Length - 1);
        Assert.Equal([.. PrologueLines(), QuestionTable.Situations[0][..typed]], List.Lines.Select(line => line.Content));
        // The 200 frames spent with the list open would otherwise have been ample for the answers
        // to appear; after closing, 110 are enough.
        Assert.True(run.ButtonsCollapsed);
        Play("key escape\nframes 110\n");
        Assert.True(run.ButtonsShown);
    }

    /// <summary>
    /// The scripts stop in the opening fade, in the prologue's closing transition, and 30 frames
    /// after the first question is answered.
    /// </summary>
    [Theory]
    [InlineData("frames 20\n")]
    [InlineData(FirstPageDone + "key space\nframes 130\nkey space\nframes 130\nkey space\nframes 130\nkey space\nframes 20\n")]
    [InlineData(FirstPageDone + "key space\nframes 130\nkey space\nframes 130\nkey space\nframes 130\nkey space\nframes 80\nframes 110\nkey 1\nframes 30\n")]
    public void It_does_not_open_in_a_fade_or_a_transition(string until)
    {
        Play(until);
        // Called directly as well as through the wheel and the key, so the refusal has to hold for
        // both routes.
        Backlog.Open();
        Play("wheel 1\nkey pageup\nexpect-inactive historyWindow\n");
        Assert.False(Paused);
    }

    [Fact]
    public void Over_the_answers_it_takes_the_focus_and_the_number_keys_and_gives_both_back()
    {
        // No answers are given, so this stops at the first question with its buttons up and the
        // focus on one of them.
        Play(QuestionScriptTests.PlayThrough([]) + "frames 110\nfocus-next\n");
        Assert.True(run.ButtonsShown);
        var answerFocus = run.Host.Focus.Focused;
        Assert.NotNull(answerFocus);
        Backlog.Open();
        Play("frames 1\n");
        Assert.Equal("historyClose", run.Host.Focus.Focused?.Object.Name);
        Play("key 1\nkey 2\nexpect-active historyWindow\n");
        // Keys 1 and 2 would each have answered the question, so a count of 0 shows that neither
        // reached it.
        Assert.Equal(0, run.Adventure.answerCount);
        Play("key escape\nframes 1\n");
        Assert.Same(answerFocus, run.Host.Focus.Focused);
        // Key 2 picks the second answer, stored as index 1, which shows the number keys work
        // again.
        Play("key 2\nexpect-pref answer_00 1\n");
        Assert.Equal(1, run.Adventure.answerCount);
    }
}
