using System.Globalization;
using FiveDays.Engine.Storage;

namespace FiveDays.Game;

/// <summary>The answers of the last run, one a question: "0" to "3" under "answer_00", "answer_01" and on.</summary>
public static class AnswerSheet
{
    public static StringPref Answer(int question)
    {
        if (question is < 0 or >= QuestionTable.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(question), question, $"questions are numbered 0 to {QuestionTable.Count - 1}");
        }
        return new StringPref("answer_" + question.ToString("00", CultureInfo.InvariantCulture), "0");
    }

    public static string Read(Prefs prefs, int question) => Answer(question).Read(prefs);

    /// <summary>Writes in memory only; the caller saves.</summary>
    public static void Write(Prefs prefs, int question, string answer) => Answer(question).Write(prefs, answer);
}
