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

    public SettingsPanel Settings { get; set; } = null!;

    protected override void Update()
    {
        if (Title.IsLeaving)
        {
            return;
        }
        var escape = Input.KeyPressed(Key.Escape);
        if (Settings.IsOpen)
        {
            if (escape)
            {
                Settings.Close();
            }
            return;
        }
        if (Title.imageWindow3.ActiveSelf)
        {
            if (escape)
            {
                Title.imageWindow3.SetActive(false);
                Title.imageWhite.SetActive(false);
            }
            return;
        }
        if (escape)
        {
            Settings.Open();
        }
        else if (Input.KeyPressed(Key.Enter) || Input.KeyPressed(Key.Space))
        {
            StartButton.Press();
        }
    }
}
