using FiveDays.Engine.Ui;
using FiveDays.Ui;
using GodTouches;

namespace FiveDays.Scenes;

/// <summary>
/// The title's keys, through the same buttons a pointer presses: Enter or Space start; Esc closes
/// the settings or the retry offer, and otherwise opens the settings. Nothing once a scene change is on its way.
/// </summary>
internal sealed class TitleSceneKeys : Component
{
    public TitleController Title { get; set; } = null!;

    public Button StartButton { get; set; } = null!;

    public Button SettingsButton { get; set; } = null!;

    public SettingsPanel Settings { get; set; } = null!;

    public Button CloseSettingsButton { get; set; } = null!;

    protected override void Update()
    {
        // The quit confirmation answers its own keys.
        if (Title.IsLeaving || QuitConfirmation.IsOpen(Host))
        {
            return;
        }
        var escape = Input.KeyPressed(Key.Escape);
        if (Settings.IsOpen)
        {
            if (escape)
            {
                CloseSettingsButton.Press();
            }
            return;
        }
        if (Title.imageWindow3.ActiveSelf)
        {
            // The offer has no button of its own that only closes it; Esc backs out of it without declining.
            if (escape)
            {
                Title.imageWindow3.SetActive(false);
                Title.imageWhite.SetActive(false);
            }
            return;
        }
        if (escape)
        {
            SettingsButton.Press();
        }
        else if (Input.KeyPressed(Key.Enter) || Input.KeyPressed(Key.Space))
        {
            StartButton.Press();
        }
    }
}
