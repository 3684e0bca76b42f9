using System.Drawing;
using System.Numerics;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Content;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Game;
using FiveDays.Platform.Ads;
using FiveDays.Platform.Share;
using FiveDays.Ui;

namespace FiveDays.Heroine;

/// <summary>
/// A screen that shows one heroine on the sixteen widgets of the heroine view: six profile texts,
/// the name and comment pictures and eight character layers. The result screen and the gallery are
/// both such screens. A picture or sprite that cannot be found leaves its layer empty, with one log line.
/// </summary>
public abstract class HeroineScreen : Component, IHeroineSink
{
#pragma warning disable IDE1006 // the game's own names
    public Text textProfile1 = null!;
    public Text textProfile2 = null!;
    public Text textProfile3 = null!;
    public Text textProfile4 = null!;
    public Text textProfile5 = null!;
    public Text textProfile6 = null!;
    public Image imageResultName = null!;
    public Image imageResultText = null!;
    public Image imageChara1 = null!;
    public Image imageChara2 = null!;
    public Image imageChara3 = null!;
    public Image imageChara4 = null!;
    public Image imageChara5 = null!;
    public Image imageChara6 = null!;
    public Image imageChara7 = null!;
    public Image imageChara8 = null!;
#pragma warning restore IDE1006

    public const string TitleScene = "Title";

    private bool overlayOpen;

    /// <summary>Leaves for the title, called by name half a second after back: the title's music player falls silent, so the one playing on keeps playing.</summary>
    public void SceneChange()
    {
        SavedState.Music.Write(Host.Prefs, "1");
        Host.Prefs.Save();
        Host.Scenes.Load(TitleScene);
    }

    /// <summary>Puts every field of the record on the view; each layer is set anew, so nothing of the heroine before stays.</summary>
    public void ShowRecord(HeroineRecord record)
    {
        for (var i = 1; i <= 6; i++)
        {
            ((IHeroineSink)this).Text("prof" + i, record["prof" + i]);
        }
        foreach (var field in new[] { "name", "toke", "hair1", "hair2", "body", "cloth", "acce" })
        {
            ((IHeroineSink)this).Picture(field, record[field]);
        }
        foreach (var (sheet, sprite) in new[] { ("eye1", "eye2"), ("brows1", "brows2"), ("mouth1", "mouth2") })
        {
            ((IHeroineSink)this).SheetSprite(sheet, record[sheet], sprite, record[sprite]);
        }
    }

#pragma warning disable IDE1006 // the game's own names
    /// <summary>A picture of the pack as one sprite over its whole texture, pivot at the bottom left; null when it cannot be loaded.</summary>
    public Sprite? doGetImageTexture(string path)
    {
        var texture = Load(path, () => Host.Resources.TryLoadTexture(path));
        return texture is null ? null : new Sprite(texture.Name, texture, new RectangleF(0, 0, texture.Width, texture.Height), Vector2.Zero);
    }
#pragma warning restore IDE1006

    /// <summary>
    /// Whether the share sheet, an offer's video or the quit confirmation is over the screen: the keys are not the screen's
    /// then (the sheet may already have closed itself on this frame's Esc, so the last frame counts too).
    /// </summary>
    protected bool OverlayOpen => overlayOpen || Overlaid();

    protected override void LateUpdate() => overlayOpen = Overlaid();

    /// <summary>Back: the title is told to skip its opening, and the scene changes half a second later.</summary>
    protected void GoBack(AudioSource? audioSource, AudioClip? clip)
    {
        Play(audioSource, clip);
        SavedState.Back.Write(Host.Prefs, "1");
        Host.Prefs.Save();
        Invoke(nameof(SceneChange), 0.5f);
    }

    protected static void Play(AudioSource? audioSource, AudioClip? clip)
    {
        if (audioSource is null)
        {
            return;
        }
        audioSource.Clip = clip;
        audioSource.Play();
    }

    void IHeroineSink.Text(string field, string text) => ProfileText(field).Content = text;

    void IHeroineSink.Picture(string field, string path)
    {
        var layer = PictureLayer(field);
        // No accessory is a heroine's own choice, not a missing picture.
        Put(layer, field == "acce" && path == HeroineComposer.NoAccessory ? null : doGetImageTexture(path));
    }

    void IHeroineSink.SheetSprite(string sheetField, string sheetPath, string spriteField, string spriteName)
    {
        var sheet = Load(sheetPath, () => Host.Resources.TryLoadSprites(sheetPath));
        var sprite = sheet?.Find(spriteName);
        if (sheet is not null && sprite is null)
        {
            Host.Log.Warning($"the heroine's sprite '{spriteName}' is not on the sheet '{sheetPath}'; its layer stays empty");
        }
        Put(SheetLayer(sheetField), sprite);
    }

    private bool Overlaid() => Host.Find(ShareSheet.SheetName) is not null || Host.Find(VideoOverlay.ObjectName) is not null || QuitConfirmation.IsOpen(Host);

    /// <summary>An empty layer draws nothing, rather than a blank plate.</summary>
    private static void Put(Image layer, Sprite? sprite)
    {
        layer.Sprite = sprite;
        layer.Enabled = sprite is not null;
    }

    /// <summary>Stored paths are outside input: a path the pack refuses or lacks is logged, never thrown.</summary>
    private T? Load<T>(string path, Func<T?> load)
        where T : class
    {
        try
        {
            if (load() is { } found)
            {
                return found;
            }
            Host.Log.Warning($"the heroine's picture '{path}' is not in the asset pack; its layer stays empty");
        }
        catch (Exception error) when (error is ResourcePathException or InvalidDataException)
        {
            Host.Log.Warning($"the heroine's picture '{path}' cannot be loaded ({error.Message}); its layer stays empty");
        }
        return null;
    }

    private Text ProfileText(string field) => field switch
    {
        "prof1" => textProfile1,
        "prof2" => textProfile2,
        "prof3" => textProfile3,
        "prof4" => textProfile4,
        "prof5" => textProfile5,
        "prof6" => textProfile6,
        _ => throw new ArgumentException($"'{field}' is not a profile text", nameof(field)),
    };

    private Image PictureLayer(string field) => field switch
    {
        "name" => imageResultName,
        "toke" => imageResultText,
        "hair1" => imageChara1,
        "body" => imageChara2,
        "cloth" => imageChara3,
        "hair2" => imageChara7,
        "acce" => imageChara8,
        _ => throw new ArgumentException($"'{field}' is not a picture of the heroine", nameof(field)),
    };

    private Image SheetLayer(string field) => field switch
    {
        "eye1" => imageChara4,
        "brows1" => imageChara5,
        "mouth1" => imageChara6,
        _ => throw new ArgumentException($"'{field}' is not a sprite sheet of the heroine", nameof(field)),
    };
}
