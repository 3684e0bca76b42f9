/*
 * Takes the result screen's pictures in three ways, by the window's screenshot, by F12 and by the
 * share button, and compares them in the strip where the ad banner sits. Two window screenshots
 * serve as references: bare, from before the banner arrives, and withBanner, from after. The
 * player's pictures must match the first and differ from the second, and must not hold F12's
 * notice. Everything is written below one temporary folder, which the constructor prepares and
 * Dispose removes.
 */
using FiveDays.Ads;
using FiveDays.Engine.Scripting;
using FiveDays.Engine.Storage;
using FiveDays.Engine.Ui;
using FiveDays.Game;
using FiveDays.Platform;
using FiveDays.Platform.Ads;
using FiveDays.Scenes;
using FiveDays.Share;
using FiveDays.Tests.Heroine;
using FiveDays.Tests.Share;

namespace FiveDays.Tests.Window;

/// <summary>
/// The player's own pictures of the result screen in the real window, the banner up: F12's and the
/// share's. Neither holds the banner (nor F12's notice); the window's screenshots, for checks, do.
/// </summary>
[Collection(HeroineWindowCollection.Name)]
public sealed class PlayerPictureWindowTests : IDisposable
{
    // Inside the banner's 960 × 150 along the bottom edge (reference pixels).
    private const int BannerLeft = 70, BannerTop = 1780, BannerRight = 1010, BannerBottom = 1910;
    /// <summary>
    /// 940 by 130 gives 122200 pixels, so half of it is 61100 and a twentieth 6110, the two limits
    /// used in the checks.
    /// </summary>
    private const int BannerArea = (BannerRight - BannerLeft) * (BannerBottom - BannerTop);

    /// <summary>
    /// A fresh folder for each test instance means the counts of saved files start from nothing.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("five-days-player-picture-").FullName;
    private readonly PlayerFolders player;

    public PlayerPictureWindowTests()
    {
        player = new PlayerFolders(folder);
    }

    public void Dispose()
    {
        // The player folders are released before the directory they were given is deleted. The
        // window is already closed by then, because the test method disposes its host on leaving.
        player.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [WindowFact]
    public void F12_and_the_share_picture_show_the_scene_where_the_window_shows_the_banner()
    {
        var prefs = Prefs.InMemory();
        SavedState.Heroines.Write(prefs, 1);
        HeroineSlots.StoreSlot(prefs, 0, HeroineRun.Drawn(3, 5, 2));
        // The game's data folder lies inside the temporary folder, so it goes with it in Dispose.
        var data = Path.Combine(folder, "data");
        using var host = GameWindowHost.Open(prefs, data);
        MobileAds.Use(host, new StandInAds(host, new AdBehaviour { LoadSeconds = 0.5 }));
        // A fixed seed keeps the random choices the same from run to run, so the pictures are
        // easier to compare.
        host.Random.Reseed(3);
        host.Scenes.Load(ResultScene.Name);
        Until(host, () => host.Find("btnBack") is not null);
        host.Run(2);
        // This reference has to be taken before the banner is requested, as it is the only picture
        // of the scene without it from the window itself.
        var bare = Shot(host, data, "bare.png");
        AdMediationManager.Place(host, ServiceSettings.Ads).GetComponent<AdMediationManager>()!.RequestBottomBanner();
        Until(host, () => host.Find(StandInBanner.ObjectName) is not null);
        host.Run(2);
        var withBanner = Shot(host, data, "banner.png");
        var driver = new SceneDriver(host);

        driver.Key(Key.F12);
        host.Run(1);
        // Single also proves that one press saves exactly one file.
        var first = Assert.Single(Directory.GetFiles(player.Saved));
        Assert.Equal("保存しました：" + Path.GetFileName(first), host.Find(PictureKey.NoticeTextName)!.GetComponent<Text>()!.Markup.PlainText);
        var notice = Shot(host, data, "notice.png");
        // A second press while the notice shows: the notice stays out of the picture too.
        driver.Key(Key.F12);
        host.Run(1);
        // Picking the one file that is not the first fails if the second press overwrote the first
        // picture or saved nothing.
        var second = Directory.GetFiles(player.Saved).Single(file => file != first);
        driver.Click("btnTwitter");
        host.Run(3);
        // The share picture is read from the data folder the host was opened with.
        var shared = Picture.Load(Path.Combine(data, "image.png"));

        // The window's screenshot holds the banner, and the notice at the top.
        Assert.True(withBanner.CountUnlike(bare[540, 1845], BannerLeft, BannerTop, BannerRight, BannerBottom) > BannerArea / 2, "no banner in the window");
        Assert.True(Unlike(withBanner, bare, BannerLeft, BannerTop, BannerRight, BannerBottom) > BannerArea / 2, "the banner did not arrive");
        // The strip is 1080 by 69, or 74520 pixels, so the notice has to change about 40% of it.
        Assert.True(Unlike(notice, withBanner, 0, 1, 1080, 70) > 30_000, "no notice along the top");
        foreach (var (name, picture) in new[] { ("F12's first", Picture.Load(first)), ("F12's second", Picture.Load(second)), ("the share's", shared) })
        {
            // The player's pictures must have the full reference size, which also lets the same
            // pixel coordinates be used in both pictures below.
            Assert.Equal((1080, 1920), (picture.Width, picture.Height));
            // Where the banner was, the scene: as before the banner came (petals drift), unlike the banner.
            Assert.True(Unlike(picture, bare, BannerLeft, BannerTop, BannerRight, BannerBottom) < BannerArea / 20, $"{name} picture does not show the scene under the banner");
            // Both this check and the one before are needed: likeness to the bare scene shows what
            // is there, and difference from the banner's picture shows what is not.
            Assert.True(Unlike(picture, withBanner, BannerLeft, BannerTop, BannerRight, BannerBottom) > BannerArea / 2, $"{name} picture holds the banner");
            // For the second F12 picture this is the telling check, since the notice was on screen
            // when the key was pressed.
            Assert.True(Unlike(picture, bare, 0, 1, 1080, 70) < 3_000, $"{name} picture holds the notice");
        }
    }

    private static int Unlike(Picture a, Picture b, int left, int top, int right, int bottom)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var (p, q) = (a[x, y], b[x, y]);
                // A pixel counts when its channel differences add up to more than 24, so 8 in each
                // channel is still taken as the same.
                count += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 24 ? 1 : 0;
            }
        }
        return count;
    }

    private static void Until(EngineHost host, Func<bool> condition)
    {
        // The wait is bounded in frames, so a screen that never arrives fails the assertion below
        // instead of hanging the run.
        for (var frame = 0; frame < 1200 && !condition(); frame++)
        {
            host.Run(1);
        }
        Assert.True(condition(), "the screen never got there");
    }

    private static Picture Shot(EngineHost host, string data, string name) => GameWindowHost.Shot(host, Path.Combine(data, name));
}
