using FiveDays.Ads;
using FiveDays.Engine.Storage;
using FiveDays.Platform;
using FiveDays.Platform.Ads;
using FiveDays.Scenes;
using FiveDays.Ui;

namespace FiveDays.Tests.Window;

/// <summary>The wait dialog's spinner and the house video's card in the real window, checked on their screenshots (reference pixels, 1080 × 1920).</summary>
[Collection(WindowCollection.Name)]
public sealed class HouseVideoWindowTests
{
    // The screenshots stay behind for a person to look at.
    private static readonly string Shots = Path.Combine(Path.GetTempPath(), "five-days-house-video-shots");

    // Where the spinner's three hearts sit in the wait dialog, with room for their swell.
    private const int SpinnerLeft = 440, SpinnerTop = 990, SpinnerRight = 640, SpinnerBottom = 1080;

    [WindowFact]
    public void The_wait_dialogs_hearts_pulse_in_turn_and_hide_when_the_wait_ends_and_the_video_shows_only_its_own_advertised_game()
    {
        using var host = GameWindowHost.Open(Prefs.InMemory(), Shots);
        MobileAds.Use(host, new StandInAds(host, new AdBehaviour { LoadSeconds = 1.5, VideoSeconds = 30 }));
        host.Scenes.Load(DemoScene.Name);
        var front = AdMediationManager.Place(host, ServiceSettings.Ads).GetComponent<AdMediationManager>()!;
        front.RequestRewardBasedVideo(_ => { });
        host.Run(20);

        var spinner = host.Find(WaitSpinner.ObjectName)!.GetComponent<WaitSpinner>()!;
        Assert.True(spinner.IsSpinning);
        var waits = new[] { "wait-spinner-1.png", "wait-spinner-2.png", "wait-spinner-3.png" }.Select(name =>
        {
            var shot = Shot(host, name);
            // A third of the period on by the spinner's own clock: the window's frames run on real time.
            var next = spinner.Spun + WaitSpinner.Period / 3f;
            RunUntil(host, () => spinner.Spun >= next);
            return shot;
        }).ToArray();
        // A third of the period apart, another heart is the big one each time.
        for (var i = 1; i < waits.Length; i++)
        {
            Assert.True(Differing(waits[i - 1], waits[i], SpinnerLeft, SpinnerTop, SpinnerRight, SpinnerBottom) > 300, $"the hearts look the same in frames {i} and {i + 1}");
        }
        Assert.True(waits[0].CountUnlike(waits[0][SpinnerLeft - 60, SpinnerTop], SpinnerLeft, SpinnerTop, SpinnerRight, SpinnerBottom) > 1000, "no hearts between the message and the button");

        RunUntil(host, () => !spinner.IsSpinning);
        Assert.DoesNotContain(spinner.Object.Children, heart => heart.ActiveInHierarchy);
        RunUntil(host, () => host.Find(VideoOverlay.ObjectName) is not null);
        Assert.Null(host.Find(WaitSpinner.ObjectName));

        var video = host.Find(VideoOverlay.ObjectName)!;
        var frames = new[] { 30, 60, 50, 20, 60 }.Select((wait, i) =>
        {
            host.Run(wait);
            return Shot(host, $"house-video-{i + 1}.png");
        }).ToArray();
        var pictures = host.LastDrawList.Commands.ToArray()
            .Where(c => c.Sprite is not null && IsUnder(c.Object, video))
            .Select(c => c.Sprite!.Texture.Name).Distinct().ToArray();

        // Every picture the video draws is one of the ads' own; the game's title art is nowhere in it.
        Assert.Contains(pictures, name => name.Contains("video_jelly_", StringComparison.Ordinal));
        Assert.All(pictures, name => Assert.Contains("/UI/Ad/", name, StringComparison.Ordinal));
        Assert.DoesNotContain(pictures, name => name.Contains("/Title/", StringComparison.Ordinal));
        for (var i = 1; i < frames.Length; i++)
        {
            Assert.True(Differing(frames[i - 1], frames[i], 0, 140, 1080, 1900) > 20_000, $"the video stands still between frames {i} and {i + 1}");
        }
        // The sea along the bottom is blue, where the title is all dusk and blossom (a bubble may pass over it).
        var last = frames[^1];
        var blue = Enumerable.Range(0, 1080).Count(x => last[x, 1860] is var p && p.B > p.R + 60);
        Assert.True(blue > 900, $"only {blue} of 1080 pixels along the sea are blue");
    }

    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var at = obj; at is not null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }
        return false;
    }

    private static int Differing(Picture a, Picture b, int left, int top, int right, int bottom)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var (p, q) = (a[x, y], b[x, y]);
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 40)
                {
                    count++;
                }
            }
        }
        return count;
    }

    private static void RunUntil(EngineHost host, Func<bool> done) => GameWindowHost.RunUntil(host, done, "the ads");

    private static Picture Shot(EngineHost host, string name) => GameWindowHost.Shot(host, Path.Combine(Shots, name));
}
