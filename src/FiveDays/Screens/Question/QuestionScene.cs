/*
 * Puts the whole scene together: question screen first, then the shared QuickMenu, then the
 * prologue and the backlog. One QuickMenu on the question canvas holds the skip and auto state for
 * both screens, and both controllers read through it. The order matters, as each step uses objects
 * made by the ones before.
 */
using FiveDays.Assets;
using FiveDays.Assets.Sounds;
using FiveDays.Ui;
using GodTouches;

namespace FiveDays.Scenes;

/// <summary>
/// The scene "Qestion": the prologue over the question screen and the transitions between the questions.
/// </summary>
internal static partial class QuestionScene
{
    public const string Name = "Qestion";
    public const string ClickPath = SoundPaths.Click;
    public const string DayChangeSoundPath = SoundPaths.DayChange;
    private const string MessagePicture = AssetPaths.MessageWindow;
    private const string PageMarkPicture = AssetPaths.PageMark;
    private const string DaysLeftPicture = AssetPaths.DaysLeft;
    private const string DayChangeBackdropPicture = AssetPaths.DayChangeBackdrop;

    /// <summary>The scene, read at the pace of <paramref name="settings"/>, skipping what <paramref name="record"/> holds as read.</summary>
    public static void Build(EngineHost host, GameSettings settings, ReadRecord record)
    {
        var adventure = BuildQuestionScreen(host);
        // Added before the QuickMenu, which looks it up once in Awake; if it were missing then,
        // the menu would never count as paused.
        adventure.Object.AddComponent<ReaderPause>();
        var menu = adventure.Object.AddComponent<QuickMenu>(reader =>
        {
            reader.Settings = settings;
            reader.Record = record;
        });
        adventure.Reader = menu;
        QuickMenuBar(host, adventure.textMainWindow, menu);
        PaceWithSkip(adventure.changeAnimeCanvas, menu);
        PaceWithSkip(adventure.dayChangeAnimeCanvas, menu);
        var prologue = BuildPrologue(host, adventure.Object.FindChild("mainCanvas")!);
        prologue.Reader = menu;
        prologue.QuickMenuBar = QuickMenuBar(host, prologue.textPrologueWindow, menu);
        PaceWithSkip(prologue.changeAnimeCanvas, menu);
        // Both screens' log buttons raise this one event, so a single subscription opens the
        // backlog from either.
        menu.LogRequested += BuildBacklog(host, adventure, prologue).Open;
        adventure.Object.AddComponent<HiddenWindow>();
    }

    private static void PaceWithSkip(SceneObject transition, QuickMenu menu) => transition.AddComponent<TransitionPace>().Menu = menu;
}
