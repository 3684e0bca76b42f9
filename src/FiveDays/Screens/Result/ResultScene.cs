using System.Numerics;
using FiveDays.Assets;
using FiveDays.Assets.Sounds;
using FiveDays.Engine.Animation;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using FiveDays.Heroine;
using GodTouches;
using static FiveDays.Scenes.SceneKit;

namespace FiveDays.Scenes;

/// <summary>
/// The scene "Result": the heroine of the run behind a cover, a short opening that ends in the
/// reveal, the four buttons along the bottom, and the message and offer windows over a soft veil.
/// </summary>
internal static partial class ResultScene
{
    public const string Name = AdventureController.ResultScene;
    public static readonly string Background = AssetPaths.Background("007");

    /// <summary>The cover's blush, shared by the opening and the fade so the hand-over does not show.</summary>
    public static readonly Color Blush = new(0.99f, 0.86f, 0.9f);
    public static readonly Color Rose = new(0.91f, 0.45f, 0.55f);

    private static readonly Vector2 BottomButton = new(250f, 83f);

    public static void Build(EngineHost host)
    {
        var root = RootCanvas(host, "ResultCanvas", 0);
        root.AddComponent<AudioSource>();
        Picture(host, Full(root, "ResultBackground"), Background);
        var controller = root.AddComponent<ResultController>();
        HeroineViewLayout.Build(host, Full(root, "HeroineView"), controller);

        controller.btnFavorite = BottomRow(host, root, "btnFavorite", 0, AssetPaths.FavoriteButton, controller.OnLikeClick);
        controller.btnFavorite.GetComponent<Button>()!.TakesFirstFocus = true;
        controller.btnTwitter = BottomRow(host, root, "btnTwitter", 1, AssetPaths.ShareButton, controller.OnTwitterClick);
        controller.btnRetry = BottomRow(host, root, "btnRetry", 2, AssetPaths.RetryButton, controller.OnRetryClick);
        controller.btnBack = BottomRow(host, root, "btnBack", 3, AssetPaths.BackButton, controller.OnBackClick);

        controller.fade = Cover(host, root, Blush);
        controller.imageFade = BuildOpeningCover(host, root);
        Animate(root, OpeningClip());

        controller.imageWhite = Veil(host, root);
        var veil = controller.imageWhite.AddComponent<Button>();
        veil.Focusable = false;
        veil.OnClick.AddPersistentListener(controller.OnClickVeil);
        controller.imageWindow1 = OfferWindow(host, root, "imageWindow1", AssetPaths.SlotOfferWindow, controller.OnClickClose);
        controller.imageWindow2 = OfferWindow(host, root, "imageWindow2", AssetPaths.RetryOfferWindow, controller.OnClickClose3);
        (controller.imageWindow3, controller.textWindow) = MessageWindow(host, root, controller.OnClickClose2);
        controller.sound01 = Sound(host, SoundPaths.RevealChime);
        controller.sound02 = Sound(host, SoundPaths.Click);
        ConnectOffers(controller);
    }

    /// <summary>The opening: a ribbon with her cue unfolds over the blush, holds, fades, and the reveal starts.</summary>
    public static AnimationClip OpeningClip() =>
        new AnimationClip("ResultOpening", 2.1f)
            .Curve("imageFade/ResultCue", AnimatedProperty.ColorAlpha, Keyframe.Smooth(0f, 0f), Keyframe.Smooth(0.5f, 1f), Keyframe.Smooth(1.5f, 1f), Keyframe.Smooth(1.9f, 0f))
            .Curve("imageFade/ResultRibbon", AnimatedProperty.ColorAlpha, Keyframe.Smooth(0f, 0f), Keyframe.Smooth(0.4f, 1f), Keyframe.Smooth(1.5f, 1f), Keyframe.Smooth(1.9f, 0f))
            .Curve("imageFade/ResultGlow", AnimatedProperty.ColorAlpha, Keyframe.Smooth(0f, 1f), Keyframe.Smooth(1.5f, 1f), Keyframe.Smooth(1.9f, 0f))
            .Curve("imageFade/ResultRibbon", AnimatedProperty.LocalScaleX, Keyframe.Smooth(0f, 0.7f), Keyframe.Smooth(0.5f, 1f))
            .Event(2f, nameof(ResultController.doStartFade));

    private static SceneObject BottomRow(EngineHost host, SceneObject root, string name, int place, string picture, Action press)
    {
        var x = (place - 1.5f) * (BottomButton.X + 12f);
        var button = PictureButton(host, root, name, new Vector2(x, -738f), BottomButton, picture, Rose);
        button.OnClick.AddPersistentListener(press);
        button.Object.SetActive(false);
        return button.Object;
    }

    private static SceneObject BuildOpeningCover(EngineHost host, SceneObject root)
    {
        var cover = Full(root, "imageFade");
        cover.AddComponent<Image>().Color = Blush;
        // A soft light in the middle of the blush; it fades with the cue, so the fade takes over a plain blush.
        Picture(host, Full(cover, "ResultGlow"), AssetPaths.WhiteVeil);
        var ribbon = Picture(host, Node(cover, "ResultRibbon", new Vector2(0f, 40f), new Vector2(1060f, 230f)), AssetPaths.ProfileRibbon);
        ribbon.Color = Color.White with { A = 0f };
        var cue = Label(Node(cover, "ResultCue", new Vector2(0f, 44f), new Vector2(680f, 120f)), "校門で待っていたのは…", 54, TextAnchor.MiddleCenter);
        cue.Color = Color.White with { A = 0f };
        cue.Style = FontStyle.Bold;
        return cover;
    }
}
