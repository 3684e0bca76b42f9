using System.Globalization;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Ui;

/// <summary>
/// The small settings window: music and effects volume, full screen. Volumes take effect while the
/// slider moves and are kept when the window closes; full screen switches and is kept at once.
/// </summary>
public sealed class SettingsPanel : Component
{
    public GameSettings Settings { get; set; } = GameSettings.InMemory();

    public Slider Music { get; set; } = null!;

    public Slider Effects { get; set; } = null!;

    public Image MusicFill { get; set; } = null!;

    public Image EffectsFill { get; set; } = null!;

    public Text MusicValue { get; set; } = null!;

    public Text EffectsValue { get; set; } = null!;

    public Image FullScreenSwitch { get; set; } = null!;

    public Sprite? SwitchOn { get; set; }

    public Sprite? SwitchOff { get; set; }

    public bool IsOpen => Object.ActiveSelf;

    /// <summary>Shows the settings as they are now; full screen may have been switched with F11 meanwhile.</summary>
    public void Open()
    {
        Settings.FullScreen = Host.Backend.FullScreen;
        Music.SetValueWithoutNotify(Settings.MusicVolume);
        Effects.SetValueWithoutNotify(Settings.EffectsVolume);
        ShowValues();
        Object.SetActive(true);
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        Object.SetActive(false);
        Settings.Save();
    }

    public void OnMusicChanged(float volume)
    {
        Settings.MusicVolume = volume;
        Host.Backend.Audio.SetChannelVolume(AudioChannel.Music, volume);
        ShowValues();
    }

    public void OnEffectsChanged(float volume)
    {
        Settings.EffectsVolume = volume;
        Host.Backend.Audio.SetChannelVolume(AudioChannel.Effects, volume);
        ShowValues();
    }

    public void OnFullScreenClick()
    {
        Settings.FullScreen = !Host.Backend.FullScreen;
        Host.Backend.FullScreen = Settings.FullScreen;
        Settings.Save();
        ShowValues();
    }

    private void ShowValues()
    {
        MusicFill.FillAmount = Settings.MusicVolume;
        EffectsFill.FillAmount = Settings.EffectsVolume;
        MusicValue.Content = Percent(Settings.MusicVolume);
        EffectsValue.Content = Percent(Settings.EffectsVolume);
        FullScreenSwitch.Sprite = Settings.FullScreen ? SwitchOn : SwitchOff;
    }

    private static string Percent(float volume) => MathF.Round(volume * 100f).ToString(CultureInfo.InvariantCulture);
}
