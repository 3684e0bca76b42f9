using FiveDays.Platform;
using System.Numerics;
using FiveDays.Ads;
using FiveDays.Assets;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using static FiveDays.Scenes.SceneKit;

namespace FiveDays.Scenes;

/// <summary>
/// A check scene for the ads: buttons that ask the ad front for the banner and for a video behind
/// its wait dialog, and two offer windows with a reward controller each (one more slot, one more
/// run), so every path can be seen in a window and driven by a script.
/// </summary>
internal static class AdsDemoScene
{
    public const string Name = "AdsDemo";

    private static readonly Color Rose = Color.FromHex("#E8738C");
    private static readonly Vector2 ButtonSize = new(380f, 140f);
    private static readonly Vector2 OfferSize = new(900f, 880f);

    public static void Build(EngineHost host)
    {
        AdMediationManager.Place(host, ServiceSettings.Ads);
        var canvas = RootCanvas(host, "AdsDemoCanvas", 0);
        Panel(Full(canvas, "AdsDemoBackground"), new Color(0.98f, 0.94f, 0.88f));
        Label(Node(canvas, "AdsDemoTitle", new Vector2(0f, 820f), new Vector2(1000f, 130f)), "広告のテスト", 84, TextAnchor.MiddleCenter).Style = FontStyle.Bold;
        Label(Node(canvas, "AdsDemoNote", new Vector2(0f, 680f), new Vector2(1000f, 130f)),
            "バナーは一度出すと、消すまで全部の画面に残ります。\n失敗の道は --ad-fill no で試せます。", 38, TextAnchor.MiddleCenter);
        var slots = Label(Node(canvas, "AdsDemoSlots", new Vector2(0f, 570f), new Vector2(1000f, 70f)), "", 46, TextAnchor.MiddleCenter);
        var video = Label(Node(canvas, "AdsDemoVideo", new Vector2(0f, 500f), new Vector2(1000f, 70f)), "", 46, TextAnchor.MiddleCenter);

        var click = Sound(host, QuestionScene.ClickPath);
        var panel = canvas.AddComponent<AdsDemoPanel>(p =>
        {
            p.SlotStatus = slots;
            p.VideoStatus = video;
            p.Sound = canvas.AddComponent<AudioSource>(s => s.Clip = click);
        });
        DemoButton(host, canvas, "buttonBanner", "バナーを出す", new Vector2(-210f, 240f), panel.RequestBanner);
        DemoButton(host, canvas, "buttonBannerClose", "バナーを消す", new Vector2(210f, 240f), panel.CloseBanner);
        DemoButton(host, canvas, "buttonVideo", "動画を見る", new Vector2(0f, 60f), panel.RequestVideo);
        DemoButton(host, canvas, "buttonOfferSlot", "枠を増やす", new Vector2(-210f, -120f), panel.OpenSlotOffer);
        DemoButton(host, canvas, "buttonOfferRun", "もう一回", new Vector2(210f, -120f), panel.OpenRunOffer);

        // The dimming layer catches presses, so only the window above it reacts.
        var white = Full(canvas, "imageWhite");
        white.AddComponent<Image>().Color = new Color(0.1f, 0.08f, 0.12f, 0.55f);
        var slot = Window(host, canvas, "imageWindow1", AssetPaths.SlotOfferWindow, OfferSize);
        var run = Window(host, canvas, "imageWindow2", AssetPaths.RetryOfferWindow, OfferSize);
        var message = Window(host, canvas, "imageWindow3", AssetPaths.NoticeWindow, new Vector2(900f, 580f));
        var messageText = Label(Node(message, "textWindow", new Vector2(0f, 20f), new Vector2(780f, 200f)), "", 46, TextAnchor.MiddleCenter);
        PictureButton(host, message, "buttonClose", AssetPaths.CloseButton, new Vector2(0f, -170f)).OnClick.AddPersistentListener(panel.CloseMessage);
        panel.ImageWhite = white;
        panel.SlotOffer = slot;
        panel.RunOffer = run;
        panel.MessageWindow = message;
        foreach (var window in new[] { slot, run })
        {
            var preparing = Label(Node(window, "textMessage", new Vector2(0f, -160f), new Vector2(800f, 90f)), "", 50, TextAnchor.MiddleCenter);
            var yes = PictureButton(host, window, "buttonYes", AssetPaths.YesButton, new Vector2(-200f, -300f));
            // The watch button waits for a video; the offer shows it once one has loaded.
            yes.Object.SetActive(false);
            var no = PictureButton(host, window, "buttonNo", AssetPaths.NoButton, new Vector2(200f, -300f));
            no.OnClick.AddPersistentListener(panel.Decline);
            AdMobRewardController.AddTo(window, yes, no, preparing, c =>
            {
                c.imageWindow1 = slot;
                c.imageWindow2 = run;
                c.imageWindow3 = message;
                c.textWindow = messageText;
                c.imageWhite = white;
                c.sound01 = click;
            });
        }
        foreach (var shut in new[] { white, slot, run, message })
        {
            shut.SetActive(false);
        }
    }

    /// <summary>A window of the pack's art; the offer's controller starts when a button first opens it.</summary>
    private static SceneObject Window(EngineHost host, SceneObject parent, string name, string picture, Vector2 size)
    {
        var window = Node(parent, name, Vector2.Zero, size);
        PictureOr(host, window, picture, new Color(1f, 0.97f, 0.92f));
        return window;
    }

    private static Button PictureButton(EngineHost host, SceneObject parent, string name, string picture, Vector2 position)
    {
        var obj = Node(parent, name, position, ButtonSize);
        PictureOr(host, obj, picture, Rose);
        return obj.AddComponent<Button>();
    }

    private static void DemoButton(EngineHost host, SceneObject parent, string name, string caption, Vector2 position, System.Action onClick)
    {
        var (button, label) = ButtonWithLabel(host, parent, name, position, ButtonSize, AssetPaths.BlankButton, Rose, caption, 44);
        // Clear of the plate's lip, so the caption sits on its face.
        label.RectTransform.AnchoredPosition = new Vector2(0f, 8f);
        button.OnClick.AddPersistentListener(onClick);
    }
}
