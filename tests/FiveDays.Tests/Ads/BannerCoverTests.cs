using System.Drawing;
using System.Numerics;
using FiveDays.Game;
using FiveDays.Platform.Ads;
using FiveDays.Platform.Share;
using FiveDays.Scenes;
using FiveDays.Tests.Heroine;
using FiveDays.Tests.Title;
using FiveDays.Ui;

namespace FiveDays.Tests.Ads;

/// <summary>
/// The banner along the bottom against every window, sheet and veil of the game, on the draw list
/// of the headless window (540 × 960, half the reference picture): each window lies wholly above
/// the banner, its veil draws over the banner and takes a press on the banner's place.
/// </summary>
public sealed class BannerCoverTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0);

    /// <summary>24 reference pixels, in the headless window's pixels.</summary>
    private const float BottomRowGap = 12f;

    private readonly TitleRun run = new(Noon, withPack: true);

    public void Dispose() => run.Dispose();

    private EngineHost Host => run.Host;

    public static TheoryData<string> Windows() => new(Opening.Keys);

    /// <summary>Each window: how to open it from the title with the banner up, then its window and its veil.</summary>
    private static readonly Dictionary<string, Func<BannerCoverTests, (SceneObject Window, SceneObject Veil)>> Opening = new()
    {
        ["title retry offer"] = t =>
        {
            t.run.Driver.Click("buttonStart");
            t.run.Driver.Frames(2);
            return (t.Find("imageWindow3"), t.Find("imageWhite"));
        },
        ["title settings"] = t =>
        {
            t.run.Driver.Click("buttonSettings");
            t.run.Driver.Frames(30);
            return (t.Find("settingsWindow"), t.Find("settingsVeil"));
        },
        ["title dialog"] = t =>
        {
            UIDialog_Yes.Open(t.Host, "お知らせ", "本文");
            t.run.Driver.Frames(30);
            var dialog = t.Find("UIDialog_Yes");
            return (dialog.FindChild("Window")!, dialog.FindChild("_bgGray")!);
        },
        ["result slot offer"] = t =>
        {
            t.KeepTwo();
            t.Result().Click("btnFavorite");
            t.run.Driver.Frames(2);
            return (t.Find("imageWindow1"), t.Find("imageWhite"));
        },
        ["result retry offer"] = t =>
        {
            t.Result().Click("btnRetry");
            t.run.Driver.Frames(2);
            return (t.Find("imageWindow2"), t.Find("imageWhite"));
        },
        ["result message"] = t =>
        {
            SavedState.HeroinesMax.Write(t.run.Prefs, 3);
            t.Result().Click("btnFavorite");
            t.run.Driver.Frames(2);
            return (t.Find("imageWindow3"), t.Find("imageWhite"));
        },
        ["result share sheet"] = t =>
        {
            t.Result().Click("btnTwitter");
            t.run.Driver.Frames(3);
            var sheet = t.Find(ShareSheet.SheetName);
            return (sheet.FindChild("Window")!, sheet);
        },
        ["gallery delete"] = t =>
        {
            t.Gallery().Click("button2");
            t.run.Driver.Frames(2);
            return (t.Find("imageWindow1"), t.Find("imageWhite"));
        },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Each_window_lies_above_the_banner_and_its_veil_draws_over_the_banner_and_takes_its_press(string window)
    {
        BannerUp();
        var (open, veil) = Opening[window](this);
        var banner = Banner();

        var lowest = Drawn(open).Max(c => c.ScreenRect.Bottom);
        Assert.True(lowest <= banner.Top, $"the {window} reaches down to {lowest}, into the banner from {banner.Top}");
        Assert.True(Drawn(veil).Min(c => c.Index) > Index(StandInBanner.ObjectName), $"the banner draws over the {window}'s veil");
        var hit = Host.WidgetAt(new Vector2(banner.X + banner.Width / 2f, Host.Screen.Height - (banner.Y + banner.Height / 2f)));
        Assert.NotNull(hit);
        Assert.True(Within(hit, veil), $"a press on the banner's place under the {window} reaches '{hit.Name}'");
    }

    [Fact]
    public void The_bottom_buttons_of_the_result_and_the_gallery_keep_a_gap_above_the_banner()
    {
        BannerUp();
        Result();
        var rows = new List<(string, float)>();
        rows.AddRange(new[] { "btnFavorite", "btnTwitter", "btnRetry", "btnBack" }.Select(b => (b, Rect(b).Bottom)));
        Gallery();
        rows.AddRange(new[] { "button1", "button2", "button3" }.Select(b => (b, Rect(b).Bottom)));

        var top = Banner().Top;
        Assert.All(rows, row => Assert.True(row.Item2 <= top - BottomRowGap, $"{row.Item1} ends at {row.Item2}, the banner starts at {top}"));
    }

    [Fact]
    public void With_no_window_open_the_banner_takes_a_press()
    {
        BannerUp();
        var banner = Banner();
        var hit = Host.WidgetAt(new Vector2(banner.X + banner.Width / 2f, Host.Screen.Height - (banner.Y + banner.Height / 2f)));
        Assert.Equal(StandInBanner.ObjectName, hit?.Name);
    }

    /// <summary>The title, back from another screen, with the banner loaded.</summary>
    private void BannerUp()
    {
        SavedState.Date.Write(run.Prefs, "2026/12/24");
        run.BackToTitle();
        run.Driver.Frames(80);
        Assert.NotNull(Host.Find(StandInBanner.ObjectName));
    }

    private FiveDays.Engine.Scripting.SceneDriver Result()
    {
        Host.Scenes.Load(ResultScene.Name);
        for (var i = 0; i < 600 && Host.Find("btnBack") is null; i++)
        {
            run.Driver.Frames(1);
        }
        run.Driver.Frames(2);
        return run.Driver;
    }

    /// <summary>Both favourite slots the player has taken, by heroines other than the run's.</summary>
    private void KeepTwo()
    {
        SavedState.Heroines.Write(run.Prefs, 2);
        HeroineSlots.StoreSlot(run.Prefs, 0, HeroineRun.Drawn(3, 5, 2));
        HeroineSlots.StoreSlot(run.Prefs, 1, HeroineRun.Drawn(7, 9, null));
    }

    private FiveDays.Engine.Scripting.SceneDriver Gallery()
    {
        KeepTwo();
        Host.Scenes.Load(BookmarkScene.Name);
        run.Driver.Frames(60);
        return run.Driver;
    }

    private SceneObject Find(string name) => Host.Find(name) ?? throw new InvalidOperationException($"no active '{name}'");

    private RectangleF Banner() => Rect(StandInBanner.ObjectName);

    private RectangleF Rect(string name) => Drawn(Find(name)).First(c => c.Object.Name == name).ScreenRect;

    private int Index(string name) => Drawn(Find(name)).First(c => c.Object.Name == name).Index;

    /// <summary>What the last frame drew of the object and everything under it, with each command's place in the draw order.</summary>
    private List<(int Index, SceneObject Object, RectangleF ScreenRect)> Drawn(SceneObject root)
    {
        var commands = Host.LastDrawList.Commands;
        var drawn = new List<(int, SceneObject, RectangleF)>();
        for (var i = 0; i < commands.Length; i++)
        {
            if (Within(commands[i].Object, root) && commands[i].Color.A > 0f)
            {
                drawn.Add((i, commands[i].Object, commands[i].ScreenRect));
            }
        }
        Assert.NotEmpty(drawn);
        return drawn;
    }

    private static bool Within(SceneObject obj, SceneObject root)
    {
        for (var node = obj; node is not null; node = node.Parent)
        {
            if (node == root)
            {
                return true;
            }
        }
        return false;
    }
}
