/*
 * Runs the native ad panel in the share demo scene against a NativeAdNetwork whose answer the test
 * chooses. Start writes the pictures to a temporary assets folder, builds the game on it and
 * returns the panel's controller; the test then runs UntilLoaded frames and looks at the texts,
 * the image, the log or the opened addresses. Start has to come first, because it sets the game
 * field the tests go on to use.
 */
using FiveDays.Ads;
using FiveDays.Engine.Graphics;
using FiveDays.Platform.Browser;
using FiveDays.Platform.NativeAds;
using FiveDays.Scenes;
using FiveDays.Tests.Share;
using SNS;

namespace FiveDays.Tests.Platform;

/// <summary>The panel of the check scene against the stand-in network.</summary>
public sealed class NativeAdPanelTests : IDisposable
{
    // Enough for the answer (0.4 s) and the image (0.3 s) at 60 frames a second.
    private const int UntilLoaded = 60;
    /// <summary>
    /// The panel's own text before an ad arrives; finding it afterwards shows that the ad did not
    /// touch the panel.
    /// </summary>
    private const string SceneText = "五日後、校門前で。";

    private readonly string assets = Directory.CreateTempSubdirectory("five-days-ad-assets-").FullName;
    private ShareHost? game;

    public void Dispose()
    {
        // The game goes first, since it was built on the folder deleted next.
        game?.Dispose();
        Directory.Delete(assets, recursive: true);
    }

    [Fact]
    public void An_ad_fills_the_label_in_the_AD_wording_the_short_text_and_the_whole_image()
    {
        var panel = Start(withImage: true);
        Assert.Equal(SceneText, panel.shortText!.Content);

        game!.Driver.Frames(UntilLoaded);

        Assert.Equal("AD", panel.prText!.Content);
        Assert.Equal(NativeAdNetwork.HouseAdText, panel.shortText.Content);
        var sprite = panel.adImage!.Sprite!;
        // 64 by 34 is the size of the picture Start wrote, so the sprite covers the whole of it.
        Assert.Equal(new System.Drawing.RectangleF(0f, 0f, 64f, 34f), sprite.Rect);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);
    }

    [Fact]
    public void A_failed_load_writes_exactly_one_info_line_and_the_panel_keeps_its_scene_content()
    {
        var panel = Start(withImage: true, fill: false);

        game!.Driver.Frames(UntilLoaded);

        // Compares the whole log, so a second line of whatever level would fail the test too.
        Assert.Equal(["Info: Failed to load ad. code = 204, message = no ad to show (fill is off)"], game.LogLines);
        Assert.Equal(SceneText, panel.shortText!.Content);
        Assert.Null(panel.adImage!.Sprite);
        Assert.Null(panel.Object.GetComponent<NativeAdClickArea>());
    }

    [Fact]
    public void An_ad_whose_image_never_arrives_sets_both_texts_and_leaves_the_image_as_it_was()
    {
        var panel = Start(withImage: false);
        var before = Sprite.FromTexture(Texture.FromPng("before", Png(8, 8)));
        // The panel gets a sprite of its own first, so that "left as it was" can be told from
        // "never set".
        panel.adImage!.Sprite = before;

        game!.Driver.Frames(UntilLoaded);

        Assert.Equal("AD", panel.prText!.Content);
        Assert.Equal(NativeAdNetwork.HouseAdText, panel.shortText!.Content);
        Assert.Same(before, panel.adImage.Sprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_answer_after_the_panels_scene_was_left_is_ignored(bool fill)
    {
        Start(withImage: true, fill);

        // The scene changes before a frame has run, so the answer, filled or not, comes when the
        // panel is already gone.
        game!.Host.Scenes.Load(DemoScene.Name);
        game.Driver.Frames(UntilLoaded);

        Assert.Equal(0, game.Host.ErrorCount);
        Assert.DoesNotContain(game.LogLines, l => l.Contains("Failed to load ad", StringComparison.Ordinal));
        Assert.Null(game.Host.Find("NativeAdDelivery"));
    }

    [Fact]
    public void A_click_on_the_panel_opens_the_advertised_address_and_not_while_the_share_sheet_covers_it()
    {
        Start(withImage: true);
        game!.Driver.Frames(UntilLoaded);

        // Beside the panel, then on it: the panel stands 560 reference pixels below the middle.
        Click(270, 120);
        Assert.Empty(game.Backend.OpenedUrls);
        Click(270, 760);
        Assert.Equal([new Uri(PrivacyPolicyPage.Address)], game.Backend.OpenedUrls);

        TwitterView.Share("abc");
        // One frame lets the share sheet come up before the same spot is clicked again.
        game.Driver.Frames(1);
        Click(270, 760);
        // Still the one address from the first click: the sheet took the second.
        Assert.Single(game.Backend.OpenedUrls);
    }

    private NendAdCtrl Start(bool withImage, bool fill = true)
    {
        var folder = Path.Combine(assets, "RawDate", "png", "UI", "Ad");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "native_panel.png"), Png(960, 400));
        // Without this file the ad is still delivered, but its image cannot arrive.
        if (withImage)
        {
            File.WriteAllBytes(Path.Combine(folder, "native.png"), Png(64, 34));
        }
        game = new ShareHost(assets, ShareDemoScene.Build, host => NativeAdNetwork.Use(host, new NativeAdNetwork { Fill = fill }));
        return game.Host.Find(ShareDemoScene.PanelName)!.GetComponent<NendAdCtrl>()!;
    }

    private void Click(float x, float y)
    {
        game!.Driver.Press(x, y);
        game.Driver.Release(x, y);
    }

    /// <summary>
    /// Four zero bytes per pixel make a blank picture; the tests care about its size alone.
    /// </summary>
    private static byte[] Png(int width, int height) => PngWriter.Encode(new byte[width * height * 4], width, height);
}
