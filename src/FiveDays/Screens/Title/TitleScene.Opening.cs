using System.Numerics;
using FiveDays.Engine.Animation;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using GodTouches;

using static FiveDays.Scenes.SceneKit;

namespace FiveDays.Scenes;

internal static partial class TitleScene
{
    public const string BackState = "TitleBack";
    public const string LogoState = "TitleLogo";
    public const string MenuState = "TitleMenuIn";

    private static readonly Vector2 LogoPlace = new(0f, 470f);
    private static readonly Vector2 LogoSize = new(940f, 620f);
    private static readonly Color Night = new(0.16f, 0.13f, 0.27f);

    /// <summary>From the night sky the gate comes up out of the dark, settling from a slight zoom; the rest waits hidden.</summary>
    public static AnimationClip BackClip() =>
        new AnimationClip(BackState, 1.9f)
            .Curve("titleImageBack/Picture", AnimatedProperty.ColorAlpha, Keyframe.Smooth(0f, 0f), Keyframe.Smooth(0.3f, 0f), Keyframe.Smooth(1.6f, 1f))
            .Curve("titleImageBack/Picture", AnimatedProperty.LocalScaleX, Keyframe.Smooth(0f, 1.08f), Keyframe.Smooth(1.9f, 1f))
            .Curve("titleImageBack/Picture", AnimatedProperty.LocalScaleY, Keyframe.Smooth(0f, 1.08f), Keyframe.Smooth(1.9f, 1f))
            .Curve("titleImageLogo", AnimatedProperty.ColorAlpha, Keyframe.Step(0f, 0f), Keyframe.Step(1.9f, 0f))
            .Curve("TitleMenu/TitleMenuItems", AnimatedProperty.Active, Keyframe.Step(0f, 0f), Keyframe.Step(1.9f, 0f))
            .Curve("TitleMenu/TitleLogoStill", AnimatedProperty.Active, Keyframe.Step(0f, 0f), Keyframe.Step(1.9f, 0f));

    /// <summary>The logo drops into the open sky, overshoots a little and settles.</summary>
    public static AnimationClip LogoClip() =>
        new AnimationClip(LogoState, 1f)
            .Curve("", AnimatedProperty.ColorAlpha, Keyframe.Smooth(0f, 0f), Keyframe.Smooth(0.45f, 1f))
            .Curve("", AnimatedProperty.LocalPositionY, Keyframe.Smooth(0f, LogoPlace.Y + 170f), Keyframe.Smooth(0.6f, LogoPlace.Y - 16f), Keyframe.Smooth(0.9f, LogoPlace.Y))
            .Curve("", AnimatedProperty.LocalScaleX, Keyframe.Smooth(0f, 0.8f), Keyframe.Smooth(0.6f, 1.05f), Keyframe.Smooth(0.9f, 1f))
            .Curve("", AnimatedProperty.LocalScaleY, Keyframe.Smooth(0f, 0.8f), Keyframe.Smooth(0.6f, 1.05f), Keyframe.Smooth(0.9f, 1f));

    /// <summary>
    /// The buttons rise into place and fade in. The title's own logo takes over from the opening's
    /// at the very end, where the two lie exactly on each other.
    /// </summary>
    public static AnimationClip MenuClip() =>
        new AnimationClip(MenuState, 0.7f)
            .Curve("TitleMenuItems", AnimatedProperty.Active, Keyframe.Step(0f, 1f), Keyframe.Step(0.7f, 1f))
            .Curve("", AnimatedProperty.GroupAlpha, Keyframe.Smooth(0f, 0f), Keyframe.Smooth(0.6f, 1f))
            .Curve("TitleMenuItems/Buttons", AnimatedProperty.LocalPositionY, Keyframe.Smooth(0f, -70f), Keyframe.Smooth(0.6f, 0f))
            .Curve("TitleLogoStill", AnimatedProperty.Active, Keyframe.Step(0f, 0f), Keyframe.Step(0.7f, 1f));

    /// <summary>The opening's back picture over a night-blue sheet; both go when the opening ends.</summary>
    private static SceneObject BuildOpeningBack(EngineHost host, SceneObject canvas)
    {
        var back = Full(canvas, "titleImageBack");
        var night = back.AddComponent<Image>();
        night.Color = Night;
        night.HitTarget = false;
        Picture(host, Full(back, "Picture"), BackPath).Color = Color.White with { A = 0f };
        return back;
    }

    private static SceneObject BuildOpeningLogo(EngineHost host, SceneObject canvas)
    {
        var logo = Node(canvas, "titleImageLogo", LogoPlace, LogoSize);
        Picture(host, logo, LogoPath).Color = Color.White with { A = 0f };
        return logo;
    }

    /// <summary>Three steps, each on its own animator: the back picture, the logo, then the buttons.</summary>
    private static AnimationController BuildOpening(SceneObject canvas, SceneObject logo, SceneObject menu, TitleController title)
    {
        var backStep = new AnimationController.kAnimationTiming(0f, StepAnimator(canvas, BackClip()), endAnimName: BackState);
        var logoStep = new AnimationController.kAnimationTiming(0f, StepAnimator(logo, LogoClip()), endAnimName: LogoState);
        logoStep.CallBack.AddPersistentListener(title.OnTitleLogoEndCallBack);
        var menuStep = new AnimationController.kAnimationTiming(0.05f, StepAnimator(menu, MenuClip()), endAnimName: MenuState);
        menuStep.CallBack.AddPersistentListener(title.OnTitleAnimeEnd);
        return canvas.AddComponent<AnimationController>(sequencer => sequencer._CallList = [backStep, logoStep, menuStep]);
    }

    /// <summary>Off until the sequencer starts its step, so nothing moves when the opening is skipped.</summary>
    private static Animator StepAnimator(SceneObject obj, AnimationClip clip)
    {
        var controller = new AnimatorController();
        controller.BaseLayer.AddState(clip.Name, clip);
        return obj.AddComponent<Animator>(animator =>
        {
            animator.Controller = controller;
            animator.Enabled = false;
        });
    }
}
