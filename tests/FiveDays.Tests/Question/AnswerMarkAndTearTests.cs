/*
 * Plays the question scene with the asset pack frame by frame and judges it by what each frame
 * drew. One test takes an answer and watches its mark, the focus ring and the other answers for
 * twenty frames; the other follows a day change and compares the backdrop, the calendar and the
 * falling page. AnswerUpTo brings both from the prologue to the question they need. The Drawn
 * helpers search the last draw list by object name, so they describe only the frame just run.
 */
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Scenes;
using FiveDays.Ui;
using GodTouches;

namespace FiveDays.Tests.Question;

/// <summary>How a taken answer is marked, and how the day change tears its page and clears its calendar, at the game's pace and skipping.</summary>
public sealed class AnswerMarkAndTearTests : IDisposable
{
    private readonly QuestionRun run = new(withPack: true);

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(8, 3)]
    public void The_chosen_answer_stays_marked_while_the_others_fold_away_and_the_ring_is_gone(int question, int chosen)
    {
        FocusRing.Attach(run.Host);
        // For question 0 this passes -1, which skips the prologue and answers nothing; for
        // question 8 it answers 0 to 7.
        AnswerUpTo(question - 1);
        run.UntilButtons();
        run.Driver.Frames(30);
        // The ring shows on the first answer, as it does after a key.
        run.Driver.Key(Key.Down);
        run.Driver.Frames(1);
        // Proves the ring was drawn at all; otherwise the zero area asked of it below would prove
        // nothing.
        Assert.True(DrawnAlpha(FocusRing.ObjectName) > 0f, "the ring never showed");

        run.Driver.ClickTag(AdventureController.ButtonTags[chosen]);
        // The stored value is the zero-based index under a two-digit key: question 8 with the
        // fourth answer gives answer_08 = "3".
        Assert.Equal(chosen.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Host.Prefs.GetString($"answer_{question:00}", ""));
        // Object names count from one, so index 3 is the object ending in 4.
        var marked = ChosenAnswerMark.ObjectName + (chosen + 1);
        for (var frame = 1; frame <= 20; frame++)
        {
            run.Driver.Frames(1);
            Assert.True(run.ButtonsCollapsed, $"frame {frame}: the answers still take clicks");
            Assert.True(DrawnAlpha(marked) > 0.99f, $"frame {frame}: the chosen answer is gone");
            Assert.True(DrawnAlpha(ChosenAnswerMark.ObjectName + "Glow") > 0.3f, $"frame {frame}: the chosen answer is not marked");
            Assert.Equal(0f, DrawnArea(FocusRing.ObjectName));
            // The largest area among the three other answers, so zero means that none of them is
            // visible. They have seven frames to fold away and must be gone from the eighth.
            var others = Enumerable.Range(0, 4).Where(i => i != chosen).Max(i => DrawnArea(ChosenAnswerMark.ObjectName + (i + 1)));
            if (frame >= 8)
            {
                Assert.True(others == 0f, $"frame {frame}: the other answers still show");
            }
        }
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(8, false)]
    public void The_torn_page_falls_opaque_and_the_calendar_is_gone_before_the_dusk_gives_way(int question, bool skipping)
    {
        // Returns right after the last click without waiting, so the loop below sees that answer's
        // day change from its start.
        AnswerUpTo(question);
        var day = run.Adventure.dayChangeAnimeCanvas;
        var calendar = run.Host.Find("calendar")!.GetComponent<AlphaGroup>()!;
        var backdrop = day.FindChild("cover")!.GetComponent<Image>()!;
        var page = run.Adventure.imageDayCount_11;
        // lowest keeps the smallest negated top edge, which is the furthest the page fell: tops of
        // 0, 300 and 700 leave -700, and negating it again gives 700 pixels.
        var (tornFrames, peak, lowest) = (0, 0f, float.MaxValue);
        for (var frame = 0; day.ActiveSelf && run.Host.Scenes.CurrentName == QuestionScene.Name && frame < 400; frame++)
        {
            if (skipping)
            {
                run.Driver.Hold(Key.LeftControl, 1);
            }
            else
            {
                run.Driver.Frames(1);
            }
            // The frame just run may have loaded another scene, and the objects held here belong
            // to the old one.
            if (run.Host.Scenes.CurrentName != QuestionScene.Name)
            {
                break;
            }
            peak = Math.Max(peak, backdrop.Color.A);
            // True only after the backdrop has been opaque and has begun to fade. At 0.8 on the
            // way in the peak is also 0.8 and nothing is checked; at 0.8 on the way out the peak
            // is 1 and the calendar must be gone.
            if (peak > 0.999f && backdrop.Color.A < 0.999f)
            {
                Assert.True(calendar.Alpha < 0.001f, $"frame {frame}: the calendar shows at {calendar.Alpha} over the dusk at {backdrop.Color.A}");
            }
            var tearing = TransitionClock.Seconds(day.GetComponent<FiveDays.Engine.Animation.Animator>()!) >= PageTear.Begins;
            // Frames where the page is transparent or no more than a pixel high are not counted,
            // so the opacity check applies only while it can be seen.
            if (tearing && Drawn(page.Name) is { } drawn && drawn.Color.A > 0f && drawn.ScreenRect.Height > 1f)
            {
                tornFrames++;
                Assert.Equal(1f, drawn.Color.A);
                Assert.True(calendar.Alpha > 0.999f, $"frame {frame}: the torn page shows through a calendar at {calendar.Alpha}");
                lowest = Math.Min(lowest, -drawn.ScreenRect.Top);
            }
        }
        // Skipping runs the tear in fewer frames, hence the lower count. Either way this guards
        // against a loop that never saw the page and so checked nothing.
        Assert.True(tornFrames > (skipping ? 5 : 30), $"the page showed only {tornFrames} frames");
        Assert.True(-lowest > run.Host.Screen.Height * 0.6f, $"the page never fell: its top reached {-lowest} px");
    }

    /// <summary>
    /// Takes the first answer to each question from 0 to last. It waits for the next question only
    /// between answers, leaving the transition after the last one still to run.
    /// </summary>
    private void AnswerUpTo(int last)
    {
        run.SkipPrologue();
        for (var q = 0; q <= last; q++)
        {
            run.UntilButtons();
            run.Driver.ClickTag(AdventureController.ButtonTags[0]);
            if (q < last)
            {
                run.UntilNextQuestion();
            }
        }
    }

    /// <summary>
    /// The cast to a nullable makes FirstOrDefault give null when nothing of that name was drawn.
    /// </summary>
    private DrawCommand? Drawn(string name) =>
        run.Host.LastDrawList.Commands.ToArray().Where(c => c.Object.Name == name).Select(c => (DrawCommand?)c).FirstOrDefault();

    /// <summary>
    /// Max throws on an empty sequence, so an object that was not drawn counts as alpha 0.
    /// </summary>
    private float DrawnAlpha(string name) =>
        run.Host.LastDrawList.Commands.ToArray().Where(c => c.Object.Name == name).Select(c => c.Color.A).DefaultIfEmpty(0f).Max();

    /// <summary>The drawn area of the object's visible commands, window pixels.</summary>
    private float DrawnArea(string name) =>
        run.Host.LastDrawList.Commands.ToArray().Where(c => c.Object.Name == name && c.Color.A > 0f).Sum(c => c.ScreenRect.Width * c.ScreenRect.Height);
}
