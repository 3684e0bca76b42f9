using FiveDays.Engine.Ui;
using GodTouches;

namespace FiveDays.Ui;

/// <summary>
/// The window that asks before the game ends, in the two-button dialog: 「はい」 ends the game as
/// closing its window does (the place kept, the store saved); 「いいえ」, Esc or the pad's back only
/// close it. Any screen can ask; while it shows, asking again changes nothing.
/// </summary>
internal static class QuitConfirmation
{
    public const string ObjectName = "quitConfirmation";
    public const string Title = "ゲームの終了";
    public const string Question = "ゲームを終了しますか？";

    /// <summary>What the reading of the prologue and the questions holds for while the window shows.</summary>
    private const string PauseReason = "quit";

    public static bool IsOpen(EngineHost host) => host.Find(ObjectName) is not null;

    public static void Open(EngineHost host)
    {
        if (IsOpen(host))
        {
            return;
        }
        var dialog = UIDialog_YesNo.Open(host, Title, Question);
        dialog.Object.Name = ObjectName;
        var window = dialog.Object.FindChild("Window")!;
        // Named as the game's other yes and no windows name theirs.
        window.FindChild("YesButton")!.Name = "buttonYes";
        var no = window.FindChild("NoButton")!;
        no.Name = "buttonNo";
        // The safe answer has the focus first, so a stray Enter keeps the game.
        no.GetComponent<Button>()!.TakesFirstFocus = true;
        var pause = ReaderPause.Of(host);
        pause?.Hold(PauseReason);
        dialog.OnYesCallBack = host.App.Quit;
        dialog.OnNoCloseCallBack = () => pause?.Release(PauseReason);
    }
}
