/*
 * Presses through six scene changes in a real window and measures, on screenshots, that each is a
 * cross-fade. A case name from the theory data goes to Prepare, which loads the starting scene and
 * stops just short of the deciding press. AcrossChange makes that press and returns the last
 * picture of the old scene with those that follow. The test then judges them by two pixel
 * measures, DarkShare and Distance. Prepare must come first, because AcrossChange takes the
 * current scene as the one being left.
 */
using FiveDays.Engine.Scripting;
using FiveDays.Engine.Ui;
using FiveDays.Game;
using FiveDays.Platform.Ads;
using FiveDays.Scenes;
using FiveDays.Tests.Heroine;

namespace FiveDays.Tests.Window;

/// <summary>
/// Every scene change a player makes, in the real window, frame by frame: the new scene comes up
/// through the picture of the one left, never through black. The frames stay behind to be looked at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SceneChangeWindowTests
{
    /// <summary>
    /// The last of these frames stands for the finished new scene, so the count must outlast the
    /// fade; otherwise the measured full distance comes out too small.
    /// </summary>
    private const int FramesAfter = 30;

    private static readonly string Shots = Path.Combine(Path.GetTempPath(), "five-days-window-shots", "scene-changes");

    /// <summary>
    /// Each name must have a case in Prepare, which throws on others, and it also begins the file
    /// names of that case's screenshots.
    /// </summary>
    public static TheoryData<string> Changes => ["title-prologue", "title-gallery", "gallery-title", "result-title", "title-video-prologue", "result-video-question"];

    [WindowTheory]
    [MemberData(nameof(Changes))]
    public void The_new_scene_comes_up_through_the_last_picture_of_the_one_left_and_never_through_black(string change)
    {
        var prefs = HeroineRun.Store(HeroineRun.Drawn(3, 5, 2));
        SavedState.Back.Write(prefs, "1");
        using var host = GameWindowHost.Open(prefs, Shots);
        // The short load and video times let Watch reach the reward well within the frame limit of
        // Until.
        MobileAds.Use(host, new StandInAds(host, new AdBehaviour { LoadSeconds = 0.1, VideoSeconds = 0.3 }));
        var driver = new SceneDriver(host);
        var (to, button) = Prepare(change, host, driver);

        var (before, after) = AcrossChange(host, driver, change, button);

        Assert.Equal(to, host.Scenes.CurrentName);
        // The old picture is put in front as index 0, so index 1 in a failure message is the
        // screenshot ending in -01.
        foreach (var (frame, index) in after.Prepend(before).Select((frame, index) => (frame, index)))
        {
            Assert.True(DarkShare(frame) < 0.5, $"frame {index} of {change} is mostly black");
        }
        // The distance between the old picture and the last new one is the scale for the checks
        // below. If it is 40, the first frame must differ from the old picture by less than 10,
        // and some frame must lie between 10 and 32, which a hard cut would not give.
        var settled = Distance(after[^1], before);
        Assert.True(settled > 12, $"{change}: the new scene does not look unlike the old one ({settled:0.0})");
        Assert.True(Distance(after[0], before) < settled / 4, $"{change}: the first frame after the change is not the old picture laid over the new scene");
        Assert.Contains(after, frame => Distance(frame, before) is var d && d > settled / 4 && d < settled * 0.8);
    }

    /// <summary>Opens the scene the change starts from and brings it to the last press; returns where it leads and the button of that press.</summary>
    private static (string To, string Button) Prepare(string change, EngineHost host, SceneDriver driver)
    {
        switch (change)
        {
            case "title-prologue":
                SavedState.Date.Write(host.Prefs, "0");
                Open(host, TitleScene.Name, "buttonStart");
                return (QuestionScene.Name, "buttonStart");
            case "title-gallery":
                Open(host, TitleScene.Name, "buttonBookmark");
                return (BookmarkScene.Name, "buttonBookmark");
            case "gallery-title":
                Open(host, BookmarkScene.Name, "button3");
                return (TitleScene.Name, "button3");
            case "result-title":
                Open(host, ResultScene.Name, "btnBack");
                return (TitleScene.Name, "btnBack");
            case "title-video-prologue":
                // With today's date stored, the start button brings up the offer that Watch goes
                // through, whereas with "0" the same button is itself the deciding press.
                SavedState.Date.Write(host.Prefs, SavedDate.Format(host.Clock.Now));
                Open(host, TitleScene.Name, "buttonStart");
                driver.Click("buttonStart");
                Watch(host, driver);
                return (QuestionScene.Name, VideoOverlay.CloseName);
            case "result-video-question":
                Open(host, ResultScene.Name, "btnRetry");
                driver.Click("btnRetry");
                Watch(host, driver);
                return (QuestionScene.Name, VideoOverlay.CloseName);
            default:
                throw new ArgumentException($"no such change '{change}'", nameof(change));
        }
    }

    private static void Open(EngineHost host, string scene, string button)
    {
        host.Scenes.Load(scene);
        Until(host, () => host.Find(button) is { ActiveInHierarchy: true });
        host.Run(20);
    }

    /// <summary>The offer's watch button, then the video to its reward.</summary>
    private static void Watch(EngineHost host, SceneDriver driver)
    {
        Until(host, () => host.Find("buttonYes") is { ActiveInHierarchy: true });
        driver.Click("buttonYes");
        // Until the countdown exists the lookup gives null, which is unequal to the reward text,
        // so the wait simply goes on.
        Until(host, () => host.Find(VideoOverlay.CountdownName)?.GetComponent<Text>()?.Content == VideoOverlay.RewardText);
    }

    /// <summary>Clicks the button, then keeps a screenshot of every frame: the last drawn before the scene changed and those after.</summary>
    private static (Picture Before, Picture[] After) AcrossChange(EngineHost host, SceneDriver driver, string change, string button)
    {
        Directory.CreateDirectory(Shots);
        var from = host.Scenes.CurrentName;
        var point = driver.WindowPointOf(host.Find(button)!);
        // Press and release are separate here so that a screenshot can be requested between them;
        // it serves as the old picture if the scene has already changed by the time the loop is
        // reached.
        driver.Press(point.X, point.Y);
        host.App.CaptureScreenshotTo(ShotPath(change + "-before"));
        driver.Release(point.X, point.Y);
        var before = Picture.Load(ShotPath(change + "-before"));
        // Each pass overwrites the same file, leaving only the last picture. If the scene never
        // changes, the loop gives up after 120 passes and the test's scene name check fails.
        for (var frame = 0; frame < 120 && host.Scenes.CurrentName == from; frame++)
        {
            before = Shot(host, change + "-before");
        }
        // ToArray takes the screenshots here, once and in order; a lazy sequence would take new
        // ones at each enumeration.
        var after = Enumerable.Range(1, FramesAfter).Select(frame => Shot(host, $"{change}-{frame:00}")).ToArray();
        return (before, after);
    }

    /// <summary>The share of the picture that is all but black (every fourth pixel each way).</summary>
    private static double DarkShare(Picture frame)
    {
        var (dark, all) = (0, 0);
        for (var y = 0; y < frame.Height; y += 4)
        {
            for (var x = 0; x < frame.Width; x += 4)
            {
                var p = frame[x, y];
                // A pixel counts as dark when its channels sum to less than 96: (40, 30, 20) gives
                // 90 and counts, (32, 32, 32) does not.
                dark += p.R + p.G + p.B < 3 * 32 ? 1 : 0;
                all++;
            }
        }
        return (double)dark / all;
    }

    /// <summary>The mean difference of the two pictures, per channel, 0 to 255.</summary>
    private static double Distance(Picture a, Picture b)
    {
        // Both pictures are read at the coordinates of the first, so the second must be at least
        // as large. Pixels (200, 100, 50) and (190, 120, 50) add 30 to the sum and 3 to the count,
        // a mean of 10.
        var (sum, all) = (0L, 0);
        for (var y = 0; y < a.Height; y += 4)
        {
            for (var x = 0; x < a.Width; x += 4)
            {
                var (p, q) = (a[x, y], b[x, y]);
                sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
                all += 3;
            }
        }
        return (double)sum / all;
    }

    private static string ShotPath(string name) => Path.Combine(Shots, name + ".png");

    private static Picture Shot(EngineHost host, string name) => GameWindowHost.Shot(host, ShotPath(name));

    private static void Until(EngineHost host, Func<bool> condition)
    {
        // The condition is tested before each frame and once more after the loop, so it must be
        // repeatable without side effects. One that already holds runs no frame.
        for (var frame = 0; frame < 1200 && !condition(); frame++)
        {
            host.Run(1);
        }
        Assert.True(condition(), "the screen never got there");
    }
}
