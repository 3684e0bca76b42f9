/*
 * Checks the prologue's paging: a page is revealed by frame count, a tap turns it once it is
 * complete, and the tap after the fourth page opens the closing transition into the questions.
 * Most tests call startPrologue themselves to fix frame 1, while one lets the opening animation do
 * it through its relay. Frame n shows (n - 1) / 3 characters, rounded down, so a page of L
 * characters is complete in frame 3 * L + 1. The last test calls the relay events with both
 * canvases inactive.
 */
using System.Text;
using GodTouches;

namespace FiveDays.Tests.Question;

public sealed class PrologueTests : IDisposable
{
    private readonly QuestionRun run = new();

    public void Dispose() => run.Dispose();

    private string Shown => QuestionRun.Shown(run.Prologue.textPrologueWindow);

    /// <summary>Counts the first frame with the prologue started as frame 1.</summary>
    private void StartAndRun(int frames)
    {
        run.Prologue.startPrologue();
        run.Driver.Frames(frames);
    }

    /// <summary>A press in the frame before, so the release lands in the next frame.</summary>
    private void Release()
    {
        // Press and release take one frame each, so callers stop two frames before the frame in
        // which the release should land.
        run.Driver.Press(10f, 10f);
        run.Driver.Release(10f, 10f);
    }

    [Fact]
    public void Page_one_counts_its_line_break_and_shows_a_character_every_third_frame_until_frame_106()
    {
        // 34 characters of three bytes and a one-byte line break make 103 bytes. The break takes
        // its three frames like any character, so the page is full in frame 3 * 35 + 1 = 106.
        Assert.Equal(35, PrologueController.FirstPage.Length);
        Assert.Equal(103, Encoding.UTF8.GetByteCount(PrologueController.FirstPage));
        StartAndRun(1);
        Assert.Equal("", Shown);
        run.Driver.Frames(3);
        Assert.Equal("親", Shown);
        // Frame 105 gives 104 / 3 = 34 characters, the last frame before the page is whole.
        run.Driver.Frames(101);
        Assert.Equal(PrologueController.FirstPage[..34], Shown);
        run.Driver.Frames(1);
        Assert.Equal(PrologueController.FirstPage, Shown);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(60)]
    [InlineData(106)]
    public void A_release_during_the_reveal_neither_advances_nor_completes_the_page(int releaseFrame)
    {
        StartAndRun(releaseFrame - 2);
        Release();
        Assert.Equal(0, run.Prologue.showTextNo);
        // For releases in frames 2, 60 and 106 this expects 0, 19 and 35 characters. At 106 the
        // page has just become full, yet the release is still not taken.
        Assert.Equal(PrologueController.FirstPage[..((releaseFrame - 1) / 3)], Shown);
        run.Driver.Frames(10);
        Assert.Equal(0, run.Prologue.showTextNo);
    }

    [Fact]
    public void A_release_in_frame_107_takes_page_two_which_shows_in_full_after_124_frames()
    {
        // 105 frames, then the press in 106 and the release in 107, the first frame in which a tap
        // turns the page.
        StartAndRun(105);
        Release();
        Assert.Equal(1, run.Prologue.showTextNo);
        Assert.Equal(PrologueController.Pages[0], run.Prologue.setWindowText);
        Assert.Equal("", run.Prologue.textPrologueWindow.Content);
        Assert.Equal(41, PrologueController.Pages[0].Length);
        // The counter restarts with the page turn: 123 frames give 122 / 3 = 40 characters, and
        // frame 124 = 3 * 41 + 1 gives the last.
        run.Driver.Frames(123);
        Assert.Equal(PrologueController.Pages[0][..40], Shown);
        run.Driver.Frames(1);
        Assert.Equal(PrologueController.Pages[0], Shown);
    }

    [Fact]
    public void Nothing_happens_before_the_prologue_is_started()
    {
        run.Driver.Frames(1);
        // Put to a known value, so a start caused by the tap or the key would show as true.
        run.Prologue.ANIME_NOW = false;
        Release();
        run.Driver.Key(Key.Space);
        Assert.False(run.Prologue.ANIME_NOW);
        Assert.Equal(0, run.Prologue.showTextCount);
        Assert.Equal("", run.Prologue.textPrologueWindow.Content);
    }

    [Fact]
    public void The_opening_starts_page_one_through_the_relay()
    {
        // startPrologue is not called here, so text can appear only if the opening animation
        // reaches its relay event within these frames.
        run.Driver.Frames(60);
        Assert.True(run.Prologue.ANIME_NOW);
        Assert.NotEqual("", Shown);
    }

    [Fact]
    public void Four_taps_after_complete_pages_close_the_prologue_and_the_closing_starts_question_zero()
    {
        var prologue = run.Prologue;
        StartAndRun(1);
        for (var page = 0; page < 4; page++)
        {
            // The counter passes 3 * length in the frame that completes the page, so the tap that
            // follows comes late enough to count.
            run.Until(() => prologue.showTextCount > 3 * prologue.setWindowText.Length, $"page {page + 1} in full");
            // Checked before each tap, which shows that the first three taps turned pages and did
            // not open the closing transition.
            Assert.False(prologue.changeAnimeCanvas.ActiveSelf);
            // Space counts as a tap, as a released touch does.
            run.Driver.Key(page % 2 == 0 ? Key.Space : Key.Enter);
        }
        // The fourth tap leaves the number at 3, the last page: FirstPage is 0 and Pages[0] to
        // Pages[2] are 1 to 3.
        Assert.Equal(3, prologue.showTextNo);
        Assert.Equal(PrologueController.Pages[2], prologue.setWindowText);
        Assert.True(prologue.changeAnimeCanvas.ActiveSelf);
        Assert.Equal(AdventureController.ModeWaiting, run.Adventure.mode);

        // The questions start partway through the closing transition: the canvases have been
        // swapped, but the transition canvas is still active on top of the change.
        run.Until(() => run.Adventure.mode == AdventureController.ModeRevealing, "the start of the questions");
        Assert.False(prologue.prologueCanvas.ActiveSelf);
        Assert.True(prologue.mainCanvas.ActiveInHierarchy);
        Assert.True(prologue.changeAnimeCanvas.ActiveSelf);
        Assert.Equal(0, run.Adventure.answerCount);
        Assert.StartsWith("眠くなる", run.Adventure.setWindowText);
    }

    [Theory]
    [InlineData(nameof(GodTouches.AnimationController.OnPrologueAnimeEnd), "PrologueCanvas")]
    [InlineData(nameof(GodTouches.AnimationController.OnPrologueAnimeNow), "PrologueCanvas")]
    [InlineData(nameof(GodTouches.AnimationController.OnPrologueEnd), "QuestionCanvas")]
    [InlineData(nameof(GodTouches.AnimationController.OnNextQuestionAnimeNow), "QuestionCanvas")]
    [InlineData(nameof(GodTouches.AnimationController.OnDayChangeAnimeNow), "QuestionCanvas")]
    [InlineData(nameof(GodTouches.AnimationController.OnDayChangeAnimeNow2), "QuestionCanvas")]
    [InlineData(nameof(GodTouches.AnimationController.OnDayChangeAnimeEnd), "QuestionCanvas")]
    public void A_relay_that_finds_no_canvas_logs_and_does_nothing(string relayEvent, string canvas)
    {
        run.Driver.Frames(1);
        // Both controllers are fetched before their canvases are switched off, because the test
        // relies on a lookup by name missing an inactive canvas.
        var adventure = run.Adventure;
        var prologue = run.Prologue;
        var warnings = new List<string>();
        using var sink = run.Host.Log.AddSink((level, message) => warnings.Add(message));
        prologue.Object.SetActive(false);
        adventure.Object.SetActive(false);
        var relay = new SceneObject("Stray").AddComponent<GodTouches.AnimationController>();
        // The event names come from nameof, so a renamed event stays in step. The lookup needs a
        // public method, and the null argument list means it takes no parameters.
        typeof(GodTouches.AnimationController).GetMethod(relayEvent)!.Invoke(relay, null);
        Assert.Contains(warnings, message => message.Contains($"'{canvas}'"));
        // None of the events may have had an effect, so the same untouched state is expected
        // whichever one was called.
        Assert.Equal(AdventureController.ModeWaiting, adventure.mode);
        Assert.False(prologue.ANIME_NOW);
        Assert.False(prologue.mainCanvas.ActiveSelf);
        Assert.Equal("", adventure.setWindowText);
    }
}
