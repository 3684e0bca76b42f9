/*
 * Hides the story windows by key or middle click and checks that the next input only restores
 * them. Scripts run on one shared QuestionRun, so each Play continues from the state the last one
 * left. Besides the windows themselves, the tests watch the page number, the answer count and the
 * reader's pause, which reveal an input that did more than restore. The last tests cover the quick
 * menu, the backlog and a running transition.
 */
using System.Numerics;
using FiveDays.Engine.Scripting;
using FiveDays.Scenes;
using GodTouches;
using static FiveDays.Scenes.SceneKit;

namespace FiveDays.Tests.Question;

/// <summary>H or a middle click puts the windows away; the next click or key only brings them back.</summary>
public sealed class HiddenWindowTests : IDisposable
{
    private const string FirstPageDone = "frames 170\n";

    private readonly QuestionRun run = new();

    public void Dispose() => run.Dispose();

    private bool Paused => ReaderPause.Of(run.Host)!.IsPaused;

    private void Play(string script) => new ScriptRunner(run.Driver, TextWriter.Null).Run(script, "hidden.txt");

    /// <summary>
    /// Reaches the first question without answering it, then waits long enough for its answer
    /// buttons to show.
    /// </summary>
    private static string AnswersUp() => QuestionScriptTests.PlayThrough([]) + "frames 110\n";

    [Theory]
    [InlineData("key h", "click PrologueBackground")]
    [InlineData("middle-click 270 480", "key space")]
    [InlineData("key h", "key enter")]
    [InlineData("key h", "middle-click 270 480")]
    [InlineData("middle-click 270 480", "key h")]
    [InlineData("key h", "right-click 270 480")]
    public void In_the_prologue_the_window_goes_and_comes_back_without_reading_on(string hide, string back)
    {
        // The second check, 30 frames later, shows that the window does not come back by itself.
        Play(FirstPageDone + hide + "\nexpect-inactive PrologueWindow\nframes 30\nexpect-inactive PrologueWindow\n");
        Assert.True(Paused);
        Play(back + "\nexpect-active PrologueWindow\nexpect-active PageMark\nframes 5\n");
        Assert.Equal(0, run.Prologue.showTextNo);
        Assert.False(Paused);
        // Only the restoring input is swallowed; the next space turns the page from 0 to 1 as
        // usual.
        Play("key space\nframes 1\n");
        Assert.Equal(1, run.Prologue.showTextNo);
    }

    [Fact]
    public void A_press_that_brings_the_window_back_does_not_read_on_when_it_is_let_go_later()
    {
        // The window returns on the press, ten frames before the release, so the release alone
        // must not be taken for a tap.
        Play(FirstPageDone + "key h\npress 270 480\nexpect-active PrologueWindow\nframes 10\nrelease 270 480\nframes 3\n");
        Assert.Equal(0, run.Prologue.showTextNo);
    }

    [Fact]
    public void Over_the_answers_they_go_too_and_the_click_or_key_that_brings_them_back_answers_nothing()
    {
        Play(AnswersUp());
        Assert.True(run.ButtonsShown);
        // Taken while the button still shows, so the later press lands exactly where the hidden
        // answer was.
        var answer = run.Driver.WindowPointOf(run.Host.Find("AnswerButton1")!);
        Play("key h\nexpect-inactive MessageWindow\nexpect-inactive AnswerButton1\nexpect-inactive AnswerButton4\n");
        Play($"press {answer.X} {answer.Y}\nrelease {answer.X} {answer.Y}\nexpect-active AnswerButton1\nexpect-active MessageWindow\nframes 5\n");
        Play("key h\nkey 1\nexpect-active AnswerButton1\nframes 5\n");
        Assert.Equal(0, run.Adventure.answerCount);
        Assert.True(run.ButtonsShown);
        // Key 3 stores index 2, which shows that answering works again once the windows are back.
        Play("key 3\nexpect-pref answer_00 2\n");
    }

    [Fact]
    public void The_quick_menu_group_goes_with_the_window()
    {
        Play(AnswersUp());
        var screen = run.Host.Find("mainCanvas")!;
        // The test adds its own group under the name HiddenWindow looks for, with one child to
        // show that the whole group goes.
        var menu = Node(screen, HiddenWindow.QuickMenuName, new Vector2(400f, 0f), new Vector2(160f, 400f));
        Node(menu, "buttonLog", Vector2.Zero, new Vector2(160f, 100f));
        Play("key h\nexpect-inactive quickMenu\nexpect-inactive buttonLog\nkey space\nexpect-active quickMenu\nexpect-active buttonLog\n");
        Assert.True(menu.ActiveSelf);
    }

    [Fact]
    public void It_does_not_hide_while_the_backlog_is_open_nor_does_the_backlog_open_while_hidden()
    {
        // The h pressed over the open backlog must be dropped, not kept: the prologue window is
        // still there after the backlog closes.
        Play(FirstPageDone + "wheel 1\nkey h\nexpect-active historyWindow\nkey escape\nexpect-active PrologueWindow\n");
        // The key that brings the window back opens nothing either.
        Play("key h\nkey pageup\nexpect-inactive historyWindow\nexpect-active PrologueWindow\nframes 1\n");
        Assert.False(Paused);
        Play("key h\n");
        // Called directly, because a key pressed now would bring the window back instead of
        // reaching the backlog.
        run.Host.Find("QuestionCanvas")!.GetComponent<Backlog>()!.Open();
        Play("frames 1\nexpect-inactive historyWindow\n");
    }

    [Fact]
    public void It_does_not_hide_in_a_transition()
    {
        Play(AnswersUp() + "key 1\nframes 30\nkey h\nexpect-active MessageWindow\n");
        // Confirms that key 1 was taken, so the h came during the transition that the answer
        // started.
        Assert.Equal(1, run.Adventure.answerCount);
        Assert.False(Paused);
    }
}
