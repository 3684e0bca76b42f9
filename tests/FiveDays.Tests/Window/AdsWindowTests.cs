using FiveDays.Platform;
using FiveDays.Ads;
using FiveDays.Engine.Storage;
using FiveDays.Engine.Ui;
using FiveDays.Platform.Ads;
using FiveDays.Scenes;

namespace FiveDays.Tests.Window;

/// <summary>The stand-in ads in the real window over the demo scene, checked on their screenshots (reference pixels, 1080 × 1920).</summary>
[Collection(WindowCollection.Name)]
public sealed class AdsWindowTests
{
    private static readonly (byte, byte, byte) Paper = (250, 240, 224);

    // The screenshots stay behind for a person to look at.
    private static readonly string Shots = Path.Combine(Path.GetTempPath(), "five-days-window-shots");

    [WindowFact]
    public void The_banner_sits_along_the_bottom_the_wait_dialog_opens_over_the_scene_dimming_it_and_the_video_covers_everything_with_its_countdown()
    {
        using var host = GameWindowHost.Open(Prefs.InMemory(), Shots);
        MobileAds.Use(host, new StandInAds(host, new AdBehaviour { LoadSeconds = 1.5, VideoSeconds = 30 }));
        host.Scenes.Load(DemoScene.Name);
        var front = AdMediationManager.Place(host, ServiceSettings.Ads).GetComponent<AdMediationManager>()!;
        front.RequestBottomBanner();
        host.Run(3);
        // Three frames are meant to fall well inside the 1.5 second load, so a banner here would
        // mean it was shown before loading had finished.
        Assert.Null(host.Find("adBanner"));
        RunUntil(host, () => host.Find("adBanner") is not null);
        var banner = Shot(host, "ads-banner.png");

        // 960 × 150 centred along the bottom edge; the paper shows just above it and beside it.
        Assert.True(banner.CountUnlike(Paper, 70, 1780, 1010, 1910) > 100_000, "no banner along the bottom");
        // A banner 960 wide and 150 high spans x 60 to 1020 and starts at y 1770, so these two
        // areas stop 10 and 5 pixels short of it and must hold nothing but paper.
        Assert.Equal(0, banner.CountUnlike(Paper, 0, 1700, 1080, 1760));
        Assert.Equal(0, banner.CountUnlike(Paper, 0, 1780, 55, 1920));

        var answers = new List<bool>();
        front.RequestRewardBasedVideo(answers.Add);
        host.Run(20);
        var waiting = Shot(host, "ads-wait-dialog.png");
        Assert.NotNull(host.Find("UIDialog_Yes"));
        Assert.True(waiting.CountUnlike(banner[540, 1500], 200, 700, 880, 1220) > 50_000, "no wait dialog in the middle");
        // The point at y 1880 lies inside the banner, so this shows that the veil covers the
        // banner as well as the scene.
        Assert.True(Brightness(waiting[540, 1880]) < Brightness(banner[540, 1880]) - 30, "the dialog's veil does not dim the banner");

        RunUntil(host, () => host.Find("adVideo") is not null);
        host.Run(90);
        var video = Shot(host, "ads-video.png");
        var countdown = host.Find("adVideoCountdown")!.GetComponent<Text>()!.Content;

        Assert.StartsWith("報酬まであと", countdown);
        Assert.True(video.CountUnlike(Paper, 0, 0, 1080, 1920) > 1_900_000, "the scene shows through the video");
        // The progress bar along the bottom edge has begun to fill from the left.
        var start = video[12, 1913];
        // The two samples sit 12 pixels in from either side. At 60 frames a second, 90 frames are
        // 1.5 of 30 seconds, about 54 pixels of an evenly filling bar, which passes the left
        // sample only.
        var end = video[1068, 1913];
        Assert.True(start.R > 180 && start.G < 150, $"the progress bar's filled end is {start}");
        Assert.False(end.R > 180 && end.G < 150, $"the progress bar is already full: {end}");
        // The reward callback must stay silent while the video is still playing.
        Assert.Empty(answers);
    }

    private static int Brightness((byte R, byte G, byte B) p) => (p.R + p.G + p.B) / 3;

    private static void RunUntil(EngineHost host, Func<bool> done) => GameWindowHost.RunUntil(host, done, "the ads");

    private static Picture Shot(EngineHost host, string name) => GameWindowHost.Shot(host, Path.Combine(Shots, name));
}
