/*
 * Keeps the number of presses in Prefs: Count adds one and saves, and both Count and Start redraw
 * the label from the stored value, so the total does not restart with each new scene.
 */
using FiveDays.Engine.Audio;
using FiveDays.Engine.Ui;

namespace FiveDays.Scenes;

/// <summary>Counts the demo button's clicks into the saved data and shows the count.</summary>
internal sealed class ClickCounter : Component
{
    public const string PrefsKey = "demo_clicks";

    public Text? Label { get; set; }

    public AudioSource? Sound { get; set; }

    public void Count()
    {
        Sound?.Play();
        Prefs.SetInt(PrefsKey, Prefs.GetInt(PrefsKey, 0) + 1);
        Prefs.Save();
        Show();
    }

    protected override void Start() => Show();

    private void Show()
    {
        if (Label is not null)
        {
            Label.Content = $"<color=#E8738C>{Prefs.GetInt(PrefsKey, 0)}</color> 回押しました";
        }
    }
}
