using System.Numerics;
using FiveDays.Ads;
using FiveDays.Assets;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Ui;

using static FiveDays.Scenes.SceneKit;

namespace FiveDays.Scenes;

internal static partial class TitleScene
{
    private const float OfferButtonsY = -300f;

    /// <summary>
    /// The retry offer shown when today's run is spent: a milky veil that holds every tap off the
    /// title, and the window with the video offer for one more run today. Its watch button shows
    /// once a video has loaded; the decline button belongs to the title.
    /// </summary>
    private static (SceneObject White, SceneObject Window) BuildOffer(EngineHost host, SceneObject canvas, AudioClip? click)
    {
        var white = Full(canvas, "imageWhite");
        Picture(host, white, AssetPaths.WhiteVeil).HitTarget = true;
        OverBanner.Lift(white);
        white.SetActive(false);

        var window = Node(canvas, "imageWindow3", new Vector2(0f, 40f), new Vector2(900f, 880f));
        window.AddComponent<FocusScope>();
        OverBanner.Lift(window, 1);
        Picture(host, window, AssetPaths.RetryOfferWindow).HitTarget = true;
        var note = Label(Node(window, "textSpent", new Vector2(0f, -115f), new Vector2(760f, 70f)), "今日の分はもう遊びました", 38, TextAnchor.MiddleCenter);
        note.Color = new Color(0.72f, 0.3f, 0.45f);
        var preparing = OfferLayout.Status(window, OfferButtonsY, "");
        var yes = PictureButton(host, window, "buttonYes", AssetPaths.YesButton, OfferLayout.Yes(OfferButtonsY), OfferLayout.ButtonSize);
        yes.Object.SetActive(false);
        var no = PictureButton(host, window, "buttonNo", AssetPaths.NoButton, OfferLayout.No(OfferButtonsY), OfferLayout.ButtonSize);
        var hint = Label(Node(window, "textNoHint", new Vector2(0f, -396f), new Vector2(760f, 56f)), "「いいえ」で今日の彼女にもう一度会えます", 32, TextAnchor.MiddleCenter);
        hint.Color = Ink with { A = 0.8f };
        AdMobRewardController.AddTo(window, yes, no, preparing, c =>
        {
            c.imageWindow2 = window;
            c.imageWhite = white;
            c.sound01 = click;
        });
        window.SetActive(false);
        return (white, window);
    }
}
