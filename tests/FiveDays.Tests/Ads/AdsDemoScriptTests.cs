/*
 * Plays the ads demo scene from start to finish through GameRunner, with each test written as a
 * script of clicks, frames and expectations. Run saves the script to a temporary folder, starts a
 * headless game on the given ad behaviour and returns the exit code with the error text. The frame
 * counts in the scripts follow from the ad times at 60 frames a second, so changing a load delay
 * or video length means changing them too.
 */
using FiveDays.Assets.Pipeline;
using FiveDays.Platform.Ads;

namespace FiveDays.Tests.Ads;

/// <summary>The ads check scene driven by scripts, as a player or an outside check drives it, on the stand-in set from the command line.</summary>
public sealed class AdsDemoScriptTests : IDisposable
{
    /// <summary>
    /// An empty catalog, so the runs need no asset files.
    /// </summary>
    private static readonly AssetCatalog NoAssets = new("test", []);

    /// <summary>
    /// Holds the script, the saved data and the asset folder of one test, so preferences cannot
    /// leak from one test into another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("five-days-ads-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Watching_the_slot_offer_s_video_to_its_end_grants_one_more_slot()
    {
        // The 70 frames outlast the default load delay of 1 s, and the 125 frames the 2 s video,
        // so the reward is in before the close.
        var (code, errors) = Run(AdBehaviour.Default with { VideoSeconds = 2 }, """
            frames 2
            click buttonOfferSlot
            expect-active buttonNo
            expect-inactive buttonYes
            frames 1
            expect-text textMessage 広告準備中.
            frames 70
            click buttonYes
            expect-active adVideo
            frames 125
            expect-text adVideoCountdown 報酬を獲得しました
            click adVideoClose
            frames 2
            expect-inactive adVideo
            expect-active imageWindow3
            expect-inactive imageWindow1
            expect-text textWindow お気に入り保存枠を増やしました。
            expect-pref key_HeroinesMax 3
            expect-pref plusADKEY 1
            click buttonClose
            expect-inactive imageWhite
            """);

        // The error text is the assert message, so a failing script line can be read from the test
        // output.
        Assert.True(code == GameRunner.Success, errors);
    }

    [Fact]
    public void Closing_the_run_offer_s_video_early_closes_the_offer_without_a_reward()
    {
        // The default video lasts 5 s and is closed after 30 frames, about half a second, so no
        // reward has been earned.
        var (code, errors) = Run(AdBehaviour.Default, """
            frames 2
            click buttonOfferRun
            frames 70
            click buttonYes
            frames 30
            click adVideoClose
            frames 2
            expect-inactive imageWindow2
            expect-inactive imageWhite
            expect-scene AdsDemo
            expect-pref key_ad_mode 2
            """);

        Assert.True(code == GameRunner.Success, errors);
    }

    [Fact]
    public void With_no_fill_the_offer_says_so_and_its_decline_button_closes_it()
    {
        // Without fill the wait still runs its course, so the message is checked after the same 70
        // frames as a successful load.
        var (code, errors) = Run(AdBehaviour.Default with { Fill = false }, """
            frames 2
            click buttonOfferRun
            frames 70
            expect-text textMessage 動画を準備できませんでした
            expect-inactive buttonYes
            click buttonNo
            expect-inactive imageWindow2
            expect-inactive imageWhite
            """);

        Assert.True(code == GameRunner.Success, errors);
    }

    [Fact]
    public void The_front_s_video_waits_behind_its_dialog_and_the_banner_stays_once_requested()
    {
        // The 75 frames cover 1 s of loading and the closing of the dialog. The second request is
        // cancelled after 15 frames, well before a load could finish, so the last result changes
        // to no reward while the banner stays.
        var (code, errors) = Run(AdBehaviour.Default with { VideoSeconds = 1 }, """
            frames 2
            click buttonBanner
            frames 61
            expect-active adBanner
            click buttonVideo
            expect-text _lblTitle 動画読み込み中
            expect-text Label やめる
            frames 75
            expect-inactive UIDialog_Yes
            expect-active adVideo
            frames 61
            click adVideoClose
            frames 2
            expect-text AdsDemoVideo 動画 なし　前回の結果 報酬あり
            click buttonVideo
            frames 15
            click YesButton
            frames 20
            expect-inactive UIDialog_Yes
            expect-text AdsDemoVideo 動画 なし　前回の結果 報酬なし
            expect-active adBanner
            """);

        Assert.True(code == GameRunner.Success, errors);
    }

    private (int Code, string Errors) Run(AdBehaviour ads, string script)
    {
        var path = Path.Combine(folder, "s.txt");
        File.WriteAllText(path, script);
        var errors = new StringWriter();
        var options = new CommandLine { Headless = true, Script = path, DataDir = Path.Combine(folder, "data"), AssetsDir = Path.Combine(folder, "pack"), Scene = "AdsDemo", Ads = ads };
        // Normal output is thrown away; the errors are kept for the assert message.
        var code = GameRunner.Run(options, TextWriter.Null, errors, NoAssets);
        return (code, errors.ToString());
    }
}
