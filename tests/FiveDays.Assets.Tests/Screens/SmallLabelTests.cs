using FiveDays.Assets.Screens;
using FiveDays.Assets.Text;
using SkiaSharp;
using ButtonIcon = FiveDays.Assets.Screens.Icon;

namespace FiveDays.Assets.Tests.Screens;

/// <summary>
/// White lettering drawn into a picture must still show its white where the smallest window (360 × 640,
/// a third of the reference size) shows the picture smallest: a label whose edge swallows its thin
/// strokes turns into a smudge of the face's own colour there, however well the picture is filtered.
/// </summary>
public sealed class SmallLabelTests(ScreenPack pack) : IClassFixture<ScreenPack>
{
    private const float SmallestWindow = 1f / 3f;
    // The result's and the share sheet's buttons are shown at half their size on the reference screen, the profile card at 0.74.
    private const float ButtonScale = 0.5f * SmallestWindow;
    private const float CardScale = 0.74f * SmallestWindow;
    // The brightest few pixels of the label's box, 0..255: near white while the fill shows.
    private const int LeastBrightest = 235;

    public static readonly TheoryData<string> Styles = new() { nameof(ButtonStyle.Rose), nameof(ButtonStyle.Sky), nameof(ButtonStyle.Mint), nameof(ButtonStyle.Lavender), nameof(ButtonStyle.Coral) };

    [Theory]
    [MemberData(nameof(Styles))]
    public void A_white_button_label_keeps_its_white_in_the_smallest_window(string styleName)
    {
        var style = styleName switch
        {
            nameof(ButtonStyle.Rose) => ButtonStyle.Rose,
            nameof(ButtonStyle.Sky) => ButtonStyle.Sky,
            nameof(ButtonStyle.Mint) => ButtonStyle.Mint,
            nameof(ButtonStyle.Lavender) => ButtonStyle.Lavender,
            _ => ButtonStyle.Coral,
        };
        using var lettering = new Lettering();
        using var labelled = Draw(480, 160, canvas => ButtonArt.Draw(canvas, lettering, 480, 160, style, "お気に入り", ButtonIcon.None));
        using var plain = Draw(480, 160, canvas => ButtonArt.Draw(canvas, lettering, 480, 160, style, "", ButtonIcon.None));

        Assert.Equal(SKColors.White, style.Label);
        Assert.InRange(Brightest(labelled, Differing(labelled, plain), ButtonScale), LeastBrightest, 255);
    }

    [Fact]
    public void The_profile_labels_keep_their_white_in_the_smallest_window()
    {
        using var card = SKBitmap.Decode(pack.Run.Files["RawDate/png/UI/Window/profile.png"]);

        Assert.All(Enumerable.Range(0, HeroineWindows.Labels.Length), row =>
        {
            var y = HeroineWindows.RowY(row);
            // The pill's middle, right of its heart: only the label is white there.
            var box = SKRectI.Round(new SKRect(120, y - 14, 310, y + 14));
            Assert.InRange(Brightest(card, box, CardScale), LeastBrightest, 255);
        });
    }

    private static SKBitmap Draw(int width, int height, Action<SKCanvas> paint)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        paint(canvas);
        return bitmap;
    }

    /// <summary>The box around the pixels where the two pictures differ: the label's.</summary>
    private static SKRectI Differing(SKBitmap a, SKBitmap b)
    {
        var (left, top, right, bottom) = (a.Width, a.Height, 0, 0);
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                if (a.GetPixel(x, y) != b.GetPixel(x, y))
                {
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
                }
            }
        }
        return new SKRectI(left, top, right, bottom);
    }

    /// <summary>
    /// The brightness of the brightest twentieth of <paramref name="box"/> (picture pixels) once the picture is
    /// shown at <paramref name="scale"/>, filtered the way the window's mipmapped textures are, on a grey backdrop.
    /// </summary>
    private static int Brightest(SKBitmap picture, SKRectI box, float scale)
    {
        var (width, height) = ((int)MathF.Round(picture.Width * scale), (int)MathF.Round(picture.Height * scale));
        using var shown = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(shown))
        using (var image = SKImage.FromBitmap(picture))
        {
            canvas.Clear(new SKColor(0x7A, 0x75, 0x85));
            canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        var lumas = new List<int>();
        for (var y = (int)(box.Top * scale); y < (int)MathF.Ceiling(box.Bottom * scale); y++)
        {
            for (var x = (int)(box.Left * scale); x < (int)MathF.Ceiling(box.Right * scale); x++)
            {
                var c = shown.GetPixel(x, y);
                lumas.Add((int)MathF.Round(0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue));
            }
        }
        lumas.Sort();
        return lumas[(int)(lumas.Count * 0.95f)];
    }
}
