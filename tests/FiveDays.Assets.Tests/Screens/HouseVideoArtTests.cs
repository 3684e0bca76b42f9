/*
 * Compares the house video's card with the title picture pixel by pixel, and checks that the
 * card's pieces exist and its jellies differ. All pictures come from the shared ScreenPack run and
 * are decoded here from their PNG bytes.
 */
using FiveDays.Assets.Screens;
using SkiaSharp;

namespace FiveDays.Assets.Tests.Screens;

/// <summary>The house video advertises a game of its own: its card is not this game's title drawn again.</summary>
public sealed class HouseVideoArtTests(ScreenPack pack) : IClassFixture<ScreenPack>
{
    [Fact]
    public void The_cards_back_shares_no_part_of_the_title_scene_and_is_painted_in_sea_blues_rather_than_its_dusk()
    {
        using var card = SKBitmap.Decode(pack.Run.Files[BrandProducer.CardBackPath]);
        using var title = SKBitmap.Decode(pack.Run.Files[TitleProducer.BackPath]);
        Assert.Equal((title.Width, title.Height), (card.Width, card.Height));

        var same = 0;
        long cardBlue = 0, titleBlue = 0;
        // Every fourth pixel in both directions is enough: a 1080 × 1920 picture gives 270 × 480 =
        // 129600 samples.
        for (var y = 0; y < card.Height; y += 4)
        {
            for (var x = 0; x < card.Width; x += 4)
            {
                var (c, t) = (card.GetPixel(x, y), title.GetPixel(x, y));
                // A pixel counts as the same when its three channel differences add up to at most
                // 24, for example 8 in each.
                same += Math.Abs(c.Red - t.Red) + Math.Abs(c.Green - t.Green) + Math.Abs(c.Blue - t.Blue) <= 24 ? 1 : 0;
                cardBlue += c.Blue - c.Red;
                titleBlue += t.Blue - t.Red;
            }
        }
        var samples = (card.Width / 4) * (card.Height / 4);

        // Two pictures may agree by chance here and there, so just under a fiftieth is allowed:
        // fewer than 2592 of 129600 samples.
        Assert.True(same < samples / 50, $"{same} of {samples} sampled pixels are the title's own");
        Assert.True(cardBlue / samples > 60, $"the card is not sea blue: blue leads red by {cardBlue / samples} on average");
        Assert.True(titleBlue / samples < 30, "the title is drawn in blues now; this check no longer tells the two apart");
    }

    [Fact]
    public void Every_piece_of_the_card_is_made_and_the_jellies_differ_in_colour()
    {
        Assert.All(BrandProducer.CardPaths, path => Assert.True(pack.Run.Files.ContainsKey(path), path));
        var middles = Enumerable.Range(0, HouseAdVideo.JellyColours).Select(colour =>
        {
            using var jelly = SKBitmap.Decode(pack.Run.Files[BrandProducer.JellyPath(colour)]);
            return jelly.GetPixel(HouseAdVideo.JellySize / 2, 122);
        }).ToArray();

        Assert.Equal(middles.Length, middles.Distinct().Count());
        // Full alpha shows that the sampled point lies on the jelly itself, so the colours
        // compared above are not those of a clear background.
        Assert.All(middles, colour => Assert.Equal(255, colour.Alpha));
    }
}
