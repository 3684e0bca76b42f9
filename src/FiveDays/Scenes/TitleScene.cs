using System.Numerics;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Content;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Ui;
using GodTouches;

namespace FiveDays.Scenes;

/// <summary>
/// The scene "Title": the school gate at dusk with the logo, the start, gallery and privacy buttons
/// and the settings gear, the opening that brings them in, the retry offer, the settings panel, and
/// the background music player that the whole game keeps.
/// </summary>
internal static partial class TitleScene
{
    public const string Name = "Title";
    public const string MusicPath = "RawDate/sound/bgm_afternoon";
    public const string ClickPath = "RawDate/sound/click";
    public const string BackPath = "RawDate/png/UI/Title/back";
    public const string LogoPath = "RawDate/png/UI/Title/logo";
    private const string ButtonArt = "RawDate/png/UI/Button/";

    private static readonly Color Ink = new(0.27f, 0.2f, 0.24f);

    public static void Build(GameSettings settings)
    {
        var host = EngineHost.Current;
        BuildMusic(host);
        var canvas = SceneObject.CreateUi("TitleCanvas");
        canvas.AddComponent<Canvas>().Camera = host.MainCamera;
        canvas.AddComponent<AudioSource>();
        Picture(host, Full(canvas, "TitleBackground"), BackPath);
        var back = BuildOpeningBack(host, canvas);
        var menu = BuildMenu(host, canvas);
        var logo = BuildOpeningLogo(host, canvas);
        var (white, window) = BuildOffer(host, canvas);
        var panel = BuildSettings(host, canvas, settings);

        var title = canvas.AddComponent<TitleController>(controller =>
        {
            controller.buttonBookmark = menu.Bookmark.Object;
            controller.titleImageBack = back;
            controller.titleImageLogo = logo;
            controller.imageWindow3 = window;
            controller.imageWhite = white;
            controller.sound01 = Sound(host, ClickPath);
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
            keys.Settings = panel;
        });
    }

    /// <summary>The player that outlives the title on the first visit; on later visits it stays silent.</summary>
    private static void BuildMusic(EngineHost host)
    {
        var player = new SceneObject("BgmPlayer");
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

    private static SceneObject Node(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var obj = SceneObject.CreateUi(name, parent);
        obj.RectTransform.SizeDelta = size;
        obj.RectTransform.AnchoredPosition = position;
        return obj;
    }

    private static SceneObject Full(SceneObject parent, string name)
    {
        var obj = SceneObject.CreateUi(name, parent);
        obj.RectTransform.Stretch();
        return obj;
    }

    /// <summary>A picture of the pack; missing, the image stays empty and the path is logged.</summary>
    private static Image Picture(EngineHost host, SceneObject obj, string path)
    {
        var image = obj.AddComponent<Image>();
        image.HitTarget = false;
        var texture = host.Resources.TryLoadTexture(path);
        if (texture is null)
        {
            host.Log.Error($"the picture '{path}' is missing from the asset pack");
        }
        image.Sprite = texture is null ? null : Sprite.FromTexture(texture);
        return image;
    }

    /// <summary>A button drawn by its finished picture of the pack.</summary>
    private static Button PictureButton(EngineHost host, SceneObject parent, string name, string picture, Vector2 position, Vector2 size)
    {
        var obj = Node(parent, name, position, size);
        Picture(host, obj, ButtonArt + picture).HitTarget = true;
        return obj.AddComponent<Button>();
    }

    private static Text Label(SceneObject obj, string content, int size, TextAnchor alignment)
    {
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = alignment;
        text.Color = Ink;
        text.HitTarget = false;
        return text;
    }

    /// <summary>A missing sound is a packaging fault: it is logged and the title stays silent.</summary>
    private static AudioClip? Sound(EngineHost host, string path)
    {
        try
        {
            return host.Resources.LoadAudioClip(path);
        }
        catch (ResourceNotFoundException)
        {
            host.Log.Error($"the sound '{path}' is missing from the asset pack");
            return null;
        }
    }
}
