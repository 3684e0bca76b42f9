using FiveDays.Engine.Storage;
using FiveDays.Game;

namespace FiveDays.Heroine;

/// <summary>The nine stored answers as the numbers a composition takes.</summary>
internal static class HeroineAnswers
{
    /// <summary>Stored values are outside input: anything but "0" to "3" reads as 0, and one log line names them.</summary>
    public static int[] Read(Prefs prefs, Log log)
    {
        var answers = new int[AnswerSheet.Count];
        var bad = new List<string>();
        for (var q = 0; q < answers.Length; q++)
        {
            var stored = AnswerSheet.Read(prefs, q);
            if (stored is ['0' or '1' or '2' or '3'])
            {
                answers[q] = stored[0] - '0';
            }
            else
            {
                bad.Add($"{AnswerSheet.Answer(q).Key} = '{stored}'");
            }
        }
        if (bad.Count > 0)
        {
            log.Warning($"stored answers out of range read as \"0\": {string.Join(", ", bad)}");
        }
        return answers;
    }
}
