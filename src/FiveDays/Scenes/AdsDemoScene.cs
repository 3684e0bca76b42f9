/*
 * Builds the ads check screen in one pass and wires it up; once Build returns, the behaviour lies
 * with the AdsDemoPanel and the two AdMobRewardController components. The order matters: the panel
 * comes first because the buttons bind to its methods, and it gets its windows later, once they
 * have been built. The small helpers below share one rule for missing assets: a missing picture
 * becomes a coloured plate and a missing sound becomes null, so the scene still builds without the
 * pack.
 */
using System.Numerics;
using FiveDays.Ads;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Content;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Scenes;

/// <summary>
/// A check scene for the ads: buttons that ask the ad front for the banner and for a video behind
/// its wait dialog, and two offer windows with a reward controller each (one more slot, one more
/// run), so every path can be seen in a window and driven by a script.
/// </summary>
internal static class AdsDemoScene
{
    public const string Name = "AdsDemo";

    private const string Art = "RawDate/png/UI/";
    private static readonly Color Ink = Color.FromHex("#403338");
    private static readonly Color Rose = Color.FromHex("#E8738C");

    public static void Build()
    {
        var host = EngineHost.Current;
        // Comes before the panel and its buttons exist, so none of them can ask for an ad earlier
        // than this.
        AdMediationManager.Place(AdIdentifiers.Game);
        var canvas = SceneObject.CreateUi("AdsDemoCanvas");
        canvas.AddComponent<Canvas>().Camera = host.MainCamera;
        var background = canvas.AddComponent<Image>();
        background.Color = new Color(0.98f, 0.94f, 0.88f);

        var title = Label(canvas, "AdsDemoTitle", "広告のテスト", 84, new Vector2(0f, 790f), new Vector2(1000f, 130f));
        title.Style = FontStyle.Bold;
        Label(canvas, "AdsDemoNote", "バナーは一度出すと、消すまで全部の画面に残ります。\n失敗の道は --ad-fill no で試せます。", 38, new Vector2(0f, 640f), new Vector2(1000f, 130f));
        // Both status lines start empty and are handed to the panel below, which holds them as
        // SlotStatus and VideoStatus.
        var slots = Label(canvas, "AdsDemoSlots", "", 46, new Vector2(0f, 500f), new Vector2(1000f, 70f));
        var video = Label(canvas, "AdsDemoVideo", "", 46, new Vector2(0f, 430f), new Vector2(1000f, 70f));

        // One clip serves the panel's audio source and both reward controllers; it is null when
        // the pack lacks it, so whatever plays it has to accept that.
        var click = Sound(host, QuestionScene.ClickPath);
        var panel = canvas.AddComponent<AdsDemoPanel>(p =>
        {
            p.SlotStatus = slots;
            p.VideoStatus = video;
            p.Sound = canvas.AddComponent<AudioSource>(s => s.Clip = click);
        });
        DemoButton(canvas, "buttonBanner", "バナーを出す", new Vector2(-210f, 240f), panel.RequestBanner);
        DemoButton(canvas, "buttonBannerClose", "バナーを消す", new Vector2(210f, 240f), panel.CloseBanner);
        DemoButton(canvas, "buttonVideo", "動画を見る", new Vector2(0f, 60f), panel.RequestVideo);
        DemoButton(canvas, "buttonOfferSlot", "枠を増やす", new Vector2(-210f, -120f), panel.OpenSlotOffer);
        DemoButton(canvas, "buttonOfferRun", "もう一回", new Vector2(210f, -120f), panel.OpenRunOffer);

        // Added after the demo buttons and before the windows, so in child order it lies between
        // them. The panel and both controllers hold this same object, so a change to its active
        // state is seen by all three.
        var white = SceneObject.CreateUi("imageWhite", canvas);
        white.RectTransform.Stretch();
        white.AddComponent<Image>().Color = new Color(0.1f, 0.08f, 0.12f, 0.55f);
        white.SetActive(false);
        var slot = Window(canvas, "imageWindow1", "offer_slot", new Vector2(900f, 880f));
        var run = Window(canvas, "imageWindow2", "offer_retry", new Vector2(900f, 880f));
        // A single notice window serves both offers: each controller writes to the same
        // messageText, and the close button belongs to the panel rather than to a controller.
        var message = Window(canvas, "imageWindow3", "notice", new Vector2(900f, 580f));
        var messageText = Label(message, "textWindow", "", 46, new Vector2(0f, 20f), new Vector2(780f, 200f));
        PictureButton(message, "buttonClose", "close", new Vector2(0f, -170f), panel.CloseMessage);
        panel.ImageWhite = white;
        panel.SlotOffer = slot;
        panel.RunOffer = run;
        panel.MessageWindow = message;
        foreach (var window in new[] { slot, run })
        {
            var preparing = Label(window, "textMessage", "", 50, new Vector2(0f, -160f), new Vector2(800f, 90f));
            // No handler is passed because the controller that answers this button does not exist
            // yet; it is bound at the end of the loop body.
            var yes = PictureButton(window, "buttonYes", "yes", new Vector2(-200f, -300f), null);
            // The watch button waits for a video; the offer shows it once one has loaded.
            yes.Object.SetActive(false);
            var no = PictureButton(window, "buttonNo", "no", new Vector2(200f, -300f), panel.Decline);
            window.AddComponent<AudioSource>();
            // Each controller has its own yes and no buttons and preparing text, but both receive
            // the same slot, run and notice windows in the same fields. A controller therefore
            // cannot tell its own offer from imageWindow1 or imageWindow2 alone; what differs is
            // the window it is attached to.
            var offer = window.AddComponent<AdMobRewardController>(c =>
            {
                c.buttonYes = yes;
                c.buttonNo = no;
                c.textMessage = preparing;
                c.imageWindow1 = slot;
                c.imageWindow2 = run;
                c.imageWindow3 = message;
                c.textWindow = messageText;
                c.imageWhite = white;
                c.sound01 = click;
            });
            yes.OnClick.AddPersistentListener(offer.OnClick2);
        }
        // Shut only after the loop above has filled them; the notice window is included here
        // although it has no controller.
        foreach (var window in new[] { slot, run, message })
        {
            window.SetActive(false);
        }
    }

    /// <summary>A window of the pack's art, shut until a button opens it.</summary>
    private static SceneObject Window(SceneObject parent, string name, string picture, Vector2 size)
    {
        // The size given counts only without the pack; a loaded picture brings its own. The
        // contents are placed at fixed offsets, so a picture of other dimensions moves the
        // window's edges but not its buttons.
        var image = Picture(parent, name, Art + "Window/" + picture, size, new Color(1f, 0.97f, 0.92f));
        return image.Object;
    }

    /// <summary>
    /// Draws no caption, since the pack's picture is expected to carry the lettering; DemoButton
    /// adds one over the blank plate. A null onClick leaves the button without a handler for the
    /// caller to bind.
    /// </summary>
    private static Button PictureButton(SceneObject parent, string name, string picture, Vector2 position, System.Action? onClick)
    {
        var image = Picture(parent, name, Art + "Button/" + picture, new Vector2(380f, 140f), Rose);
        image.RectTransform.AnchoredPosition = position;
        var button = image.Object.AddComponent<Button>();
        if (onClick is not null)
        {
            button.OnClick.AddPersistentListener(onClick);
        }
        return button;
    }

    private static void DemoButton(SceneObject parent, string name, string caption, Vector2 position, System.Action onClick)
    {
        var button = PictureButton(parent, name, "blank", position, onClick);
        // The zero position and box are only placeholders, as Stretch then fits the label to its
        // button; the offset has to be set after that call.
        var label = Label(button.Object, "Caption", caption, 44, Vector2.Zero, Vector2.Zero);
        label.RectTransform.Stretch();
        // Clear of the plate's lip, so the caption sits on its face.
        label.RectTransform.AnchoredPosition = new Vector2(0f, 8f);
        label.Color = Color.White;
    }

    /// <summary>An image of a packaged picture at its own size; without the pack, a plain plate.</summary>
    private static Image Picture(SceneObject parent, string name, string path, Vector2 size, Color fallback)
    {
        var obj = SceneObject.CreateUi(name, parent);
        var image = obj.AddComponent<Image>();
        // The fallback colour is set only when no texture loads, so a real picture keeps the
        // image's default colour. For example, a 380 by 140 button whose texture is 400 by 150
        // ends up 400 by 150.
        if (EngineHost.Current.Resources.TryLoadTexture(path) is { } texture)
        {
            image.Sprite = Sprite.FromTexture(texture);
            size = new Vector2(texture.Width, texture.Height);
        }
        else
        {
            image.Color = fallback;
        }
        obj.RectTransform.SizeDelta = size;
        return image;
    }

    private static Text Label(SceneObject parent, string name, string content, int size, Vector2 position, Vector2 box)
    {
        var obj = SceneObject.CreateUi(name, parent);
        obj.RectTransform.AnchoredPosition = position;
        obj.RectTransform.SizeDelta = box;
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Ink;
        // Keeps the text from taking pointer presses, so a click on a caption reaches the button
        // beneath it.
        text.HitTarget = false;
        return text;
    }

    /// <summary>
    /// Only a missing resource is turned into a logged error and null; any other failure while
    /// loading still reaches the caller of Build.
    /// </summary>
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
