/*
 * Follows the fade from one scene to the next, once in a real window and once on the headless
 * backend. Both tests register the same two full-screen scenes, show the first for a frame and
 * then load the second. The windowed test clicks through the fade and samples its cover frame by
 * frame until it is gone; the headless one expects no fade object and no draw command from one.
 */
using System.Numerics;
using FiveDays.Engine.Backends.Headless;
using FiveDays.Engine.Backends.Raylib;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Scripting;
using FiveDays.Engine.Storage;
using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Tests.Window;

/// <summary>The fade laid over a new scene: it only draws, it ends and frees its picture, and without a window there is none.</summary>
[Collection("Window")]
public sealed class SceneCrossFadeWindowTests
{
    [WindowFact]
    public void A_press_during_the_fade_reaches_the_new_scene_and_the_fade_gives_way_then_goes()
    {
        using var host = new EngineHost(new EngineOptions
        {
            Backend = new RaylibBackend(new RaylibBackendOptions { Title = "fade", Width = 270, Height = 480, ForceSize = true, FontFile = RaylibTextMetricsTests.FontFile, FontName = "font" }, new Log()),
            Prefs = Prefs.InMemory(),
            RethrowErrors = true,
        });
        var clicks = 0;
        Register(host, () => clicks++);
        host.Scenes.Load("First");
        // The first scene has to be drawn before the change, so that there is a picture of it to
        // fade from.
        host.RunFrame();
        host.Scenes.Load("Second");
        var driver = new SceneDriver(host);

        var covers = new List<float>();
        // Taken while the fade exists, since its object is gone by the time the handle is checked.
        var left = host.Find(SceneCrossFade.ObjectName)!.GetComponent<Image>()!.Sprite!.Texture;
        // The plate lies under the fade here, so the click counts only if the fade does not catch
        // it.
        driver.Click("Plate");
        for (var frame = 0; frame < 120 && host.Find(SceneCrossFade.ObjectName) is { } fade; frame++)
        {
            // Read before the frame runs, so the first sample is the cover just after the click.
            covers.Add(fade.GetComponent<SceneCrossFade>()!.Cover);
            host.RunFrame();
        }

        Assert.Equal(1, clicks);
        Assert.Null(host.Find(SceneCrossFade.ObjectName));
        // The left scene's picture is a window's size: it is not kept once the fade is over.
        Assert.Null(left.BackendHandle);
        // With only a few samples the order check below would prove little.
        Assert.True(covers.Count > 3, $"the fade lasted {covers.Count} frames");
        // Equal neighbours pass; a cover that rises again does not.
        Assert.Equal(covers.OrderDescending(), covers);
        Assert.InRange(covers[0], 0.5f, 1f);
    }

    [Fact]
    public void Without_a_window_a_change_lays_nothing_over_the_new_scene()
    {
        using var host = new EngineHost(new EngineOptions { Backend = new HeadlessBackend(), Prefs = Prefs.InMemory(), RethrowErrors = true });
        Register(host, () => { });
        host.Scenes.Load("First");
        host.RunFrame();
        host.Scenes.Load("Second");
        host.RunFrame();

        Assert.Null(host.Find(SceneCrossFade.ObjectName));
        // Looks at what was drawn as well, not only at which objects remain.
        Assert.DoesNotContain(host.LastDrawList.Commands.ToArray(), command => command.Object.Name == SceneCrossFade.ObjectName);
    }

    /// <summary>Two scenes, each a full-screen plate; the second one's plate is a button.</summary>
    private static void Register(EngineHost host, Action click)
    {
        host.Scenes.Register("First", h => Plate(h, null));
        host.Scenes.Register("Second", h => Plate(h, click));
    }

    /// <summary>
    /// A null click gives a plain white plate; otherwise the plate is pink and has a button that
    /// runs the action.
    /// </summary>
    private static void Plate(EngineHost host, Action? click)
    {
        var canvas = SceneObject.CreateUi(host, "Canvas");
        canvas.AddComponent<Canvas>();
        var plate = SceneObject.CreateUi("Plate", canvas);
        plate.RectTransform.SizeDelta = new Vector2(1080f, 1920f);
        plate.AddComponent<Image>().Color = click is null ? Color.White : new Color(0.9f, 0.4f, 0.6f);
        if (click is not null)
        {
            plate.AddComponent<Button>().OnClick.AddListener(click);
        }
    }
}
