using System.Numerics;
using FiveDays.Ads;
using FiveDays.Assets;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Ui;
using GodTouches;
using static FiveDays.Scenes.SceneKit;

namespace FiveDays.Scenes;

internal static partial class ResultScene
{
    public const string FadeMask = AssetPaths.FadeIris;
    public const string PreparingText = "広告準備中.";

    public const int MessageSize = 44;
    private const float OfferButtonsY = -300f;
    private static readonly Vector2 WindowButton = new(342f, 126f);

    /// <summary>Where the iris of the fade opens and closes: on her face.</summary>
    public const float IrisCentreY = 430f;

    /// <summary>
    /// The screen fade through the iris mask, centred on her face; so that it still covers the whole
    /// screen it is drawn larger than the screen, in the screen's proportions. It takes the pointer while it covers.
    /// </summary>
    public static Fade Cover(EngineHost host, SceneObject root, Color color)
    {
        var height = 2f * (Screen.ReferenceHeight / 2f + IrisCentreY);
        var obj = Node(root, "Fade", new Vector2(0f, IrisCentreY), new Vector2(height * Screen.ReferenceWidth / Screen.ReferenceHeight, height));
        obj.AddComponent<FadeImage>(image =>
        {
            image.maskTexture = Texture(host, FadeMask);
            image.Material = new Material(FadeImage.ShaderName);
            image.Color = color;
        });
        return obj.AddComponent<Fade>();
    }

    /// <summary>The soft milky veil behind every window; it keeps the screen below from being pressed.</summary>
    public static SceneObject Veil(EngineHost host, SceneObject root)
    {
        var veil = Full(root, "imageWhite");
        PictureOr(host, veil, AssetPaths.WhiteVeil, new Color(1f, 0.97f, 0.98f, 0.75f));
        OverBanner.Lift(veil);
        veil.SetActive(false);
        return veil;
    }

    /// <summary>
    /// An offer of a reward for a video: its picture says what it offers; the preparing text, then the
    /// watch button, sit below. The offer's controller starts when the window first opens and grants
    /// the reward itself; declining is the screen's.
    /// </summary>
    private static SceneObject OfferWindow(EngineHost host, SceneObject root, string name, string picture, Action decline)
    {
        var window = Node(root, name, new Vector2(0f, 80f), new Vector2(900f, 880f));
        OverBanner.Lift(window, 1);
        window.AddComponent<FocusScope>();
        PictureOr(host, window, picture, Color.White);
        var message = OfferLayout.Status(window, OfferButtonsY, PreparingText);
        var yes = PictureButton(host, window, "buttonYes", OfferLayout.Yes(OfferButtonsY), OfferLayout.ButtonSize, AssetPaths.YesButton, Rose);
        yes.Object.SetActive(false);
        var no = PictureButton(host, window, "buttonNo", OfferLayout.No(OfferButtonsY), OfferLayout.ButtonSize, AssetPaths.NoButton, Rose);
        no.OnClick.AddPersistentListener(decline);
        AdMobRewardController.AddTo(window, yes, no, message);
        window.SetActive(false);
        return window;
    }

    /// <summary>The offers close their windows and show the slot message themselves: they are told which.</summary>
    private static void ConnectOffers(ResultController controller)
    {
        foreach (var window in new[] { controller.imageWindow1, controller.imageWindow2 })
        {
            var offer = window.GetComponent<AdMobRewardController>()!;
            offer.imageWindow1 = controller.imageWindow1;
            offer.imageWindow2 = controller.imageWindow2;
            offer.imageWindow3 = controller.imageWindow3;
            offer.textWindow = controller.textWindow;
            offer.imageWhite = controller.imageWhite;
            offer.sound01 = controller.sound02;
        }
    }

    private static (SceneObject Window, Text Message) MessageWindow(EngineHost host, SceneObject root, Action close)
    {
        var window = Node(root, "imageWindow3", new Vector2(0f, 80f), new Vector2(900f, 580f));
        OverBanner.Lift(window, 1);
        window.AddComponent<FocusScope>();
        PictureOr(host, window, AssetPaths.NoticeWindow, Color.White);
        // Sized so each of the screen's short messages stands on one line.
        var message = Label(Node(window, "textWindow", new Vector2(0f, 10f), new Vector2(780f, 220f)), "", MessageSize, TextAnchor.MiddleCenter);
        var button = PictureButton(host, window, "buttonClose", new Vector2(0f, -170f), WindowButton, AssetPaths.CloseButton, Rose);
        button.OnClick.AddPersistentListener(close);
        window.SetActive(false);
        return (window, message);
    }
}
