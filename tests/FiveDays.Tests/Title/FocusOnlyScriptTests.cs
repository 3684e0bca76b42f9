/*
 * Builds one text script, writes it to a temporary folder and has GameRunner run it headless with
 * a data folder that does not exist yet. Questions generates the middle part from Answers, and the
 * test puts it where Around says {questions}. The checks on scenes, prefs and active objects are
 * script lines, so the C# side asserts just the exit code and shows the collected error text when
 * that is not Success.
 */
using System.Text;
using FiveDays.Tests.Window;

namespace FiveDays.Tests.Title;

/// <summary>The whole game from a fresh store played with the focus alone: no click, no number key.</summary>
public sealed class FocusOnlyScriptTests : IDisposable
{
    /// <summary>
    /// The number of focus-next steps from the first answer to the chosen one, which is also the
    /// value expected in the pref. Entry 0 is 3: three focus-next lines, a confirm, then answer_00
    /// must be 3.
    /// </summary>
    private static readonly int[] Answers = [3, 0, 2, 1, 1, 3, 0, 2, 2];

    private readonly string folder = Directory.CreateTempSubdirectory("five-days-focus-only-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The prologue read on with confirm, then each question's answer reached from the first one with focus-next.</summary>
    private static string Questions()
    {
        var script = new StringBuilder("frames 170\n");
        for (var page = 0; page < 4; page++)
        {
            script.Append("confirm\nframes 130\n");
        }
        script.Append("frames 80\n");
        for (var q = 0; q < Answers.Length; q++)
        {
            script.Append("frames 110\n");
            // An entry of 0 repeats nothing, so the confirm takes the answer that has the focus
            // when the question opens.
            script.Append(string.Concat(Enumerable.Repeat("focus-next\n", Answers[q])));
            script.Append($"confirm\nexpect-pref answer_{q:00} {Answers[q]}\nframes 160\n");
        }
        return script.Append("frames 120\n").ToString();
    }

    /// <summary>
    /// A plain constant, not an interpolated string, so {questions} stays as literal text until the
    /// test replaces it.
    /// </summary>
    private const string Around = """
        frames 300
        expect-scene Title
        confirm
        frames 40
        expect-scene Qestion
        {questions}
        expect-scene Result
        frames 300
        confirm
        frames 2
        expect-pref keyHeroines 1
        expect-active imageWindow3
        confirm
        frames 2
        expect-inactive imageWindow3
        focus-next
        confirm
        frames 60
        expect-active shareSheet
        back
        frames 30
        expect-inactive shareSheet
        focus-prev
        focus-prev
        confirm
        frames 40
        expect-scene Title
        frames 300
        focus-next
        confirm
        frames 40
        expect-scene Bookmark
        frames 200
        back
        frames 40
        expect-scene Title
        frames 300
        confirm
        frames 2
        expect-active imageWindow3
        focus-next
        confirm
        frames 40
        expect-scene Result
        expect-pref key_re_question 1
        """;

    [Fact]
    public void A_fresh_store_is_played_to_the_gallery_and_back_and_into_another_look_with_focus_confirm_and_back_alone()
    {
        var path = Path.Combine(folder, "script.txt");
        File.WriteAllText(path, Around.Replace("{questions}", Questions().TrimEnd()));
        var errors = new StringWriter();
        var code = GameRunner.Run(
            new CommandLine { Headless = true, Script = path, DataDir = Path.Combine(folder, "data"), AssetsDir = TestAssetPack.Folder, Today = new DateOnly(2026, 12, 24) },
            TextWriter.Null,
            errors);
        Assert.True(code == GameRunner.Success, errors.ToString());
    }
}
