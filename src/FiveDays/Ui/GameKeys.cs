using System.Numerics;
using FiveDays.Engine.Ui;

namespace FiveDays.Ui;

/// <summary>
/// The keys every screen shares, kept across scenes: Ctrl+Q asks whether to end the game, M mutes
/// or unmutes all sound at once, keeps it, and says so for a moment near the top of the screen.
/// </summary>
internal sealed class GameKeys : Component
{
    public const string ObjectName = "GameKeys";
    public const string NoticeName = "muteNotice";
    public const string MutedText = "ミュート";
    public const string UnmutedText = "ミュート解除";

    /// <summary>How long the notice shows, in seconds of the game's unscaled clock.</summary>
    public const float NoticeSeconds = 1.5f;

    private GameSettings settings = GameSettings.InMemory();
    private TimedNotice notice = null!;

    public static void Attach(EngineHost host, GameSettings settings)
    {
        var root = SceneObject.CreateUi(host, ObjectName);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayer = UIDialogView.LayerName;
        // Just under the notice that saving fails, which must never be covered.
        canvas.SortingOrder = short.MaxValue - 1;
        var keys = root.AddComponent<GameKeys>();
        keys.settings = settings;
        // Below the save notice's band at the top edge, and far from the banner at the bottom.
        keys.notice = TimedNotice.Create(root, NoticeName, NoticeName + "Text", new Vector2(0f, 780f), new Vector2(440f, 84f), 36);
        host.Scenes.KeepAcrossScenes(root);
    }

    /// <summary>Mutes or unmutes, puts it on the sound and keeps it at once.</summary>
    public static void ToggleMute(EngineHost host, GameSettings settings)
    {
        settings.Muted = !settings.Muted;
        settings.ApplySound(host.Backend);
        settings.Save();
    }

    protected override void Update()
    {
        var control = Input.KeyHeld(Key.LeftControl) || Input.KeyHeld(Key.RightControl);
        if (control && Input.KeyPressed(Key.Q))
        {
            QuitConfirmation.Open(Host);
        }
        else if (!control && Input.KeyPressed(Key.M))
        {
            ToggleMute(Host, settings);
            notice.Show(settings.Muted ? MutedText : UnmutedText, NoticeSeconds);
        }
    }
}
