using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>
/// The stand-in ads' own pictures: the bottom banner, which advertises this game itself, drawn at the
/// size it is shown (a 320 × 50 point banner on a 360-point-wide phone is 960 × 150 of the 1080-wide
/// picture); the rewarded video's frame around its card (the countdown's plate, the 「広告」 mark, the
/// close button); and the heart of the spinner that shows while a video loads.
/// </summary>
public static class HouseAds
{
    /// <summary>Picture pixels per banner point.</summary>
    public const int BannerScale = 3;
    public const int BannerWidth = 320 * BannerScale;
    public const int BannerHeight = 50 * BannerScale;
    public const int PillWidth = 480;
    public const int PillHeight = 84;
    public const int BadgeWidth = 108;
    public const int BadgeHeight = 64;
    public const int CloseSize = 124;
    public const int WaitHeartSize = 48;

    /// <summary>
    /// Translucent, alpha 176 of 255, and shared by the seconds plate and the close disc so that
    /// the two match.
    /// </summary>
    private static readonly SKColor Smoke = new(0x24, 0x18, 0x30, 0xB0);

    /// <summary>The banner, laid out in banner points and drawn at three pixels a point.</summary>
    public static void DrawBanner(SKCanvas canvas, Lettering lettering)
    {
        canvas.Scale(BannerScale);
        var rect = new SKRect(0, 0, 320, 50);
        using var back = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(320, 50),
            [new SKColor(0xFF, 0xE6, 0xEE), new SKColor(0xFB, 0xC4, 0xD6), new SKColor(0xD8, 0xC4, 0xF2)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        using var backPaint = new SKPaint { Shader = back };
        canvas.DrawRect(rect, backPaint);
        // Positions come from the index, not from chance, so the picture is the same on each run.
        // The remainder scatters the heights between 8 and 45: the six values are 8, 25, 42, 21,
        // 38 and 17. Petals go down before the lettering and the button, which may cover them.
        for (var i = 0; i < 6; i++)
        {
            using var petal = Motifs.Petal(150 + i * 27, 8 + (i * 17) % 38, 7, i * 61);
            Strokes.Fill(canvas, petal, SKColors.White.WithAlpha(0x90));
        }

        canvas.Save();
        // The icon draws from its own origin, so the origin is moved and then restored. At 40
        // points it fills 5 to 45 of the 50-point height.
        canvas.Translate(5, 5);
        AppIcon.Draw(canvas, 40);
        canvas.Restore();

        const string title = "五日後、校門前で。";
        // Both lines are limited to 170 points around x 138, so they span at most 53 to 223,
        // between the icon ending at 45 and the button starting at 236.
        var titleSize = lettering.Fit(title, 19, 170);
        using var titlePath = lettering.Shape(title, titleSize, 138, 17);
        Strokes.Outline(canvas, titlePath, SKColors.White, 4);
        Strokes.Fill(canvas, titlePath, Palette.RoseDeep);
        const string line = "運命の彼女に、会いにいこう";
        var lineSize = lettering.Fit(line, 12.5f, 170);
        using var linePath = lettering.Shape(line, lineSize, 138, 36);
        Strokes.Fill(canvas, linePath, Palette.Cocoa);

        var button = new SKRect(236, 9, 314, 41);
        using var pill = Motifs.RoundRect(button, 16);
        Strokes.Shadow(canvas, pill, new SKColor(0x5A, 0x28, 0x48, 0x50), 2, 0, 2);
        Strokes.FillVertical(canvas, pill, new SKColor(0xFF, 0x9E, 0xBA), Palette.Rose);
        Strokes.Line(canvas, pill, Palette.RoseDeep, 1.5f);
        // The size is fixed, with no Fit; three characters of about 15 points sit easily in the
        // 78-point button, but a longer word would need checking.
        using var label = lettering.Shape("あそぶ", 15, button.MidX, button.MidY, 1);
        Strokes.Fill(canvas, label, SKColors.White);
        using var border = new SKPaint { IsAntialias = true, Color = Palette.Rose.WithAlpha(0xA0), Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        // A stroke is centred on its path, so moving the rectangle in by 1 keeps the whole 2-point
        // border inside the picture.
        canvas.DrawRect(SKRect.Inflate(rect, -1, -1), border);
    }

    /// <summary>The dark rounded plate the seconds left are written on.</summary>
    public static void DrawPill(SKCanvas canvas)
    {
        // The inset of 3 leaves room for the outer half of the rim. The radius is (84 - 6) / 2 =
        // 39, half the plate's height, which makes the ends semicircles.
        using var pill = Motifs.RoundRect(new SKRect(3, 3, PillWidth - 3, PillHeight - 3), (PillHeight - 6) / 2f);
        Strokes.Fill(canvas, pill, Smoke);
        Strokes.Line(canvas, pill, SKColors.White.WithAlpha(0x50), 2);
    }

    /// <summary>The 「広告」 mark every ad carries.</summary>
    public static void DrawBadge(SKCanvas canvas, Lettering lettering)
    {
        using var badge = Motifs.RoundRect(new SKRect(3, 3, BadgeWidth - 3, BadgeHeight - 3), 12);
        Strokes.FillVertical(canvas, badge, new SKColor(0xFF, 0xE0, 0x94), new SKColor(0xF2, 0xB2, 0x48));
        Strokes.Line(canvas, badge, SKColors.White, 2.5f);
        using var label = lettering.Shape("広告", 34, BadgeWidth / 2f, BadgeHeight / 2f + 1, 2);
        Strokes.Fill(canvas, label, new SKColor(0x5A, 0x38, 0x2A));
    }

    /// <summary>The video's close button: a white cross on a dark disc.</summary>
    public static void DrawClose(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        // The radius is 62 - 4 = 58; with half of the 3-pixel rim the disc reaches 59.5 and is not
        // cut off at the picture's edge.
        builder.AddCircle(CloseSize / 2f, CloseSize / 2f, CloseSize / 2f - 4);
        using var disc = builder.Detach();
        Strokes.Fill(canvas, disc, Smoke);
        Strokes.Line(canvas, disc, SKColors.White.WithAlpha(0x70), 3);
        Icons.Draw(canvas, Icon.Close, CloseSize / 2f, CloseSize / 2f, 46, SKColors.White, new SKColor(0x5A, 0x38, 0x6A));
    }

    /// <summary>One heart of the wait's spinner, in the windows' rose with a white rim.</summary>
    public static void DrawWaitHeart(SKCanvas canvas)
    {
        using var heart = Motifs.Heart(WaitHeartSize / 2f, WaitHeartSize / 2f + 1, WaitHeartSize - 8);
        Strokes.Shadow(canvas, heart, new SKColor(0x8A, 0x3A, 0x5A, 0x50), 2, 0, 2);
        Strokes.Outline(canvas, heart, SKColors.White, 5);
        Strokes.FillVertical(canvas, heart, new SKColor(0xFF, 0xB4, 0xC8), Palette.Rose);
    }
}
