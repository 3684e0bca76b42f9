/*
 * Runs two scripts through the headless GameRunner on one data folder, so the second game finds
 * what the first one stored. FirstDay goes through the questions, the result, the gallery and a
 * declined retry offer, and NextDay expects the start button to lead to the questions again.
 * Between the two, the test opens the prefs file itself and compares the stored heroine values.
 * Play turns an unsuccessful exit code into a test failure.
 */
using FiveDays.Engine.Storage;
using FiveDays.Tests.Question;
using FiveDays.Tests.Window;

namespace FiveDays.Tests.Title;

/// <summary>
/// The whole game from a fresh store, played by scripts as the script mode plays it: one day's run
/// and everything around it, then the next day a new run.
/// </summary>
public sealed class WholeGameScriptTests : IDisposable
{
    private static readonly string[] Answers = ["3", "0", "2", "1", "1", "3", "0", "2", "2"];

    private readonly string folder = Directory.CreateTempSubdirectory("five-days-whole-game-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Both calls of Play must share this folder, or the next day would start from an empty store
    /// and show no buttonBookmark.
    /// </summary>
    private string Data => Path.Combine(folder, "data");

    /// <summary>
    /// {run} is literal text that the test replaces with the question part. key_re_question is
    /// expected to be 0 once a run starts and 1 after the offer is declined.
    /// </summary>
    private const string FirstDay = """
        frames 300
        expect-scene Title
        expect-inactive buttonBookmark
        click buttonStart
        frames 40
        expect-scene Qestion
        expect-pref key_re_question 0
        {run}
        expect-scene Result
        expect-pref datekey 2026/12/24
        frames 300
        click btnFavorite
        frames 2
        expect-pref keyHeroines 1
        click buttonClose
        frames 2
        click btnBack
        frames 40
        expect-scene Title
        expect-pref keyback 0
        expect-pref keymusic 0
        expect-inactive titleImageBack
        click buttonBookmark
        frames 40
        expect-scene Bookmark
        frames 200
        click button3
        frames 40
        expect-scene Title
        expect-pref keymusic 0
        click buttonStart
        expect-active imageWindow3
        expect-pref key_ad_mode 2
        click buttonNo
        frames 40
        expect-scene Result
        expect-pref key_re_question 1
        frames 300
        """;

    /// <summary>
    /// The gallery button is expected from the start, unlike on the first day, because the heroine
    /// was kept.
    /// </summary>
    private const string NextDay = """
        frames 300
        expect-scene Title
        expect-active buttonBookmark
        click buttonStart
        frames 40
        expect-scene Qestion
        expect-pref key_re_question 0
        expect-pref plusADKEY 0
        """;

    [Fact]
    public void A_day_is_played_through_every_screen_and_the_next_day_brings_a_new_run()
    {
        Play(FirstDay.Replace("{run}", QuestionScriptTests.PlayThrough(Answers).TrimEnd()), new DateOnly(2026, 12, 24));
        var prefs = Prefs.Open(Path.Combine(Data, GameRunner.PrefsFileName), ProductNames.StoreHeader, new Log());
        // Declined into the result screen, the day's heroine is the one kept in slot 00, not a new one.
        var kept = prefs.GetString("keySaveHeroineNow_prof1_00", "0");
        // "0" is also the fallback, so a missing slot fails here as well.
        Assert.NotEqual("0", kept);
        Assert.Equal(kept, prefs.GetString("keySaveHeroineNow_prof1", ""));
        Assert.Equal("2026/12/24", prefs.GetString("datekey", ""));

        Play(NextDay, new DateOnly(2026, 12, 25));
    }

    /// <summary>
    /// Overwrites script.txt on each call. The date goes in through the command line, so the
    /// outcome does not depend on the real day.
    /// </summary>
    private void Play(string script, DateOnly today)
    {
        var path = Path.Combine(folder, "script.txt");
        File.WriteAllText(path, script);
        var errors = new StringWriter();
        var code = GameRunner.Run(new CommandLine { Headless = true, Script = path, DataDir = Data, AssetsDir = TestAssetPack.Folder, Today = today }, TextWriter.Null, errors);
        Assert.True(code == GameRunner.Success, errors.ToString());
    }
}
