using System.Globalization;
using FiveDays.Engine.Storage;

namespace FiveDays.Game;

/// <summary>The nine answers of the last run: "0" to "3" under "answer_00" … "answer_08".</summary>
public static class AnswerSheet
{
    public const int Count = 9;

    public static StringPref Answer(int question)
    {
        if (question is < 0 or >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(question), question, "questions are numbered 0 to 8");
        }
        return new StringPref("answer_" + question.ToString("00", CultureInfo.InvariantCulture), "0");
    }

    public static string Read(Prefs prefs, int question) => Answer(question).Read(prefs);

    /// <summary>Writes in memory only; the caller saves.</summary>
    public static void Write(Prefs prefs, int question, string answer) => Answer(question).Write(prefs, answer);
}
