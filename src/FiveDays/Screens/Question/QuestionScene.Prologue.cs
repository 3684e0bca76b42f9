/*
 * Builds the prologue as a canvas of its own beside the question screen, plus the two clips that
 * time it. The opening clip runs on the prologue canvas; the closing clip sits on a second root
 * that waits inactive. Each clip reports its moments by method name to the relay on the object it
 * plays on. The question screen must already exist, because building the prologue switches it off.
 */
using FiveDays.Assets;
using FiveDays.Engine.Animation;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;
using GodTouches;
using Relay = GodTouches.AnimationController;
using static FiveDays.Scenes.SceneKit;

namespace FiveDays.Scenes;

internal static partial class QuestionScene
{
    /// <summary>The prologue fades in, then its first page starts.</summary>
    public static AnimationClip PrologueOpeningClip() =>
        new AnimationClip("PrologueOpening", 0.85f)
            .Curve("", AnimatedProperty.GroupAlpha, Keyframe.Smooth(0f, 0f), Keyframe.Smooth(0.8f, 1f))
            .Event(0.8f, nameof(Relay.OnPrologueAnimeEnd));

    /// <summary>Fades to white, swaps the prologue for the question screen, fades back and starts the first question.</summary>
    public static AnimationClip PrologueClosingClip() =>
        new AnimationClip("PrologueClosing", 1.25f)
            .Curve("cover", AnimatedProperty.ColorAlpha, Keyframe.Smooth(0f, 0f), Keyframe.Smooth(0.5f, 1f), Keyframe.Smooth(0.7f, 1f), Keyframe.Smooth(1.2f, 0f))
            .Event(0.6f, nameof(Relay.OnPrologueAnimeNow))
            .Event(1.2f, nameof(Relay.OnPrologueEnd));

    private static PrologueController BuildPrologue(EngineHost host, SceneObject mainCanvas)
    {
        var canvas = RootCanvas(host, Relay.PrologueCanvasName, 1);
        // The opening clip's curve has an empty path, so it fades this object itself and needs the
        // group here.
        canvas.AddComponent<AlphaGroup>();
        var background = Picture(host, Full(canvas, "PrologueBackground"), AssetPaths.Background("001"));
        background.Color = new Color(0.55f, 0.55f, 0.62f);
        var text = MessageWindow(host, canvas, "PrologueWindow", "textPrologueWindow");
        PageMark(host, text);

        // A root of its own: it must keep playing after the prologue's canvas is switched off.
        var closing = RootCanvas(host, "changeAnimeCanvas", 2);
        closing.GetComponent<Canvas>()!.SortingLayer = FiveDays.Ui.UIDialogView.LayerName;
        closing.AddComponent<Relay>();
        // Makes the child "cover", the name the closing clip's curve looks up. It is opaque from
        // 0.5 to 0.7 s, so the event at 0.6 s falls while nothing behind it can be seen.
        Cover(closing, SoftWhite);
        Animate(closing, PrologueClosingClip());
        closing.SetActive(false);

        canvas.AddComponent<Relay>();
        var prologue = canvas.AddComponent<PrologueController>(controller =>
        {
            controller.mainCanvas = mainCanvas;
            controller.changeAnimeCanvas = closing;
            controller.prologueCanvas = canvas;
            controller.textPrologueWindow = text;
            controller.Background = background;
        });
        Animate(canvas, PrologueOpeningClip());
        // The question screen was built active; only the prologue may show at first.
        mainCanvas.SetActive(false);
        return prologue;
    }
}
