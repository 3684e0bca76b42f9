/*
 * Measures what the question scene puts on screen, using the real asset pack for its font and
 * pictures. Text tests write a string into a live widget and inspect the glyph layout, while
 * placement and fade tests read the last frame's draw list through Drawn and DrawnAlpha. The
 * day-change tests use AnswerUpTo to stop just inside a transition, then sample it frame by frame
 * until it ends. Thresholds are chosen to allow for tuning of the look while still catching
 * overlap, overflow or a missing effect.
 */
using FiveDays.Engine.Ui;
using FiveDays.Game;
using FiveDays.Scenes;
using GodTouches;

namespace FiveDays.Tests.Question;

/// <summary>What the player sees of the question scene: line breaks, the page mark, the answers' place and the day changes.</summary>
public sealed class QuestionPresentationTests : IDisposable
{
    private readonly QuestionRun run = new(withPack: true);

    public void Dispose() => run.Dispose();

    public static TheoryData<string, string> Texts()
    {
        var texts = new TheoryData<string, string>();
        // The first page is stored apart from the others, so it is joined on here to be measured
        // too. The first value in each pair names the widget whose width and font apply.
        foreach (var page in new[] { PrologueController.FirstPage }.Concat(PrologueController.Pages))
        {
            texts.Add("textPrologueWindow", page);
        }
        foreach (var situation in QuestionTable.Situations)
        {
            texts.Add("textMainWindow", situation);
        }
        return texts;
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Every_page_and_situation_keeps_its_lines_whole_and_wraps_without_a_stranded_tail(string window, string text)
    {
        var lines = Lines(window, text, out var layout, out var box);

        Assert.True(layout.Height <= box.Height, $"{layout.LineCount} lines overflow the window's {box.Height} pixels");
        foreach (var written in text.Split('\n'))
        {
            // An exact match means the written line was laid out unbroken, with nothing more to
            // check.
            if (lines.Contains(written))
            {
                continue;
            }
            // Only a line wider than the window may wrap, and then into pieces of more than a few characters.
            var pieces = lines.Where(written.Contains).ToArray();
            // Joining the pieces in display order must give back the written line, so a lost,
            // repeated or reordered character fails as well.
            Assert.True(pieces.Length > 1 && string.Concat(pieces) == written, $"'{written}' was split as {string.Join(" | ", lines)}");
            // The shortest piece allowed is four characters.
            Assert.All(pieces, piece => Assert.True(piece.Length > 3, $"'{piece}' is stranded: {string.Join(" | ", lines)}"));
        }
    }

    [Fact]
    public void Every_answer_fits_its_button_on_one_line()
    {
        // One label stands for all four buttons, with each answer written into it in turn.
        var label = run.Adventure.textButton1;
        var width = label.RectTransform.Rect.Width;
        foreach (var answer in QuestionTable.Answers.SelectMany(answers => answers))
        {
            label.Content = answer;
            var glyphs = label.Layout().Glyphs;
            // The width runs from the leftmost glyph to the furthest advance, so the space after
            // the last glyph counts too.
            var right = glyphs.Max(g => g.X + g.Advance) - glyphs.Min(g => g.X);
            Assert.True(right <= width, $"'{answer}' is {right} pixels wide on a {width}-pixel label");
        }
    }

    [Fact]
    public void The_heart_shows_after_the_last_character_only_once_a_page_is_complete()
    {
        var mark = run.Host.Find("textPrologueWindow")!.FindChild("PageMark")!;
        run.Prologue.startPrologue();

        // Frame 60 has revealed 59 / 3 = 19 of the page's 35 characters. The 50 frames that follow
        // pass frame 106, where the page is complete.
        run.Driver.Frames(60);
        Assert.False(mark.ActiveSelf, "the mark shows while the page is still being revealed");

        run.Driver.Frames(50);
        Assert.True(mark.ActiveSelf);
        // Page one ends its second line, "もう会えないとさえ思っていた彼女…", 17 characters in from the left.
        var window = run.Prologue.textPrologueWindow;
        // Counts one font size per full-width character, which puts the end of the text 17 font
        // sizes from the window's left edge.
        var endOfText = window.RectTransform.Rect.Left + 17 * window.FontSize;
        // The anchored position is taken as the mark's centre, so half its width is subtracted to
        // get its left edge.
        var left = mark.RectTransform.AnchoredPosition.X - mark.RectTransform.SizeDelta.X / 2f;
        // The mark may start up to one character after the text, with one unit of tolerance before
        // it.
        Assert.InRange(left, endOfText - 1f, endOfText + window.FontSize);

        run.Driver.Press(10f, 10f);
        run.Driver.Release(10f, 10f);
        run.Driver.Frames(1);
        Assert.False(mark.ActiveSelf, "the mark stays up on the next page");
    }

    [Fact]
    public void The_heart_bobs_in_whole_window_pixels_so_a_page_at_rest_changes_only_when_it_moves_one()
    {
        var mark = run.Host.Find("textPrologueWindow")!.FindChild("PageMark")!;
        run.Prologue.startPrologue();
        run.Driver.Frames(110);
        Assert.True(mark.ActiveSelf);

        // One bob is 0.9 s: 54 frames.
        var heights = new List<float>();
        for (var frame = 0; frame < 54; frame++)
        {
            run.Driver.Frames(1);
            // Multiplying by the screen scale turns layout units into window pixels, the unit in
            // which the steps must be whole.
            heights.Add(mark.RectTransform.AnchoredPosition.Y * run.Host.Screen.Scale);
        }
        var rest = heights.Min();
        // Heights are compared with the lowest one, not with zero, so the mark may rest at a
        // fractional position as long as its moves are whole pixels.
        Assert.All(heights, height => Assert.Equal(MathF.Round(height - rest), height - rest, 3));
        // Three heights mean the rest position and at least two others, so a mark that stands
        // still or flips between two places fails.
        Assert.True(heights.Distinct().Count() >= 3, "the heart does not bob");
        var moves = heights.Zip(heights.Skip(1)).Count(pair => pair.First != pair.Second);
        // Fewer than 18 moves in 54 frames means the mark holds its place for about three frames
        // on average, and the picture can stay unchanged in between.
        Assert.True(moves < 54 / 3, $"the heart moved in {moves} of 54 frames");
    }

    [Fact]
    public void The_answers_leave_the_middle_of_the_picture_clear()
    {
        run.SkipPrologue().UntilButtons();
        var screenHeight = run.Host.Screen.Height;

        foreach (var tag in AdventureController.ButtonTags)
        {
            // Window pixels run down from the top.
            var top = Drawn(run.Host.FindWithTag(tag)!.Name).ScreenRect.Top;
            // The message window stands on the banner and the answers on the window; the picture's middle stays in view.
            Assert.True(top > screenHeight * 0.56f, $"{tag} reaches up to {top / screenHeight:P0} from the top of the screen");
        }
    }

    [Fact]
    public void The_message_window_stands_clear_of_the_bottom_banner()
    {
        run.SkipPrologue().UntilButtons();
        var screenHeight = run.Host.Screen.Height;
        // The banner is 150 units high at the reference height, so its share of the height is
        // scaled to the actual screen.
        var bannerTop = screenHeight * (1f - 150f / FiveDays.Engine.Graphics.Screen.ReferenceHeight);

        var bottom = Drawn("MessageWindow").ScreenRect.Bottom;

        Assert.True(bottom <= bannerTop, $"the window reaches down to {bottom} px, the banner starts at {bannerTop} px");
    }

    [Fact]
    public void The_answers_fade_in_one_after_another_and_take_clicks_at_once()
    {
        run.SkipPrologue().UntilButtons();
        // Long enough for the first answer to be ahead, short enough that the fourth is still
        // fading when it is clicked.
        run.Driver.Frames(8);

        var alphas = AdventureController.ButtonTags.Select(tag => run.Host.FindWithTag(tag)!.GetComponent<AlphaGroup>()!.Alpha).ToArray();
        Assert.True(alphas[0] > alphas[3] && alphas[3] < 1f, $"the answers arrive together: {string.Join(", ", alphas)}");
        run.Driver.ClickTag(AdventureController.ButtonTags[3]);
        Assert.Equal("3", run.Host.Prefs.GetString("answer_00", ""));
    }

    [Fact]
    public void The_calendar_fades_as_one_page_and_the_page_below_shows_only_once_the_tear_uncovers_it()
    {
        // Answer 1 is the first that leads to a day change, so the loop starts with the calendar
        // transition already open.
        AnswerUpTo(1);
        var calendar = run.Host.Find("calendar")!.GetComponent<AlphaGroup>()!;
        var both = 0;
        while (run.Adventure.dayChangeAnimeCanvas.ActiveSelf)
        {
            run.Driver.Frames(1);
            var left = DrawnAlpha("imageDayCount_11");
            var entered = DrawnAlpha("imageDayCount_12");
            if (left > 0.01f && entered > 0.01f)
            {
                // Two visible pages are right only on an opaque calendar. If the group were half
                // faded, the lower page would show through the upper one.
                both++;
                Assert.True(calendar.Alpha > 0.999f, $"both pages show through a calendar at alpha {calendar.Alpha}");
            }
        }
        // Without this count the check inside the loop could pass by never being reached.
        Assert.True(both > 10, "the tear never showed the next page under the one torn off");
        Assert.Single(run.Backend.Sound.Plays, play => play.ClipName == QuestionScene.DayChangeSoundPath);
    }

    [Fact]
    public void The_last_day_change_holds_the_promised_day_then_fades_out_before_the_result()
    {
        AnswerUpTo(8);
        // The veil and the page are looked up before the loop, while the question scene that holds
        // them is still loaded.
        var veil = run.Host.Find("veil")!.GetComponent<Image>()!;
        var left = run.Adventure.imageDayCount_11;
        var promisedDayFrames = 0;
        var lastVeil = 0f;
        while (run.Host.Scenes.CurrentName == QuestionScene.Name)
        {
            // A page scaled to almost nothing has been torn off, and a clear veil means the fade
            // has not begun, so this counts the frames in which the page below stands alone.
            if (left.Transform.LocalScale.Y < 0.01f && veil.Color.A < 0.01f)
            {
                promisedDayFrames++;
            }
            // Read before the frame runs, so after the loop it holds the veil as it was going into
            // the frame that changed the scene.
            lastVeil = veil.Color.A;
            run.Driver.Frames(1);
        }

        // 120 frames are two seconds at the 60 frames a second the scene is timed by.
        Assert.True(promisedDayFrames >= 120, $"the promised day's page stood only {promisedDayFrames} frames");
        Assert.True(lastVeil > 0.99f, $"the result cut in over a veil at {lastVeil}");
        // Four day changes and the last one, each with its sound.
        Assert.Equal(5, run.Backend.Sound.Plays.Count(play => play.ClipName == QuestionScene.DayChangeSoundPath));
    }

    /// <summary>Answers every question up to <paramref name="last"/>, each with its first answer.</summary>
    private void AnswerUpTo(int last)
    {
        run.SkipPrologue();
        for (var q = 0; q <= last; q++)
        {
            run.UntilButtons();
            run.Driver.ClickTag(AdventureController.ButtonTags[0]);
            // The last answer is not waited out, so the caller gets control while its transition
            // is running.
            if (q < last)
            {
                run.UntilNextQuestion();
            }
        }
    }

    private string[] Lines(string window, string text, out TextLayout layout, out System.Drawing.RectangleF box)
    {
        // A name other than "textMainWindow" selects the prologue window. The widget's content is
        // overwritten, so its earlier text is gone after the call.
        var widget = window == "textMainWindow" ? run.Adventure.textMainWindow : run.Prologue.textPrologueWindow;
        widget.Content = text;
        layout = widget.Layout();
        box = widget.RectTransform.Rect;
        var glyphs = layout.Glyphs;
        // Glyphs with the same Y form one line, and sorting by Y puts the lines from top to
        // bottom. Grouping keeps the glyph order within a line.
        return glyphs.GroupBy(g => g.Y).OrderBy(line => line.Key).Select(line => string.Concat(line.Select(g => char.ConvertFromUtf32(g.Codepoint)))).ToArray();
    }

    /// <summary>
    /// Single throws when the object drew no image or more than one, so a hidden or doubled picture
    /// fails here. The Image test leaves out other commands under the same name.
    /// </summary>
    private FiveDays.Engine.Graphics.DrawCommand Drawn(string name) =>
        run.Host.LastDrawList.Commands.ToArray().Single(c => c.Object.Name == name && c.Source is Image);

    /// <summary>
    /// An object that was not drawn counts as alpha 0, and one drawn by several commands counts by
    /// its most opaque.
    /// </summary>
    private float DrawnAlpha(string name) =>
        run.Host.LastDrawList.Commands.ToArray().Where(c => c.Object.Name == name).Select(c => c.Color.A).DefaultIfEmpty(0f).Max();
}
