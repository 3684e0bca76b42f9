using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>The stand-in ads' pictures, which advertise this game itself: a bottom banner and a video card.</summary>
public static class HouseAds
{
    public const int BannerWidth = 320;
    public const int BannerHeight = 50;
    public const int CardWidth = 720;
    public const int CardHeight = 1280;

    public static void DrawBanner(SKCanvas canvas, Lettering lettering)
    {
        var rect = new SKRect(0, 0, BannerWidth, BannerHeight);
        using var back = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(BannerWidth, BannerHeight),
            [new SKColor(0xFF, 0xE6, 0xEE), new SKColor(0xFB, 0xC4, 0xD6), new SKColor(0xD8, 0xC4, 0xF2)], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        using var backPaint = new SKPaint { Shader = back };
        canvas.DrawRect(rect, backPaint);
        for (var i = 0; i < 6; i++)
        {
            using var petal = Motifs.Petal(150 + i * 27, 8 + (i * 17) % 38, 7, i * 61);
            Strokes.Fill(canvas, petal, SKColors.White.WithAlpha(0x90));
        }

        canvas.Save();
        canvas.Translate(5, 5);
        AppIcon.Draw(canvas, 40);
        canvas.Restore();

        const string title = "五日後、校門前で。";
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
        using var label = lettering.Shape("あそぶ", 15, button.MidX, button.MidY, 1);
        Strokes.Fill(canvas, label, SKColors.White);
        using var border = new SKPaint { IsAntialias = true, Color = Palette.Rose.WithAlpha(0xA0), Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        canvas.DrawRect(SKRect.Inflate(rect, -1, -1), border);
    }

    /// <summary>The video card: the title scene in small, the logo, a line of copy and a call to play.</summary>
    public static void DrawCard(SKCanvas canvas, Lettering lettering)
    {
        canvas.Save();
        canvas.Scale(CardWidth / (float)TitleBackdrop.Width);
        TitleBackdrop.Draw(canvas, lettering);
        canvas.Restore();
        using var veil = SKShader.CreateLinearGradient(new SKPoint(0, 700), new SKPoint(0, CardHeight),
            [new SKColor(0x3A, 0x28, 0x5A, 0), new SKColor(0x3A, 0x28, 0x5A, 0x90)], SKShaderTileMode.Clamp);
        using var veilPaint = new SKPaint { Shader = veil };
        canvas.DrawRect(0, 700, CardWidth, CardHeight - 700, veilPaint);

        canvas.Save();
        canvas.Translate(40, 150);
        canvas.Scale(640f / TitleLogo.Width);
        TitleLogo.Draw(canvas, lettering);
        canvas.Restore();

        foreach (var (text, y) in new[] { ("五日間の学園生活で選んだ答えが、", 880f), ("きみだけの彼女を連れてくる。", 940f) })
        {
            var size = lettering.Fit(text, 40, CardWidth - 80, 1);
            using var path = lettering.Shape(text, size, CardWidth / 2f, y, 1);
            Strokes.Shadow(canvas, path, new SKColor(0x2A, 0x14, 0x3A, 0xA0), 6, 0, 3, 6);
            Strokes.Outline(canvas, path, Palette.RoseDeep, 8);
            Strokes.Fill(canvas, path, SKColors.White);
        }

        canvas.Save();
        canvas.Translate((CardWidth - 560) / 2f, 1020);
        ButtonArt.Draw(canvas, lettering, 560, 170, ButtonStyle.Rose, "今すぐあそぶ", Icon.Play);
        canvas.Restore();
        using var free = lettering.Shape("毎日ひとり、運命の出会い", 30, CardWidth / 2f, 1222, 1);
        Strokes.Outline(canvas, free, new SKColor(0x5A, 0x38, 0x6A), 6);
        Strokes.Fill(canvas, free, SKColors.White);
    }
}
