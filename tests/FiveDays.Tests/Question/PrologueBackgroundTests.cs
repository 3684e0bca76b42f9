using FiveDays.Engine.Scripting;
using FiveDays.Engine.Ui;

namespace FiveDays.Tests.Question;

/// <summary>The prologue's picture is not kept uploaded under the questions once they have moved on from it.</summary>
public sealed class PrologueBackgroundTests
{
    [Fact]
    public void The_prologues_picture_goes_once_the_questions_show_another()
    {
        using var run = new QuestionRun(withPack: true);
        var picture = run.Host.Find("PrologueBackground")!.GetComponent<Image>()!.Sprite!.Texture;
        var runner = new ScriptRunner(run.Driver, TextWriter.Null);
        runner.Run("frames 170\n", "prologue.txt");
        Assert.NotNull(picture.BackendHandle);

        // The first question shares the prologue's picture; the third shows one of its own.
        runner.Run(QuestionScriptTests.PlayThrough(["0", "1"]), "two-answers.txt");

        Assert.Null(picture.BackendHandle);
    }
}
