using System.Numerics;
using FiveDays.Ads;
using FiveDays.Assets;
using FiveDays.Assets.Sounds;
using FiveDays.Engine.Audio;
using FiveDays.Platform;
using FiveDays.Engine.Ui;
using FiveDays.Ui;
using GodTouches;
using static FiveDays.Scenes.SceneKit;

namespace FiveDays.Scenes;

/// <summary>
/// The scene "Title": the school gate at dusk with the logo, the start, gallery and privacy buttons
/// and the settings gear, the opening that brings them in, the retry offer, the settings panel, and
/// the background music player that the whole game keeps.
/// </summary>
internal static partial class TitleScene
{
    public const string Name = "Title";
    public const string MusicPath = SoundPaths.Tune;
    public const string ClickPath = SoundPaths.Click;
    public const string BackPath = AssetPaths.TitleBack;
    public const string LogoPath = AssetPaths.TitleLogo;
    public const string AdPanelName = "NendAdPanel";
    public const float AdPanelScale = 0.5f;

    /// <summary>
    /// In the blossoms above the logo, in world units (846 reference pixels over the middle): clear of
    /// the gear, the logo, the gate with its name board and the buttons.
    /// </summary>
    public static readonly Vector3 AdPanelPlace = new(0f, 846f / NativeAdPanelLayout.PixelsPerUnit, 0f);

    public static void Build(EngineHost host, GameSettings settings)
    {
        BuildMusic(host);
        // The first title makes the ad front that the whole game keeps; a later copy removes itself.
        AdMediationManager.Place(host, ServiceSettings.Ads);
        // The native ad stands in the world between the school gate and everything the title puts over it.
        Picture(host, Full(RootCanvas(host, "TitleBackCanvas", -10), "TitleBackground"), BackPath);
        NativeAdPanelLayout.Build(host, AdPanelName, AdPanelPlace, AdPanelScale);
        var canvas = RootCanvas(host, "TitleCanvas", 10);
        canvas.AddComponent<AudioSource>();
        var back = BuildOpeningBack(host, canvas);
        var menu = BuildMenu(host, canvas);
        var logo = BuildOpeningLogo(host, canvas);
        var click = Sound(host, ClickPath);
        var (white, window) = BuildOffer(host, canvas, click);
        var panel = BuildSettings(host, canvas, settings);

        var title = canvas.AddComponent<TitleController>(controller =>
        {
            controller.buttonBookmark = menu.Bookmark.Object;
            controller.titleImageBack = back;
            controller.titleImageLogo = logo;
            controller.imageWindow3 = window;
            controller.imageWhite = white;
            controller.sound01 = click;
        });
        menu.Start.OnClick.AddPersistentListener(title.OnClickStartAdventure);
        menu.Bookmark.OnClick.AddPersistentListener(title.OnClickStartBookmark);
        menu.Privacy.OnClick.AddPersistentListener(title.Link);
        menu.Settings.OnClick.AddPersistentListener(() => OpenSettings(title, panel));
        window.FindChild("buttonNo")!.GetComponent<Button>()!.OnClick.AddPersistentListener(title.OnClickNo);
        title._animator = BuildOpening(canvas, logo, menu.Root, title);
        canvas.AddComponent<TitleSceneKeys>(keys =>
        {
            keys.Title = title;
            keys.StartButton = menu.Start;
            menu.Start.TakesFirstFocus = true;
            keys.SettingsButton = menu.Settings;
            keys.Settings = panel;
            keys.CloseSettingsButton = panel.Object.FindChild("settingsWindow")!.FindChild("settingsClose")!.GetComponent<Button>()!;
        });
    }

    /// <summary>The player that outlives the title on the first visit; on later visits it stays silent.</summary>
    private static void BuildMusic(EngineHost host)
    {
        var player = new SceneObject(host, "BgmPlayer");
        player.AddComponent<AudioSource>(music =>
        {
            music.Clip = Sound(host, MusicPath);
            music.Loop = true;
            music.Channel = AudioChannel.Music;
        });
        player.AddComponent<SoundController>();
    }

    private static void OpenSettings(TitleController title, SettingsPanel panel)
    {
        if (!title.IsLeaving)
        {
            title.audioSource?.Play();
            panel.Open();
        }
    }

    /// <summary>A button drawn by its finished picture of the pack.</summary>
    private static Button PictureButton(EngineHost host, SceneObject parent, string name, string picture, Vector2 position, Vector2 size)
    {
        var obj = Node(parent, name, position, size);
        Picture(host, obj, picture).HitTarget = true;
        return obj.AddComponent<Button>();
    }
}
