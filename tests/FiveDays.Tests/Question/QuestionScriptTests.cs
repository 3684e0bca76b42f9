using System.Text;
using FiveDays.Engine.Scripting;
using FiveDays.Scenes;

namespace FiveDays.Tests.Question;

/// <summary>The whole scene played by a script with keys only, as the script mode plays it.</summary>
public sealed class QuestionScriptTests : IDisposable
{
    private static readonly string[] Answers = ["3", "0", "2", "1", "1", "3", "0", "2", "2"];

    private readonly QuestionRun run = new();

    public void Dispose() => run.Dispose();

    private static string Script()
    {
        var script = new StringBuilder("frames 170\n");
        // Each prologue page is waited out in full before its tap.
        for (var page = 0; page < 4; page++)
        {
            script.Append("key space\nframes 130\n");
        }
        // The closing transition, then each question: its reveal, the answer key, and the transition after it.
        script.Append("frames 80\n");
        for (var q = 0; q < Answers.Length; q++)
        {
            script.Append($"frames 110\nkey {int.Parse(Answers[q]) + 1}\nexpect-pref answer_{q:00} {Answers[q]}\nframes 160\n");
        }
        // The last day change holds the promised day's page, then fades into the result.
        script.Append("frames 120\nexpect-scene Result\nprint-prefs\n");
        return script.ToString();
    }

    [Fact]
    public void Keys_alone_play_the_prologue_and_all_nine_questions_into_Result()
    {
        var output = new StringWriter();
        new ScriptRunner(run.Driver, output).Run(Script(), "question.txt");
        Assert.Equal(ResultScene.Name, run.Host.Scenes.CurrentName);
        var expected = Answers.Select((answer, q) => $"answer_{q:00} = \"{answer}\"");
        var printed = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(expected, printed.Where(line => line.StartsWith("answer_", StringComparison.Ordinal)));
        // The result screen composed her from them.
        Assert.Contains(printed, line => line.StartsWith("keySaveHeroineNow_body = ", StringComparison.Ordinal));
    }
}
