using SkiaSharp;

namespace FiveDays.Assets.Tests.Screens;

/// <summary>A window's shadow fades softly to nothing inside its picture, so it never ends in a hard edge on a plain screen.</summary>
public sealed class WindowShadowTests(ScreenPack pack) : IClassFixture<ScreenPack>
{
    /// <summary>The panel's room to the picture's edge beside and below it, as the window pictures lay it out.</summary>
    private const int Side = 16;
    private const int Below = 20;

    /// <summary>How far past the panel's edge its rim line reaches; the shadow shows beyond it.</summary>
    private const int Rim = 4;

    public static readonly TheoryData<string> Windows = new()
    {
        "RawDate/png/UI/Window/message.png",
        "RawDate/png/UI/Window/notice.png",
        "RawDate/png/UI/Window/offer_slot.png",
        "RawDate/png/UI/Window/profile.png",
        "RawDate/png/UI/Window/dialog_yesno.png",
        "RawDate/png/UI/Settings/window.png",
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_shadow_fades_out_step_by_step_and_is_clear_at_the_picture_edge(string path)
    {
        using var bitmap = SKBitmap.Decode(pack.Run.Files[path]);
        var below = Enumerable.Range(bitmap.Height - Below + Rim, Below - Rim).Select(y => bitmap.GetPixel(bitmap.Width / 2, y).Alpha).ToArray();
        var beside = Enumerable.Range(0, Side - Rim + 1).Reverse().Select(x => bitmap.GetPixel(x, bitmap.Height / 2).Alpha).ToArray();

        foreach (var fall in new[] { below, beside })
        {
            Assert.True(fall[0] > 0, $"a shadow shows past the rim: {string.Join(' ', fall)}");
            Assert.Equal(0, fall[^1]);
            Assert.True(fall.Zip(fall.Skip(1)).All(pair => pair.Second <= pair.First), $"it only fades outwards: {string.Join(' ', fall)}");
            Assert.True(fall.Distinct().Count() >= 5, $"softly, not in a step: {string.Join(' ', fall)}");
        }
        var edge = Enumerable.Range(0, bitmap.Width).SelectMany(x => new[] { (x, 0), (x, bitmap.Height - 1) })
            .Concat(Enumerable.Range(0, bitmap.Height).SelectMany(y => new[] { (0, y), (bitmap.Width - 1, y) }));
        Assert.All(edge, p => Assert.Equal(0, bitmap.GetPixel(p.Item1, p.Item2).Alpha));
    }
}
