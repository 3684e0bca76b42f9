/*
 * Plays the question scene through nine answers on the real asset pack and compares the result
 * with a table of expected steps. The main test clicks an answer, checks what was stored and which
 * transition canvas opened, then waits for that transition to end before it reads the cards, days
 * left and background. The ninth answer takes a separate path, because its transition ends in a
 * scene change instead of another question. Two smaller tests cover the last day change called
 * directly and the music at scene start.
 */
using FiveDays.Scenes;

namespace FiveDays.Tests.Question;

/// <summary>A whole run on the real asset pack: what each answer stores and leads to.</summary>
public sealed class AdventureProgressionTests : IDisposable
{
    // Answer to question q: the stored key and value, the transition, the calendar pages it flips,
    // then after the transition the date cards, the days left and the background.
    private static readonly (string Answer, bool DayChange, int[] Pages, int[] Cards, string DaysLeft, string Background)[] Steps =
    [
        ("0", false, [], [1, 4], "5", "BG002"),
        ("1", true, [4, 5], [1, 5], "4", "BG003"),
        ("2", false, [], [1, 5], "4", "BG004"),
        ("3", true, [5, 6], [1, 6], "3", "BG001"),
        ("0", false, [], [1, 6], "3", "BG006"),
        ("1", true, [6, 7], [1, 7], "2", "BG007"),
        ("2", false, [], [1, 7], "2", "BG008"),
        ("3", true, [7, 8], [1, 8], "1", "BG009"),
        ("2", true, [8, 9], [1, 8], "1", "BG009"),
    ];

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the in-memory prefs, sound log
    /// and scene start fresh every time.
    /// </summary>
    private readonly QuestionRun run = new(withPack: true);

    public void Dispose() => run.Dispose();

    [Fact]
    public void Each_answer_is_stored_and_leads_through_its_transition_to_the_next_question_and_after_the_ninth_to_Result()
    {
        run.SkipPrologue();
        var adventure = run.Adventure;
        Assert.Equal("RawDate/png/BG001", QuestionRun.SpriteOf(adventure.imageBackGround));
        var clicks = 0;
        for (var q = 0; q < Steps.Length; q++)
        {
            var step = Steps[q];
            run.UntilButtons();
            // The tag ends in the zero-based answer that is also stored: step 1 clicks "no00001"
            // and expects "1" under "answer_01".
            run.Driver.ClickTag("no0000" + step.Answer);
            clicks++;
            Assert.Equal(step.Answer, run.Host.Prefs.GetString($"answer_{q:00}", ""));
            Assert.Equal(q + 1, adventure.answerCount);
            Assert.Equal(clicks, run.Backend.Sound.Plays.Count(p => p.SourceName == "QuestionCanvas" && p.ClipName == QuestionScene.ClickPath));
            Assert.Equal(!step.DayChange, adventure.changeAnimeCanvas.ActiveSelf);
            Assert.Equal(step.DayChange, adventure.dayChangeAnimeCanvas.ActiveSelf);
            if (step.DayChange)
            {
                Assert.Equal("UI2_n" + step.Pages[0], QuestionRun.SpriteOf(adventure.imageDayCount_11));
                Assert.Equal("UI2_n" + step.Pages[1], QuestionRun.SpriteOf(adventure.imageDayCount_12));
            }
            // No tenth question follows, so waiting for one as below would not fit this step.
            if (q == 8)
            {
                // The flag is already down here, so it cannot be what turns the extra answer away.
                // Answer A would store "0" over the "2" if it were accepted.
                Assert.False(adventure.ANIME_NOW);
                // Still the closing transition: a further answer only clicks.
                adventure.OnClickAnswerA();
                Assert.Equal(9, adventure.answerCount);
                Assert.Equal("2", run.Host.Prefs.GetString("answer_08", ""));
                Assert.Equal(clicks + 1, run.Backend.Sound.Plays.Count(p => p.SourceName == "QuestionCanvas"));
                // The wait must be on the scene name, and the loop must end after it, since the
                // remaining checks read the question screen.
                run.Until(() => run.Host.Scenes.CurrentName != QuestionScene.Name, "the scene change");
                break;
            }
            Assert.True(run.ButtonsCollapsed);
            run.UntilNextQuestion();
            Assert.Equal("UI1_n" + step.Cards[0], QuestionRun.SpriteOf(adventure.imageDayCount_00));
            Assert.Equal("UI1_n" + step.Cards[1], QuestionRun.SpriteOf(adventure.imageDayCount_01));
            Assert.Equal(step.DaysLeft, adventure.textDayCount.Content);
            Assert.Equal("RawDate/png/" + step.Background, QuestionRun.SpriteOf(adventure.imageBackGround));
            Assert.Equal(q + 1, adventure.answerCount);
        }
        // Gives the result scene a frame to run before its prefs are read.
        run.Driver.Frames(1);
        Assert.Equal(ResultScene.Name, run.Host.Scenes.CurrentName);
        // The fallback equals the rejected value, so a missing key fails just as a stored "0"
        // does.
        Assert.NotEqual("0", run.Host.Prefs.GetString("keySaveHeroineNow_body", "0"));
    }

    [Fact]
    public void The_last_day_change_shows_day_five_again_and_leaves_the_background_and_window_alone()
    {
        run.SkipPrologue();
        var adventure = run.Adventure;
        // Sets the count that nine answers would leave, so the last day change can be called
        // without playing the whole run.
        adventure.answerCount = 9;
        // A marker text: if dayChange wrote to the window, the final assertion would no longer
        // find it.
        adventure.textMainWindow.Content = "いよいよ明日。";
        adventure.dayChange();
        Assert.Equal("UI1_n8", QuestionRun.SpriteOf(adventure.imageDayCount_01));
        Assert.Equal("1", adventure.textDayCount.Content);
        Assert.Equal("RawDate/png/BG001", QuestionRun.SpriteOf(adventure.imageBackGround));
        Assert.Equal("いよいよ明日。", adventure.textMainWindow.Content);
    }

    [Fact]
    public void The_title_music_plays_looped_on_the_music_channel_from_the_start()
    {
        run.Driver.Frames(1);
        // Assert.Single fails on no play as well as on a second one, so music restarted within the
        // first frame would be caught.
        var music = Assert.Single(run.Backend.Sound.Plays, p => p.ClipName == QuestionScene.MusicPath);
        Assert.True(music.Loop);
        Assert.Equal(FiveDays.Engine.Audio.AudioChannel.Music, music.Channel);
    }
}
