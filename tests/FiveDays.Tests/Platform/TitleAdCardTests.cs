using System.Drawing;
using FiveDays.Assets.Screens;
using FiveDays.Platform.NativeAds;
using FiveDays.Scenes;
using FiveDays.Tests.Title;

namespace FiveDays.Tests.Platform;

/// <summary>
/// The native ad card on the title, on the headless window's draw list (540 × 960, half the
/// reference picture): it shows only once its ad and image are in, and then hides none of the
/// gate, its name board or the title's buttons.
/// </summary>
public sealed class TitleAdCardTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0);

    private readonly TitleRun run = new(Noon, withPack: true);

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_card_shows_nothing_until_its_image_is_in_and_again_nothing_on_each_return_until_then()
    {
        run.Start();
        Assert.Empty(ShownPieces());
        // The ad answers at 0.4 s, its image at 0.7 s.
        run.Driver.Frames(30);
        Assert.Empty(ShownPieces());
        run.Driver.Frames(30);
        Assert.Equal(["Back", "adImage", "prText", "shortText"], ShownPieces());

        run.BackToTitle();
        Assert.Empty(ShownPieces());
        run.Driver.Frames(60);
        Assert.Equal(4, ShownPieces().Count);
    }

    [Fact]
    public void With_no_ad_the_card_never_shows()
    {
        NativeAdNetwork.Use(run.Host, new NativeAdNetwork { Fill = false });
        run.BackToTitle();
        run.Driver.Frames(120);

        Assert.Empty(ShownPieces());
        Assert.DoesNotContain(run.Host.LastDrawList.Commands.ToArray(), c => c.Object.Parent?.Name == TitleScene.AdPanelName);
    }

    [Fact]
    public void The_shown_card_stays_clear_of_the_gate_its_name_board_and_the_buttons()
    {
        run.Prefs.SetInt("keyHeroines", 1);
        run.BackToTitle();
        run.Driver.Frames(60);
        var card = Drawn("Back", TitleScene.AdPanelName);

        var kept = new List<(string, RectangleF)> { ("the name board", Half(TitleBackdrop.NameBoard)) };
        kept.AddRange(TitleBackdrop.GatePillars.Select((p, i) => ($"gate pillar {i}", Half(p))));
        kept.AddRange(new[] { "buttonStart", "buttonBookmark", "buttonPrivacy", "buttonSettings" }.Select(b => (b, Drawn(b, "TitleMenu"))));
        Assert.All(kept, k => Assert.False(card.IntersectsWith(k.Item2), $"the card {card} covers {k.Item1} {k.Item2}"));
    }

    private List<string> ShownPieces() =>
        run.Host.Find(TitleScene.AdPanelName)!.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToList();

    /// <summary>Where the last frame drew the object named so under an object named <paramref name="parent"/> (or anywhere below it).</summary>
    private RectangleF Drawn(string name, string parent) => run.Host.LastDrawList.Commands.ToArray()
        .First(c => c.Object.Name == name && Ancestors(c.Object).Any(a => a.Name == parent)).ScreenRect;

    private static IEnumerable<SceneObject> Ancestors(SceneObject obj)
    {
        for (var node = obj.Parent; node is not null; node = node.Parent)
        {
            yield return node;
        }
    }

    private static RectangleF Half(SkiaSharp.SKRect art) => new(art.Left / 2f, art.Top / 2f, art.Width / 2f, art.Height / 2f);
}
