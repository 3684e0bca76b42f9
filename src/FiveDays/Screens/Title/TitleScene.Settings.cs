/*
 * Builds the title's settings window as a tree of scene objects under the canvas and returns the
 * SettingsPanel that runs it. BuildSettings lays down the veil and the window, then has SliderRow
 * and SwitchRow make the rows; they hand back the controls, fills and texts they created. Those
 * parts go into the panel first, and only then are the controls' events tied to the panel's
 * methods, since the listeners need the finished panel. The tree is left inactive at the end, and
 * the title's settings button later reaches it through the panel's Open.
 */
using System.Numerics;
using FiveDays.Assets;
using FiveDays.Assets.Screens;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Ui;

using static FiveDays.Scenes.SceneKit;

namespace FiveDays.Scenes;

internal static partial class TitleScene
{

    /// <summary>
    /// Measured from the window's middle: this is the captions' left edge and ValueRight is the
    /// value column's right edge, while TrackX is the centre of a track.
    /// </summary>
    private const float CaptionLeft = -440f;
    private const float ValueRight = 460f;
    private const float TrackX = 60f;

    /// <summary>The rows' heights over the window's middle: sound, then reading, then the window and quitting.</summary>
    private const float MusicY = 480f;
    /// <summary>
    /// Neighbouring rows are at least 115 apart (480 to 365 here) and the caption and value boxes
    /// are 80 high, so 35 or more stays clear between them; keep that when moving a row.
    /// </summary>
    private const float EffectsY = 365f;
    private const float MuteY = 250f;
    private const float TextSpeedY = 125f;
    private const float AutoWaitY = 10f;
    private const float SkipUnreadY = -105f;
    private const float FullScreenY = -235f;
    private const float QuitY = -360f;

    /// <summary>The settings window over a grey veil; a tap on the veil closes it as its button does.</summary>
    private static SettingsPanel BuildSettings(EngineHost host, SceneObject canvas, GameSettings settings)
    {
        var root = Full(canvas, "settingsPanel");
        OverBanner.Lift(root);
        root.AddComponent<FocusScope>();
        var veil = Full(root, "settingsVeil");
        // The veil has to be a hit target to receive the tap that closes the settings.
        Picture(host, veil, AssetPaths.GrayVeil).HitTarget = true;
        var window = Node(root, "settingsWindow", new Vector2(0f, 30f), new Vector2(SettingsControls.WindowWidth, SettingsControls.WindowHeight));
        // The window is the veil's sibling and a hit target itself, so a tap on its empty parts
        // lands here and does not close the settings.
        Picture(host, window, AssetPaths.SettingsWindow).HitTarget = true;

        // The last argument is only the text the value label starts with; it does not set the
        // slider.
        var music = SliderRow(host, window, "Music", "音楽", MusicY, 1f, wholeSteps: false, "100");
        var effects = SliderRow(host, window, "Effects", "効果音", EffectsY, 1f, wholeSteps: false, "100");
        var mute = SwitchRow(host, window, "toggleMute", "muteCaption", "ミュート", MuteY);
        // Whole steps run from 0 to the maximum, so the label starts with word 0, the one for the
        // lowest step.
        var textSpeed = SliderRow(host, window, "TextSpeed", "文字の速さ", TextSpeedY, GameSettings.MaxTextSpeed, wholeSteps: true, SettingsPanel.TextSpeedWords[0]);
        var autoWait = SliderRow(host, window, "AutoWait", "オートの速さ", AutoWaitY, GameSettings.MaxAutoSpeed, wholeSteps: true, SettingsPanel.AutoSpeedWords[0]);
        var skipUnread = SwitchRow(host, window, "toggleSkipUnread", "skipUnreadCaption", "未読もスキップ", SkipUnreadY);
        var fullScreen = SwitchRow(host, window, "settingsFullScreen", "fullScreenCaption", "全画面表示", FullScreenY);
        var (quit, _) = ButtonWithLabel(host, window, "buttonQuit", new Vector2(0f, QuitY), new Vector2(400f, 104f), AssetPaths.BlankButton, ResultScene.Rose, "ゲームを終了", 40);
        // TitleScene.Build finds this button by the names "settingsWindow" and "settingsClose", so
        // both must stay as they are. Its top edge is at -508 + 63 = -445, 33 below the quit
        // button's bottom edge at -360 - 52 = -412.
        var close = PictureButton(host, window, "settingsClose", AssetPaths.CloseButton, new Vector2(0f, -508f), new Vector2(342f, 126f));
        var version = Label(Node(window, "settingsVersion", new Vector2(0f, -612f), new Vector2(300f, 40f)), "v" + ProductVersion.Text, 26, TextAnchor.MiddleCenter);
        version.Color = version.Color with { A = 0.55f };

        var panel = root.AddComponent<SettingsPanel>(p =>
        {
            p.Settings = settings;
            p.Music = music.Slider;
            p.Effects = effects.Slider;
            p.TextSpeed = textSpeed.Slider;
            p.AutoWait = autoWait.Slider;
            p.MusicFill = music.Fill;
            p.EffectsFill = effects.Fill;
            p.TextSpeedFill = textSpeed.Fill;
            p.AutoWaitFill = autoWait.Fill;
            p.MusicValue = music.Value;
            p.EffectsValue = effects.Value;
            p.TextSpeedValue = textSpeed.Value;
            p.AutoWaitValue = autoWait.Value;
            p.FullScreenSwitch = fullScreen.Picture;
            p.SkipUnreadSwitch = skipUnread.Picture;
            p.MuteSwitch = mute.Picture;
            // Either switch sprite is null when its texture cannot be loaded.
            p.SwitchOn = LoadSprite(host, AssetPaths.SettingsSwitchOn);
            p.SwitchOff = LoadSprite(host, AssetPaths.SettingsSwitchOff);
        });
        music.Slider.OnValueChanged.AddPersistentListener(panel.OnMusicChanged);
        effects.Slider.OnValueChanged.AddPersistentListener(panel.OnEffectsChanged);
        textSpeed.Slider.OnValueChanged.AddPersistentListener(panel.OnTextSpeedChanged);
        autoWait.Slider.OnValueChanged.AddPersistentListener(panel.OnAutoWaitChanged);
        fullScreen.Button.OnClick.AddPersistentListener(panel.OnFullScreenClick);
        skipUnread.Button.OnClick.AddPersistentListener(panel.OnSkipUnreadClick);
        mute.Button.OnClick.AddPersistentListener(panel.OnMuteClick);
        quit.OnClick.AddPersistentListener(panel.OnQuitClick);
        close.OnClick.AddPersistentListener(panel.Close);
        var closeByVeil = veil.AddComponent<Button>();
        // The veil's button serves the pointer only; keyboard focus stays with the window's own
        // controls.
        closeByVeil.Focusable = false;
        closeByVeil.OnClick.AddPersistentListener(panel.Close);
        // Hidden last, once everything is built and wired.
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// A caption, a slider from 0 to <paramref name="max"/> with its track, fill and knob, and its value
    /// beside it; a slider of whole steps moves one step for each ← or →.
    /// </summary>
    private static (Slider Slider, Image Fill, Text Value) SliderRow(EngineHost host, SceneObject window, string name, string caption, float y, float max, bool wholeSteps, string value)
    {
        // The name is a suffix shared by the row's objects: "Music" gives captionMusic,
        // sliderMusic and valueMusic.
        Caption(window, "caption" + name, caption, y);
        var track = Node(window, "slider" + name, new Vector2(TrackX, y), new Vector2(SettingsControls.TrackWidth, SettingsControls.TrackHeight));
        Picture(host, track, AssetPaths.SettingsTrack).HitTarget = true;
        // Cut rather than squeezed, so the rounded end of the fill keeps its shape.
        var fill = Picture(host, Full(track, "Fill"), AssetPaths.SettingsFill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var knob = Node(track, "Knob", Vector2.Zero, new Vector2(SettingsControls.KnobSize, SettingsControls.KnobSize));
        Picture(host, knob, AssetPaths.SettingsKnob);
        var slider = track.AddComponent<Slider>(s =>
        {
            // The slider is given only the knob to move; the fill goes back to the caller, which
            // passes it to the panel.
            s.HandleRect = knob.RectTransform;
            s.MaxValue = max;
            s.WholeNumbers = wholeSteps;
        });
        // Words are longer than a percentage: they take a smaller size in the same column.
        var label = Label(ValueNode(window, "value" + name, y), value, wholeSteps ? 34 : 40, TextAnchor.MiddleRight);
        return (slider, fill, label);
    }

    /// <summary>A caption and an on and off switch drawn by its two pictures, at the value column's right end.</summary>
    private static (Button Button, Image Picture) SwitchRow(EngineHost host, SceneObject window, string name, string captionName, string caption, float y)
    {
        Caption(window, captionName, caption, y);
        // Nodes are placed by their centre, so half the width is taken off to put the right edge
        // on ValueRight.
        var obj = Node(window, name, new Vector2(ValueRight - SettingsControls.SwitchWidth / 2f, y), new Vector2(SettingsControls.SwitchWidth, SettingsControls.SwitchHeight));
        // Starts with the off picture whatever the settings say; the picture is returned so the
        // panel can hold it beside both switch sprites.
        var picture = Picture(host, obj, AssetPaths.SettingsSwitchOff);
        picture.HitTarget = true;
        return (obj.AddComponent<Button>(), picture);
    }

    /// <summary>
    /// The box is centred at -440 + 150 = -290 and reaches from -440 to -140; left-aligned text
    /// makes all captions start on the same edge.
    /// </summary>
    private static void Caption(SceneObject window, string name, string caption, float y)
    {
        const float width = 300f;
        Label(Node(window, name, new Vector2(CaptionLeft + width / 2f, y), new Vector2(width, 80f)), caption, 40, TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// The box is centred at 460 - 95 = 365 and reaches from 270 to 460, the same right edge the
    /// switches keep.
    /// </summary>
    private static SceneObject ValueNode(SceneObject window, string name, float y)
    {
        const float width = 190f;
        return Node(window, name, new Vector2(ValueRight - width / 2f, y), new Vector2(width, 80f));
    }

    /// <summary>
    /// A texture that cannot be loaded gives null instead of an exception, so the window is still
    /// built.
    /// </summary>
    private static Sprite? LoadSprite(EngineHost host, string path) =>
        host.Resources.TryLoadTexture(path) is { } texture ? Sprite.FromTexture(texture) : null;
}
