using FiveDays.Engine.Scripting;
using FiveDays.Engine.Storage;
using FiveDays.Game;
using FiveDays.Scenes;
using FiveDays.Tests.Heroine;
using GodTouches;

namespace FiveDays.Tests.Window;

/// <summary>The result screen and the gallery in the real window, as a player sees them; the screenshots stay behind to be looked at.</summary>
[Collection(HeroineWindowCollection.Name)]
public sealed class HeroineWindowTests
{
    private static readonly string Shots = Path.Combine(Path.GetTempPath(), "five-days-window-shots");
    /// <summary>The paper inside every window, and the band of it above a window's text (reference pixels).</summary>
    private static readonly (byte, byte, byte) Paper = (254, 250, 246);

    [WindowFact]
    public void The_result_screen_opens_covered_reveals_her_then_shows_its_buttons_and_each_window()
    {
        var prefs = Prefs.InMemory();
        SavedState.Heroines.Write(prefs, 2);
        HeroineSlots.StoreSlot(prefs, 0, HeroineRun.Drawn(3, 5, 2));
        HeroineSlots.StoreSlot(prefs, 1, HeroineRun.Drawn(7, 9, null));
        using var host = Host(prefs);
        host.Random.Reseed(3);
        host.Scenes.Load(ResultScene.Name);
        host.Run(8);
        var covered = Shot(host, "result-covered.png");
        Until(host, () => host.Find("btnBack") is not null);
        host.Run(2);
        var revealed = Shot(host, "result-revealed.png");
        var shared = Path.Combine(Shots, "image.png");
        var capture = Picture.Load(shared);
        var driver = new SceneDriver(host);
        driver.Click("btnTwitter");
        host.Run(3);
        driver.Key(Key.Escape);
        driver.Click("btnTwitter");
        host.Run(3);
        driver.Key(Key.Escape);
        var sentTwice = Picture.Load(shared);

        driver.Click("btnRetry");
        host.Run(3);
        Shot(host, "result-offer-retry.png");
        driver.Key(Key.Escape);
        driver.Click("btnFavorite");
        Until(host, () => host.Find("buttonYes") is not null);
        host.Run(2);
        var offer = Shot(host, "result-offer-slot.png");
        driver.Key(Key.Escape);
        SavedState.HeroinesMax.Write(prefs, 3);
        driver.Click("btnFavorite");
        host.Run(3);
        var message = Shot(host, "result-message.png");

        // Covered: nothing of her shows (her outlines are dark), only the light blush and, in the middle, the opening's ribbon.
        Assert.Equal(0, Dark(covered, 0, 0, 1080, 780) + Dark(covered, 0, 1060, 1080, 1920));
        Assert.True(Dark(revealed, 0, 0, 1080, 1920) > 10_000, "the revealed heroine has no outlines");
        // Revealed: her face in the upper middle, the profile card and the buttons above the banner's strip.
        Assert.True(revealed.CountUnlike(revealed[540, 1860], 20, 1670, 1060, 1760) > 20_000, "no buttons along the bottom");
        // The share picture is the revealed heroine without the buttons, and pressing share does not retake it.
        Assert.True(Differing(capture, revealed, 20, 1670, 1060, 1760) > 20_000, "the share picture has the buttons in it");
        Assert.True(Differing(capture, revealed, 0, 0, 1080, 1600) < 1000, "the share picture is not the revealed heroine");
        Assert.Equal(0, Differing(capture, sentTwice, 0, 0, 1080, 1920));
        Assert.True(revealed.CountUnlike(Paper, 150, 700, 930, 800) > 40_000, "the screen is paper-coloured where a window would sit");
        Assert.True(WindowShows(offer, top: 600), "the slot offer does not show");
        Assert.Equal(ResultController.MessageKept, host.Find("textWindow")!.GetComponent<FiveDays.Engine.Ui.Text>()!.Content);
        Assert.True(WindowShows(message, top: 740), "the message window does not show");
    }

    [WindowFact]
    public void The_gallery_slides_between_heroines_asks_before_deleting_and_says_when_none_is_left()
    {
        var prefs = HeroineRun.Store(HeroineRun.Drawn(3, 5, 2), HeroineRun.Drawn(18, 23, null), HeroineRun.Drawn(26, 40, 9));
        using var host = Host(prefs);
        host.Scenes.Load(BookmarkScene.Name);
        host.Run(5);
        var first = Shot(host, "gallery-first.png");
        var driver = new SceneDriver(host);

        driver.Key(Key.Right);
        Until(host, () => host.Find("imageCanvas")!.Transform.LocalPosition.X is < -250f and > -700f);
        var sliding = Shot(host, "gallery-mid-slide.png");
        Until(host, () => host.Find("imageCanvas")!.Transform.LocalPosition.X == 0f);
        driver.Key(Key.Delete);
        host.Run(3);
        var confirm = Shot(host, "gallery-confirm.png");
        for (var left = 3; left > 0; left--)
        {
            driver.Click("buttonYes");
            Until(host, () => host.Find("imageWindow1") is null);
            if (left > 1)
            {
                driver.Click("button2");
            }
        }
        host.Run(3);
        var none = Shot(host, "gallery-all-deleted.png");

        Assert.True(sliding.CountUnlike(first[540, 700], 0, 300, 1080, 1300) > 100_000, "mid-slide looks like the still view");
        Assert.True(WindowShows(confirm, top: 740), "the confirmation does not show");
        Assert.NotNull(host.Find("buttonBack"));
        Assert.Equal(0, SavedState.Heroines.Read(prefs));
        // The screen stays covered, and the window with its way back sits over the cover.
        Assert.True(none.CountUnlike(none[540, 1800], 0, 1300, 1080, 1920) < 2000, "the cover has lifted or left something showing");
        Assert.True(WindowShows(none, top: 740), "the all-deleted window does not show");
    }

    private static int Dark(Picture shot, int left, int top, int right, int bottom)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var p = shot[x, y];
                count += p.R + p.G + p.B < 3 * 120 ? 1 : 0;
            }
        }
        return count;
    }

    private static int Differing(Picture a, Picture b, int left, int top, int right, int bottom)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var (p, q) = (a[x, y], b[x, y]);
                count += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 30 ? 1 : 0;
            }
        }
        return count;
    }

    /// <summary>A window's paper fills a band of it below its title, left of its text.</summary>
    private static bool WindowShows(Picture shot, int top, int right = 290) => shot.CountUnlike(Paper, 140, top, right, top + 200) < 3000;

    private static EngineHost Host(Prefs prefs)
    {
        return GameWindowHost.Open(prefs, Shots);
    }

    /// <summary>Runs frames until the condition holds; a bound on frames, not on time, keeps a broken screen from hanging the run.</summary>
    private static void Until(EngineHost host, Func<bool> condition)
    {
        for (var frame = 0; frame < 1200 && !condition(); frame++)
        {
            host.Run(1);
        }
        Assert.True(condition(), "the screen never got there");
    }

    private static Picture Shot(EngineHost host, string name) => GameWindowHost.Shot(host, Path.Combine(Shots, name));
}
