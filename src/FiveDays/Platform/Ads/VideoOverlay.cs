/*
 * Plays the rewarded video as an animated card and reports its state, while StandInRewardedVideo
 * decides when the reward is earned. Show on that class calls Create, which sets up a covering
 * root and runs Build to make the pieces and pose them at time zero. From then on Update turns the
 * service's game clock into seconds since the start, and poses, countdown and progress bar are
 * worked out from that number instead of being accumulated. The overlay stays up after the reward;
 * the close button calls back into the video, which destroys it.
 */
using System.Numerics;
using FiveDays.Assets;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Platform.Ads;

/// <summary>
/// The rewarded video on screen: the house ad's card, for a made-up puzzle game, played as a short
/// animation over the whole picture, the seconds left to the reward, a progress bar, and a close
/// button that works at any moment. It takes every pointer press while it shows.
/// </summary>
internal sealed class VideoOverlay : Component
{
    public const string ObjectName = "adVideo";
    public const string CloseName = "adVideoClose";
    public const string CountdownName = "adVideoCountdown";
    public const string RewardText = "報酬を獲得しました";

    // Where the card's pieces sit, from its centre, as the card is laid out.
    private const float LogoY = 640f;
    private const float BoardY = 170f;
    private const float CopyY = -360f;
    private const float ButtonY = -600f;
    private const float TagY = -800f;
    private static readonly Vector2 MascotAt = new(330f, -150f);
    private const int BubbleCount = 14;

    private static readonly Color Rose = Color.FromHex("#E8738C");
    private static readonly Color Gold = Color.FromHex("#FFE094");
    /// <summary>
    /// Tints the badge, countdown and close plates only when their pictures are missing; Sea and
    /// Lemon serve the card's pieces in the same way.
    /// </summary>
    private static readonly Color Veil = new(0.08f, 0.05f, 0.12f, 0.62f);
    private static readonly Color Sea = Color.FromHex("#4FC4F4");
    private static readonly Color Lemon = Color.FromHex("#FFD040");

    /// <summary>
    /// Build fills this and the fields below, and Update reads them without null checks, so a new
    /// piece must be assigned there before its closing Animate call.
    /// </summary>
    private StandInRewardedVideo video = null!;
    private StandInAds service = null!;
    /// <summary>
    /// Game-clock time of Build. The video takes its own start time just before, in the same Show
    /// call, so animation and reward countdown run together.
    /// </summary>
    private double shownAt;
    private Text countdown = null!;
    private Image progress = null!;
    private SceneObject close = null!;
    private Image back = null!;
    private Image logo = null!;
    private Image board = null!;
    private VideoPuzzle puzzle = null!;
    private Image mascot = null!;
    private Image copy = null!;
    private Image button = null!;
    private Image tag = null!;
    private Image[] bubbles = [];

    public static VideoOverlay Create(AdLayer layer, StandInRewardedVideo video)
    {
        var root = SceneObject.CreateUi(ObjectName, layer.Object);
        root.RectTransform.Stretch();
        root.AddComponent<FocusScope>();
        root.AddComponent<Canvas>(c =>
        {
            // The video covers every window too, the front layer's highest.
            c.SortingLayer = layer.Service.Host.SortingLayers.Names[^1];
            c.SortingOrder = AdLayer.SortingOrder;
        });
        // The dark plate behind the card catches every press, so nothing under the video reacts.
        root.AddComponent<Image>().Color = new Color(0.05f, 0.04f, 0.07f);
        return root.AddComponent<VideoOverlay>(overlay => overlay.Build(layer.Service, video));
    }

    protected override void Update()
    {
        var t = (float)(service.Now - shownAt);
        Animate(t);
        var earned = video.IsRewardEarned;
        // Rounds up, so 4.2 seconds left reads 5. The reward is granted in the ad layer's
        // LateUpdate, after this runs, so the text can read 0 before the next frame changes it.
        countdown.Content = earned ? RewardText : $"報酬まであと {Math.Ceiling(video.SecondsLeft):0} 秒";
        countdown.Color = earned ? Gold : Color.White;
        // The floor keeps the division below valid when the video length is set to 0.
        var length = Math.Max(service.Behaviour.VideoSeconds, 0.001);
        // With a 5 second video, t = 2 fills 0.4 of the bar; once earned it is pinned full while t
        // keeps growing.
        progress.FillAmount = earned ? 1f : (float)Math.Clamp(t / length, 0, 1);
        // Once the reward is earned the close button beckons.
        var beat = earned ? 1f + 0.08f * MathF.Max(0f, MathF.Sin(t * 6f)) : 1f;
        // The negative half of the sine is cut off, so the button swells to 1.08 and then rests at
        // 1 before the next beat.
        close.Transform.LocalScale = new Vector3(beat, beat, 1f);
    }

    /// <summary>
    /// Pieces that move go under the stage; the badge, countdown, close button and progress bar
    /// hang on the root, so the card's animation leaves them in place.
    /// </summary>
    private void Build(StandInAds ads, StandInRewardedVideo shown)
    {
        service = ads;
        video = shown;
        shownAt = ads.Now;
        var stage = SceneObject.CreateUi("Stage", Object);
        stage.RectTransform.Stretch();
        back = Piece(stage, "Back", AssetPaths.VideoBack, Vector2.Zero, new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight), Sea);
        bubbles = Enumerable.Range(0, BubbleCount).Select(i => Piece(stage, "Bubble", AssetPaths.VideoBubble, Vector2.Zero, new Vector2(60f, 60f), Color.White)).ToArray();
        board = Piece(stage, "Board", AssetPaths.VideoBoard, new Vector2(0f, BoardY), new Vector2(740f, 560f), Color.White);
        // The loader gives null for a missing picture, so the puzzle has to cope without a sprite.
        puzzle = new VideoPuzzle(board.Object, path => Resources.TryLoadTexture(path) is { } texture ? Sprite.FromTexture(texture) : null);
        mascot = Piece(stage, "Mascot", AssetPaths.VideoMascot, MascotAt, new Vector2(240f, 230f), Sea);
        logo = Piece(stage, "Logo", AssetPaths.VideoLogo, new Vector2(0f, LogoY), new Vector2(900f, 340f), Lemon);
        copy = Piece(stage, "Copy", AssetPaths.VideoCopy, new Vector2(0f, CopyY), new Vector2(1000f, 190f), Color.White);
        button = Piece(stage, "Button", AssetPaths.VideoButton, new Vector2(0f, ButtonY), new Vector2(760f, 210f), Lemon);
        tag = Piece(stage, "Tag", AssetPaths.VideoTag, new Vector2(0f, TagY), new Vector2(900f, 90f), Color.White);

        Piece(Object, "AdBadge", AssetPaths.VideoBadge, new Vector2(-462f, 884f), new Vector2(108f, 64f), Veil);
        var pill = Piece(Object, "CountdownPlate", AssetPaths.VideoPill, new Vector2(-146f, 884f), new Vector2(480f, 84f), Veil).Object;
        countdown = Label(pill, CountdownName, "", 40);
        var closePlate = Piece(Object, CloseName, AssetPaths.VideoClose, new Vector2(450f, 884f), new Vector2(124f, 124f), Veil);
        // Piece turns hit testing off, so the one plate that must take clicks turns it back on.
        closePlate.HitTarget = true;
        close = closePlate.Object;
        // The listener binds to the video held at this moment, so the field must be set first.
        // CloseByPlayer ignores a second call once the overlay is gone.
        close.AddComponent<Button>().OnClick.AddListener(video.CloseByPlayer);

        var track = SceneObject.CreateUi("Progress", Object);
        track.RectTransform.AnchorMin = new Vector2(0f, 0f);
        track.RectTransform.AnchorMax = new Vector2(1f, 0f);
        track.RectTransform.Pivot = new Vector2(0.5f, 0f);
        track.RectTransform.SizeDelta = new Vector2(0f, 14f);
        var trackImage = track.AddComponent<Image>();
        trackImage.Color = new Color(1f, 1f, 1f, 0.25f);
        trackImage.HitTarget = false;
        var fill = SceneObject.CreateUi("Fill", track);
        fill.RectTransform.Stretch();
        progress = fill.AddComponent<Image>();
        progress.Color = Rose;
        progress.Type = ImageType.Filled;
        progress.FillMethod = FillMethod.Horizontal;
        progress.FillAmount = 0f;
        progress.HitTarget = false;
        // Puts the pieces in their starting pose, mostly transparent, so they are not left at
        // their resting places until the first Update.
        Animate(0f);
    }

    /// <summary>The card's pieces come in one after another, then keep moving, as a short promotional video does.</summary>
    private void Animate(float t)
    {
        // Eases towards 1.07 without passing it: about 1.044 after 4 seconds.
        var zoom = 1f + 0.07f * (1f - MathF.Exp(-t / 4f));
        back.Transform.LocalScale = new Vector3(zoom, zoom, 1f);

        RaiseBubbles(t);

        var logoIn = Phase(t, 0.1f, 0.6f);
        var logoScale = logoIn >= 1f ? 1f : Easing.BackOut(0.4f, 1f, logoIn);
        logo.Transform.LocalScale = new Vector3(logoScale, logoScale, 1f);
        // Multiplying by logoIn lets the bobbing and tilting grow from nothing as the logo
        // arrives.
        logo.RectTransform.AnchoredPosition = new Vector2(0f, LogoY + 10f * MathF.Sin(t * 2.2f) * logoIn);
        logo.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 2.5f * MathF.Sin(t * 1.7f) * logoIn);
        logo.Color = logo.Color.WithAlpha(Math.Clamp(logoIn * 2f, 0f, 1f));

        var boardIn = Phase(t, 0.35f, 0.5f);
        // Slides up from 260 below its place, from -90 to 170, and is settled at 0.85 seconds.
        board.RectTransform.AnchoredPosition = new Vector2(0f, BoardY - 260f * (1f - Easing.CubicOut(0f, 1f, boardIn)));
        board.Color = board.Color.WithAlpha(boardIn);
        puzzle.Animate(t);

        // The pet hops beside the board, squashing as it lands.
        var mascotIn = Phase(t, 1.1f, 0.4f);
        var hop = MathF.Abs(MathF.Sin(t * 3.4f));
        // Only the lowest part of the hop deforms the pet: at hop 0 it is 1.042 wide and 0.958
        // tall, and from 0.35 up it keeps its shape.
        var squash = 1f + 0.12f * MathF.Max(0f, 0.35f - hop);
        mascot.RectTransform.AnchoredPosition = MascotAt + new Vector2(320f * (1f - Easing.CubicOut(0f, 1f, mascotIn)), 46f * hop);
        mascot.RectTransform.LocalScale = new Vector3(squash, 2f - squash, 1f);
        mascot.Color = mascot.Color.WithAlpha(mascotIn);

        var copyIn = Phase(t, 0.9f, 0.5f);
        copy.RectTransform.AnchoredPosition = new Vector2(0f, CopyY - 50f * (1f - Easing.CubicOut(0f, 1f, copyIn)));
        copy.Color = copy.Color.WithAlpha(copyIn);

        var buttonIn = Phase(t, 1.5f, 0.45f);
        // 1.95 is the entrance's start plus its length (1.5 + 0.45), so the sine begins at 0 and
        // the scale carries on from 1 without a jump. Change the three together.
        var pulse = buttonIn >= 1f ? 1f + 0.05f * MathF.Sin((t - 1.95f) * 5.2f) : Easing.BackOut(0f, 1f, buttonIn);
        button.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
        button.Color = button.Color.WithAlpha(Math.Clamp(buttonIn * 3f, 0f, 1f));

        // The last entrance, complete at 2.8 seconds, well inside the default 5 second video.
        tag.Color = tag.Color.WithAlpha(Phase(t, 2.2f, 0.6f));
    }

    /// <summary>Bubbles rise from the sea across the picture, each at its own pace, and sway; the same way on every run.</summary>
    private void RaiseBubbles(float t)
    {
        for (var i = 0; i < bubbles.Length; i++)
        {
            // A fixed fraction per index stands in for a random number, which keeps runs
            // identical. Bubble 1 gets 0.618, so a speed of about 194 and a scale of about 1.16.
            var seed = (i * 0.618034f) % 1f;
            var speed = 120f + 120f * seed;
            // The 170 step staggers the bubbles at the start, and the remainder sends each back to
            // the bottom after 2100 units, so y runs from -1010 to just under 1090.
            var rise = (t * speed + i * 170f) % 2100f;
            var x = -Screen.ReferenceWidth / 2f + (i * 0.381966f % 1f) * Screen.ReferenceWidth + 36f * MathF.Sin(t * (1.1f + seed) + i);
            var rect = bubbles[i].RectTransform;
            rect.AnchoredPosition = new Vector2(x, -1010f + rise);
            var size = 0.6f + 0.9f * seed;
            rect.LocalScale = new Vector3(size, size, 1f);
        }
    }

    /// <summary>
    /// Progress of an entrance, held at 0 before its start and 1 after its end: start 0.35 and
    /// length 0.5 give 0.5 at t = 0.6. The length must be above zero.
    /// </summary>
    private static float Phase(float t, float start, float length) => Math.Clamp((t - start) / length, 0f, 1f);

    /// <summary>A picture of the video at the size it was drawn; without the pack, a plain plate of that size.</summary>
    private Image Piece(SceneObject parent, string name, string picture, Vector2 position, Vector2 size, Color fallback)
    {
        var obj = SceneObject.CreateUi(name, parent);
        obj.RectTransform.AnchoredPosition = position;
        var image = obj.AddComponent<Image>();
        // Presses pass through the pieces to the root's plate, which catches them.
        image.HitTarget = false;
        var path = picture;
        if (Resources.TryLoadTexture(path) is { } texture)
        {
            image.Sprite = Sprite.FromTexture(texture);
            // The texture's own size wins over the size argument, which counts only for the plain
            // plate.
            obj.RectTransform.SizeDelta = new Vector2(texture.Width, texture.Height);
        }
        else
        {
            Log.Error($"the picture '{path}' is missing from the asset pack; the video shows a plain plate");
            obj.RectTransform.SizeDelta = size;
            image.Color = fallback;
        }
        return image;
    }

    private static Text Label(SceneObject parent, string name, string content, int fontSize)
    {
        var obj = SceneObject.CreateUi(name, parent);
        obj.RectTransform.Stretch();
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Color.White;
        text.HitTarget = false;
        return text;
    }
}
