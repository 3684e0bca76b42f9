using System.Numerics;
using FiveDays.Assets.Backgrounds;
using FiveDays.Engine.Animation;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using Relay = GodTouches.AnimationController;
using static FiveDays.Scenes.SceneKit;

namespace FiveDays.Scenes;

internal static partial class QuestionScene
{
    private static readonly Color SoftWhite = new(1f, 0.97f, 0.96f);
    private static readonly Color Dusk = new(0.29f, 0.23f, 0.31f);

    /// <summary>When the calendar starts to go: after the tear, done before the dusk starts to fade at 2 s.</summary>
    private const float CalendarFadeOut = 1.5f;

    /// <summary>The calendar comes in once the dusk is mostly up, so it never floats over the situation left either.</summary>
    private const float CalendarIn = 0.2f;

    /// <summary>How long the calendar takes to go.</summary>
    private const float CalendarFade = 0.4f;

    private const string PageCurlPicture = FiveDays.Assets.AssetPaths.DayChangePageCurl;

    /// <summary>The next-question transition: a soft white cover, the new background behind it.</summary>
    public static AnimationClip NextQuestionClip() =>
        new AnimationClip("NextQuestion", 0.95f)
            .Curve("cover", AnimatedProperty.ColorAlpha, Keyframe.Smooth(0f, 0f), Keyframe.Smooth(0.4f, 1f), Keyframe.Smooth(0.5f, 1f), Keyframe.Smooth(0.9f, 0f))
            .Event(0.45f, nameof(Relay.OnNextQuestionAnimeNow))
            .Event(0.9f, nameof(Relay.OnDayChangeAnimeEnd));

    /// <summary>
    /// The day change: a dusk cover with the calendar, whose page of the day left is torn off
    /// (<see cref="PageTear"/>). The page of the day entered stays hidden until the tear starts. The
    /// calendar is gone before the dusk gives way, so it never floats over the next situation.
    /// </summary>
    public static AnimationClip DayChangeClip() =>
        CalendarCurves(new AnimationClip("DayChange", 2.45f), fadeOutAt: CalendarFadeOut)
            .Curve("cover", AnimatedProperty.ColorAlpha, Keyframe.Smooth(0f, 0f), Keyframe.Smooth(0.4f, 1f), Keyframe.Smooth(2f, 1f), Keyframe.Smooth(2.4f, 0f))
            .Event(1.2f, nameof(Relay.OnDayChangeAnimeNow))
            .Event(1.9f, nameof(Relay.OnDayChangeAnimeNow2))
            .Event(2.4f, nameof(Relay.OnDayChangeAnimeEnd));

    /// <summary>
    /// The last day change: the same tear, then the promised day's page stays long enough to be read,
    /// and the screen fades to soft white before the result is loaded.
    /// </summary>
    public static AnimationClip LastDayChangeClip() =>
        CalendarCurves(new AnimationClip(GodTouches.AdventureController.LastDayChangeState, 4.5f), fadeOutAt: null)
            .Curve("cover", AnimatedProperty.ColorAlpha, Keyframe.Smooth(0f, 0f), Keyframe.Smooth(0.4f, 1f))
            .Curve("veil", AnimatedProperty.ColorAlpha, Keyframe.Smooth(0f, 0f), Keyframe.Smooth(3.6f, 0f), Keyframe.Smooth(4.3f, 1f))
            .Event(1.2f, nameof(Relay.OnDayChangeAnimeNow))
            .Event(4.4f, nameof(Relay.OnDayChangeAnimeNow2))
            .Event(4.45f, nameof(Relay.OnDayChangeAnimeEnd));

    /// <summary>The calendar pops in, plays its sound as the page tears, and (unless it stays) fades out from <paramref name="fadeOutAt"/>; the tear itself is posed by <see cref="PageTear"/>.</summary>
    private static AnimationClip CalendarCurves(AnimationClip clip, float? fadeOutAt)
    {
        Keyframe[] alpha = fadeOutAt is { } at
            ? [Keyframe.Smooth(0f, 0f), Keyframe.Smooth(CalendarIn, 0f), Keyframe.Smooth(0.5f, 1f), Keyframe.Smooth(at, 1f), Keyframe.Smooth(at + CalendarFade, 0f)]
            : [Keyframe.Smooth(0f, 0f), Keyframe.Smooth(CalendarIn, 0f), Keyframe.Smooth(0.5f, 1f)];
        return clip
            .Curve("calendar", AnimatedProperty.GroupAlpha, alpha)
            .Curve("calendar", AnimatedProperty.LocalScaleX, Keyframe.Smooth(0f, 0.94f), Keyframe.Smooth(0.45f, 1f))
            .Curve("calendar", AnimatedProperty.LocalScaleY, Keyframe.Smooth(0f, 0.94f), Keyframe.Smooth(0.45f, 1f))
            .Curve("calendar/imageDayCount_12", AnimatedProperty.ColorAlpha, Keyframe.Step(0f, 0f), Keyframe.Step(PageTear.Begins, 1f))
            .Event(0.75f, nameof(TransitionSound.PlayTransitionSound));
    }

    private static (SceneObject NextQuestion, SceneObject DayChange, SceneObject Left, SceneObject Entered) BuildTransitions(EngineHost host, SceneObject screen)
    {
        var next = Transition(screen, "changeAnimeCanvas", NextQuestionClip());
        MarkChosenAnswer(host, next);
        Cover(next, SoftWhite);

        var day = Transition(screen, "dayChangeAnimeCanvas", DayChangeClip(), LastDayChangeClip());
        MarkChosenAnswer(host, day);
        day.AddComponent<TransitionSound>().Clip = Sound(host, DayChangeSoundPath);
        Backdrop(host, day);
        var calendar = Node(day, "calendar", new Vector2(0f, 60f), new Vector2(600f, 700f));
        calendar.AddComponent<AlphaGroup>().BlocksHits = false;
        var entered = Page(host, calendar, "imageDayCount_12", "UI2_n5");
        var left = TornPage(host, calendar, day.GetComponent<Animator>()!);
        // Over everything, for the last day's fade into the result.
        Cover(day, SoftWhite, "veil");
        return (next, day, left, entered);
    }

    /// <summary>First under the transition, so its cover draws over the answer it marks.</summary>
    private static void MarkChosenAnswer(EngineHost host, SceneObject transition) =>
        ChosenAnswerMark.Build(host, transition, ButtonPlaces, ButtonSize, FiveDays.Assets.AssetPaths.AnswerButton);

    /// <summary>Inactive until an answer starts it; activating it plays the clip from the start.</summary>
    private static SceneObject Transition(SceneObject parent, string name, AnimationClip clip, AnimationClip? other = null)
    {
        var obj = Full(parent, name);
        FiveDays.Ui.OverBanner.Lift(obj);
        obj.AddComponent<Relay>();
        var animator = Animate(obj, clip);
        if (other is not null)
        {
            animator.Controller!.BaseLayer.AddState(other.Name, other);
        }
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Opaque at its peak, so the swap of background and text behind it never shows.</summary>
    private static void Cover(SceneObject transition, Color color, string name = "cover")
    {
        var cover = Full(transition, name).AddComponent<Image>();
        cover.HitTarget = false;
        cover.Color = color with { A = 0f };
    }

    /// <summary>The dusk the calendar hangs in; a plain dusk cover if the pack lacks the picture.</summary>
    private static void Backdrop(EngineHost host, SceneObject transition)
    {
        var cover = Picture(host, Full(transition, "cover"), DayChangeBackdropPicture);
        cover.Color = (cover.Sprite is null ? Dusk : Color.White) with { A = 0f };
    }

    /// <summary>The page of the day left, over the next one, in the frames <see cref="PageTear"/> bends and drops it by.</summary>
    private static SceneObject TornPage(EngineHost host, SceneObject calendar, Animator clock)
    {
        // The paper's top left corner inside the page picture, where the page stays held longest.
        var held = new Vector2(24f, 20f);
        var size = new Vector2(DateSheetProducer.PageWidth, DateSheetProducer.PageHeight);
        var pose = SceneObject.CreateUi("tornPage", calendar);
        var corner = new Vector2(-size.X / 2f + held.X, size.Y / 2f - held.Y);
        pose.RectTransform.AnchoredPosition = corner;
        var bend = SceneObject.CreateUi("tornPageBend", pose);
        var turn = SceneObject.CreateUi("tornPageTurn", bend);
        turn.Transform.LocalEulerAngles = new Vector3(0f, 0f, -PageTear.BendAngle);
        var pivot = new Vector2(held.X / size.X, 1f - held.Y / size.Y);

        var shadow = SceneObject.CreateUi("tornPageShadow", turn);
        shadow.RectTransform.Pivot = pivot;
        shadow.RectTransform.SizeDelta = size;
        var shade = shadow.AddComponent<Image>();
        shade.HitTarget = false;

        var page = SceneObject.CreateUi("imageDayCount_11", turn);
        page.RectTransform.Pivot = pivot;
        page.RectTransform.SizeDelta = size;
        var sheet = page.AddComponent<Image>();
        sheet.HitTarget = false;
        sheet.Sprite = SheetSprite(host, GodTouches.AdventureController.DayChangeSheet, "UI2_n4");
        shade.Sprite = sheet.Sprite;

        // Its corner on the paper's lower right corner, inside the picture's margin.
        var curl = SceneObject.CreateUi("tornPageCurl", page);
        var paperCorner = new Vector2(1f - held.X / size.X, 28f / size.Y);
        curl.RectTransform.AnchorMin = paperCorner;
        curl.RectTransform.AnchorMax = paperCorner;
        curl.RectTransform.Pivot = new Vector2(1f, 0f);
        curl.RectTransform.SizeDelta = new Vector2(DateSheetProducer.PageCurlSize, DateSheetProducer.PageCurlSize);
        Picture(host, curl, PageCurlPicture);

        calendar.AddComponent<PageTear>(tear =>
        {
            tear.Clock = clock;
            tear.Pose = pose.RectTransform;
            tear.Bend = bend.Transform;
            tear.Page = sheet;
            tear.Shadow = shade;
            tear.Curl = curl.Transform;
            tear.Corner = corner;
        });
        return page;
    }

    /// <summary>Pinned at its top edge, like the pad's top page.</summary>
    private static SceneObject Page(EngineHost host, SceneObject calendar, string name, string spriteName)
    {
        var page = SceneObject.CreateUi(name, calendar);
        page.RectTransform.AnchorMin = new Vector2(0f, 1f);
        page.RectTransform.AnchorMax = new Vector2(1f, 1f);
        page.RectTransform.Pivot = new Vector2(0.5f, 1f);
        page.RectTransform.SizeDelta = new Vector2(0f, 700f);
        page.AddComponent<Image>(image =>
        {
            image.Sprite = SheetSprite(host, GodTouches.AdventureController.DayChangeSheet, spriteName);
            image.HitTarget = false;
        });
        return page;
    }
}
