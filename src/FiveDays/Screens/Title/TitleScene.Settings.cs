using System.Numerics;
using FiveDays.Assets;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Ui;

using static FiveDays.Scenes.SceneKit;

namespace FiveDays.Scenes;

internal static partial class TitleScene
{

    /// <summary>The settings window over a grey veil; a tap on the veil closes it as its button does.</summary>
    private static SettingsPanel BuildSettings(EngineHost host, SceneObject canvas, GameSettings settings)
    {
        var root = Full(canvas, "settingsPanel");
        OverBanner.Lift(root);
        root.AddComponent<FocusScope>();
        var veil = Full(root, "settingsVeil");
        Picture(host, veil, AssetPaths.GrayVeil).HitTarget = true;
        var window = Node(root, "settingsWindow", new Vector2(0f, 80f), new Vector2(820f, 800f));
        Picture(host, window, AssetPaths.SettingsWindow).HitTarget = true;

        var (music, musicFill, musicValue) = VolumeRow(host, window, "Music", "音楽", 180f);
        var (effects, effectsFill, effectsValue) = VolumeRow(host, window, "Effects", "効果音", 50f);
        Label(Node(window, "fullScreenCaption", new Vector2(-200f, -80f), new Vector2(290f, 80f)), "全画面表示", 42, TextAnchor.MiddleLeft);
        var toggleObject = Node(window, "settingsFullScreen", new Vector2(200f, -80f), new Vector2(180f, 84f));
        var toggleImage = Picture(host, toggleObject, AssetPaths.SettingsSwitchOff);
        toggleImage.HitTarget = true;
        var toggle = toggleObject.AddComponent<Button>();
        var close = PictureButton(host, window, "settingsClose", AssetPaths.CloseButton, new Vector2(0f, -250f), new Vector2(342f, 126f));
        var version = Label(Node(window, "settingsVersion", new Vector2(0f, -340f), new Vector2(300f, 40f)), "v" + ProductVersion.Text, 26, TextAnchor.MiddleCenter);
        version.Color = version.Color with { A = 0.55f };

        var panel = root.AddComponent<SettingsPanel>(p =>
        {
            p.Settings = settings;
            p.Music = music;
            p.Effects = effects;
            p.MusicFill = musicFill;
            p.EffectsFill = effectsFill;
            p.MusicValue = musicValue;
            p.EffectsValue = effectsValue;
            p.FullScreenSwitch = toggleImage;
            p.SwitchOn = LoadSprite(host, AssetPaths.SettingsSwitchOn);
            p.SwitchOff = LoadSprite(host, AssetPaths.SettingsSwitchOff);
        });
        music.OnValueChanged.AddPersistentListener(panel.OnMusicChanged);
        effects.OnValueChanged.AddPersistentListener(panel.OnEffectsChanged);
        toggle.OnClick.AddPersistentListener(panel.OnFullScreenClick);
        close.OnClick.AddPersistentListener(panel.Close);
        var closeByVeil = veil.AddComponent<Button>();
        closeByVeil.Focusable = false;
        closeByVeil.OnClick.AddPersistentListener(panel.Close);
        root.SetActive(false);
        return panel;
    }

    /// <summary>A caption, a slider from 0 to 1 with its track, fill and knob, and the value in percent.</summary>
    private static (Slider Slider, Image Fill, Text Value) VolumeRow(EngineHost host, SceneObject window, string name, string caption, float y)
    {
        Label(Node(window, "caption" + name, new Vector2(-255f, y), new Vector2(180f, 80f)), caption, 42, TextAnchor.MiddleLeft);
        var track = Node(window, "slider" + name, new Vector2(40f, y), new Vector2(400f, 36f));
        Picture(host, track, AssetPaths.SettingsTrack).HitTarget = true;
        // Cut rather than squeezed, so the rounded end of the fill keeps its shape.
        var fill = Picture(host, Full(track, "Fill"), AssetPaths.SettingsFill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var knob = Node(track, "Knob", Vector2.Zero, new Vector2(72f, 72f));
        Picture(host, knob, AssetPaths.SettingsKnob);
        var slider = track.AddComponent<Slider>(s => s.HandleRect = knob.RectTransform);
        var value = Label(Node(window, "value" + name, new Vector2(295f, y), new Vector2(100f, 80f)), "100", 40, TextAnchor.MiddleRight);
        return (slider, fill, value);
    }

    private static Sprite? LoadSprite(EngineHost host, string path) =>
        host.Resources.TryLoadTexture(path) is { } texture ? Sprite.FromTexture(texture) : null;
}
