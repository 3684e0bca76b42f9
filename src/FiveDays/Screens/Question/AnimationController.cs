/*
 * Passes animation events on to the question run and the prologue. Each handler looks its
 * controller up afresh through Controller, and a failed lookup logs a warning and drops the event.
 */
using FiveDays.Game;

namespace GodTouches;

/// <summary>
/// Forwards the events of the transition animations to the controllers, found by object name when
/// each event fires, so one relay serves every transition object of the scene.
/// </summary>
public sealed class AnimationController : Component
{
    public const string QuestionCanvasName = "QuestionCanvas";
    public const string PrologueCanvasName = "PrologueCanvas";

    public void OnNextQuestionAnimeNow() => Adventure()?.textReset();

    public void OnDayChangeAnimeNow() => Adventure()?.dayChange();

    /// <summary>
    /// Acts only after the last answer, when Answer has set answerCount to QuestionTable.Count; on
    /// earlier day changes the pattern fails and nothing happens.
    /// </summary>
    public void OnDayChangeAnimeNow2()
    {
        if (Adventure() is { answerCount: QuestionTable.Count } adventure)
        {
            adventure.SceneChange();
        }
    }

    public void OnDayChangeAnimeEnd()
    {
        if (Adventure() is { } adventure)
        {
            // Loads the next question, hides both transition canvases and clears ANIME_NOW,
            // without which presses on the answers stay ignored. After the last answer doQuestion
            // refuses the number, so the transition stays up.
            adventure.doQuestion(adventure.answerCount);
        }
    }

    public void OnPrologueEnd()
    {
        if (Adventure() is { } adventure)
        {
            // The controller's next Update sees this mode, sets up the current question and moves
            // on to revealing it.
            adventure.mode = AdventureController.ModeStarting;
        }
    }

    public void OnPrologueAnimeEnd()
    {
        if (Prologue() is { } prologue)
        {
            prologue.ANIME_NOW = true;
        }
    }

    /// <summary>
    /// Calls the PrologueController's startAdventure, not the AdventureController method of the
    /// same name.
    /// </summary>
    public void OnPrologueAnimeNow() => Prologue()?.startAdventure();

    private AdventureController? Adventure() => Controller<AdventureController>(QuestionCanvasName);

    private PrologueController? Prologue() => Controller<PrologueController>(PrologueCanvasName);

    private T? Controller<T>(string objectName)
        where T : Component
    {
        var controller = Host.Find(objectName)?.GetComponent<T>();
        if (controller is null)
        {
            Log.Warning($"{this}: no active '{objectName}' with a {typeof(T).Name}; the event is dropped");
        }
        return controller;
    }
}
