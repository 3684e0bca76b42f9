using FiveDays.Engine.Storage;
using FiveDays.Engine.Ui;
using FiveDays.Game;
using GodTouches;

namespace FiveDays.Scenes;

internal enum HistoryKind
{
    Page,
    Situation,
    Answer,
}

internal readonly record struct HistoryEntry(HistoryKind Kind, string Text);

/// <summary>
/// What this run has shown so far, read from where the scene already keeps it: the prologue's page
/// count, the answers written to the store and the text now in the window, as far as it is typed out.
/// </summary>
internal static class RunHistory
{
    public const string AnswerMark = "→ ";

    public static List<HistoryEntry> Of(PrologueController prologue, AdventureController adventure, Prefs prefs)
    {
        var entries = new List<HistoryEntry>();
        var prologueDone = adventure.mode != AdventureController.ModeWaiting || !prologue.Object.ActiveInHierarchy;
        var pages = prologueDone ? PrologueController.Pages.Length + 1 : prologue.showTextNo;
        for (var page = 0; page < pages; page++)
        {
            entries.Add(new(HistoryKind.Page, page == 0 ? PrologueController.FirstPage : PrologueController.Pages[page - 1]));
        }
        if (!prologueDone)
        {
            AddShown(entries, HistoryKind.Page, prologue.textPrologueWindow);
            return entries;
        }
        var answered = Math.Min(adventure.answerCount, QuestionTable.Count);
        for (var question = 0; question < answered; question++)
        {
            entries.Add(new(HistoryKind.Situation, QuestionTable.Situations[question]));
            if (int.TryParse(AnswerSheet.Read(prefs, question), out var answer) && answer >= 0 && answer < QuestionTable.AnswerCount)
            {
                entries.Add(new(HistoryKind.Answer, AnswerMark + QuestionTable.Answers[question][answer]));
            }
        }
        if (adventure.mode == AdventureController.ModeRevealing && !adventure.ANIME_NOW && answered < QuestionTable.Count)
        {
            AddShown(entries, HistoryKind.Situation, adventure.textMainWindow);
        }
        return entries;
    }

    /// <summary>The page being read, as much of it as the window shows.</summary>
    private static void AddShown(List<HistoryEntry> entries, HistoryKind kind, Text window)
    {
        var content = window.Content;
        var shown = window.VisibleCharacters < 0 ? content : content[..Math.Min(window.VisibleCharacters, content.Length)];
        if (shown.Length > 0)
        {
            entries.Add(new(kind, shown));
        }
    }
}
