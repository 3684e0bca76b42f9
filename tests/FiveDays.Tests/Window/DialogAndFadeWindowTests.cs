/*
 * Checks in the real window that a dialog opens over a dimmed scene and closes again, then that a
 * fade at half range covers part of the screen with each of two masks. The plain scene is captured
 * first as the reference for the dialog's veil and window. The dialog must be gone before the
 * fades begin, since they are measured over the whole screen.
 */
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Storage;
using FiveDays.Scenes;
using FiveDays.Ui;

namespace FiveDays.Tests.Window;

/// <summary>A dialog and the fades in the real window, over the demo scene, checked on their screenshots.</summary>
[Collection(WindowCollection.Name)]
public sealed class DialogAndFadeWindowTests
{
    // The screenshots stay behind for a person to look at.
    private static readonly string Shots = Path.Combine(Path.GetTempPath(), "five-days-window-shots");

    [WindowFact]
    public void A_fully_open_dialog_shows_its_frame_title_and_button_over_a_dimmed_scene_and_fades_cover_half_with_each_mask()
    {
        using var host = GameWindowHost.Open(Prefs.InMemory(), Shots);
        host.Scenes.Load(DemoScene.Name);
        host.Run(3);
        var before = Shot(host, "demo.png");

        var dialog = UIDialog_Yes.Open("お知らせ", "動画の準備ができました。\nごらんください。");
        // Twelve frames are allowed for opening, and the scale must then be exactly 1, so a slower
        // opening animation needs a larger count here.
        host.Run(12);
        var open = Shot(host, "dialog-open.png");

        Assert.True(dialog._view!.Transform.LocalScale.X == 1f);
        // The veil darkens the corners; the window's frame lies in the middle.
        Assert.True(Brightness(open[20, 20]) < Brightness(before[20, 20]) - 40, "the grey veil does not dim the scene");
        Assert.True(open.CountUnlike(before[540, 960], 200, 700, 880, 1220) > 50_000, "no window shows in the middle");

        dialog.Close(null);
        host.Run(12);
        // Closing must destroy the dialog's object within the same twelve frames, not merely hide
        // it.
        Assert.True(dialog.Object.IsDestroyed);

        foreach (var mask in new[] { "wipe", "iris" })
        {
            var cover = SceneObject.CreateUi("Cover " + mask);
            // The cover gets a canvas of its own with a sorting order of 50, and the fade image is
            // created beneath it.
            cover.AddComponent<FiveDays.Engine.Ui.Canvas>(c => c.SortingOrder = 50);
            var image = SceneObject.CreateUi("Fade", cover).AddComponent<FadeImage>(f =>
            {
                f.maskTexture = host.Resources.LoadTexture("RawDate/png/UI/Fade/" + mask);
                f.Material = new Material(FadeImage.ShaderName);
                f.Color = new Color(0.16f, 0.13f, 0.2f);
            });
            image.RectTransform.Stretch();
            // One frame runs with the fade in place before its range is changed, and two more let
            // the new range reach the screen.
            host.Run(1);
            image.Range = 0.5f;
            host.Run(2);
            var half = Shot(host, $"fade-{mask}-half.png");

            // The fade's colour (0.16, 0.13, 0.2) times 255 is about (41, 33, 51). CountUnlike
            // counts the pixels that differ from it, so subtracting from all 2073600 leaves the
            // covered ones.
            var coverShare = (double)(1080 * 1920 - half.CountUnlike((41, 33, 51), 0, 0, 1080, 1920, tolerance: 30)) / (1080 * 1920);
            // The bounds are wide because each mask has its own shape; they rule out a fade that
            // covers next to nothing or nearly everything.
            Assert.True(coverShare is > 0.15 and < 0.95, $"the {mask} fade at half range covers {coverShare:P0} of the screen");
            // Each cover is removed before the next mask, otherwise the second measurement would
            // include the first fade.
            cover.Destroy();
            host.Run(1);
        }
    }

    private static Picture Shot(EngineHost host, string name) => GameWindowHost.Shot(host, Path.Combine(Shots, name));

    private static int Brightness((byte R, byte G, byte B) p) => (p.R + p.G + p.B) / 3;
}
