using System.Globalization;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Ui;

/// <summary>
/// The settings window: music and effects volume, mute, the reader's text speed, auto wait and skip of
/// unread text, full screen, and quitting. Sliders take effect while they move and are kept when the
/// window closes; switches switch and are kept at once.
/// </summary>
public sealed class SettingsPanel : Component
{
    /// <summary>The text speed's steps in words, from the game's own pace to the whole page at once.</summary>
    public static readonly string[] TextSpeedWords = ["ふつう", "やや速い", "速い", "とても速い", "瞬間"];

    /// <summary>The auto wait's steps in words, from the longest wait to the shortest.</summary>
    public static readonly string[] AutoSpeedWords = ["ゆっくり", "やや遅い", "ふつう", "やや速い", "速い"];

    public GameSettings Settings { get; set; } = GameSettings.InMemory();

    public Slider Music { get; set; } = null!;

    public Slider Effects { get; set; } = null!;

    public Slider TextSpeed { get; set; } = null!;

    public Slider AutoWait { get; set; } = null!;

    public Image MusicFill { get; set; } = null!;

    public Image EffectsFill { get; set; } = null!;

    public Image TextSpeedFill { get; set; } = null!;

    public Image AutoWaitFill { get; set; } = null!;

    public Text MusicValue { get; set; } = null!;

    public Text EffectsValue { get; set; } = null!;

    public Text TextSpeedValue { get; set; } = null!;

    public Text AutoWaitValue { get; set; } = null!;

    public Image FullScreenSwitch { get; set; } = null!;

    public Image SkipUnreadSwitch { get; set; } = null!;

    public Image MuteSwitch { get; set; } = null!;

    public Sprite? SwitchOn { get; set; }

    public Sprite? SwitchOff { get; set; }

    public bool IsOpen => Object.ActiveSelf;

    /// <summary>Shows the settings as they are now; full screen may have been switched with F11 meanwhile.</summary>
    public void Open()
    {
        Settings.FullScreen = Host.Backend.FullScreen;
        Music.SetValueWithoutNotify(Settings.MusicVolume);
        Effects.SetValueWithoutNotify(Settings.EffectsVolume);
        TextSpeed.SetValueWithoutNotify(Settings.TextSpeed);
        AutoWait.SetValueWithoutNotify(Settings.AutoSpeed);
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
        Settings.ApplySound(Host.Backend);
        ShowValues();
    }

    public void OnEffectsChanged(float volume)
    {
        Settings.EffectsVolume = volume;
        Settings.ApplySound(Host.Backend);
        ShowValues();
    }

    public void OnTextSpeedChanged(float step)
    {
        Settings.TextSpeed = (int)step;
        ShowValues();
    }

    public void OnAutoWaitChanged(float step)
    {
        Settings.AutoSpeed = (int)step;
        ShowValues();
    }

    public void OnFullScreenClick()
    {
        Settings.FullScreen = !Host.Backend.FullScreen;
        Host.Backend.FullScreen = Settings.FullScreen;
        Settings.Save();
        ShowValues();
    }

    public void OnSkipUnreadClick()
    {
        Settings.SkipUnread = !Settings.SkipUnread;
        Settings.Save();
        ShowValues();
    }

    public void OnMuteClick()
    {
        GameKeys.ToggleMute(Host, Settings);
        ShowValues();
    }

    public void OnQuitClick() => QuitConfirmation.Open(Host);

    /// <summary>M mutes on every screen, this one included, while the window shows.</summary>
    protected override void LateUpdate()
    {
        var mute = Settings.Muted ? SwitchOn : SwitchOff;
        if (MuteSwitch.Sprite != mute)
        {
            MuteSwitch.Sprite = mute;
        }
    }

    private void ShowValues()
    {
        MusicFill.FillAmount = Settings.MusicVolume;
        EffectsFill.FillAmount = Settings.EffectsVolume;
        TextSpeedFill.FillAmount = (float)Settings.TextSpeed / GameSettings.MaxTextSpeed;
        AutoWaitFill.FillAmount = (float)Settings.AutoSpeed / GameSettings.MaxAutoSpeed;
        MusicValue.Content = Percent(Settings.MusicVolume);
        EffectsValue.Content = Percent(Settings.EffectsVolume);
        TextSpeedValue.Content = TextSpeedWords[Settings.TextSpeed];
        AutoWaitValue.Content = AutoSpeedWords[Settings.AutoSpeed];
        FullScreenSwitch.Sprite = Settings.FullScreen ? SwitchOn : SwitchOff;
        SkipUnreadSwitch.Sprite = Settings.SkipUnread ? SwitchOn : SwitchOff;
        MuteSwitch.Sprite = Settings.Muted ? SwitchOn : SwitchOff;
    }

    private static string Percent(float volume) => MathF.Round(volume * 100f).ToString(CultureInfo.InvariantCulture);
}
