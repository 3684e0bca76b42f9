using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>The story's message window, the notice window and the two rewarded-video offers.</summary>
public static class GameWindows
{
    public const int MessageWidth = 1040;
    public const int MessageHeight = 300;
    public const int PageMarkSize = 64;
    public const int NoticeWidth = 900;
    public const int NoticeHeight = 580;
    public const int OfferWidth = 900;
    public const int OfferHeight = 880;

    /// <summary>
    /// The wide, slightly see-through panel the prologue and the situations are written in: three lines
    /// of text, with its ornaments kept to the corners above the first line and below the last.
    /// </summary>
    public static void DrawMessage(SKCanvas canvas)
    {
        var rect = new SKRect(16, 16, MessageWidth - 16, MessageHeight - 20);
        WindowArt.Panel(canvas, rect, 44, 0.8f);
        WindowArt.Sprig(canvas, 34, 32, 0.7f, -10);
        WindowArt.Sprig(canvas, MessageWidth - 36, MessageHeight - 40, 0.7f, 170);
        using var heart = Motifs.Heart(MessageWidth - 64, 40, 22);
        Strokes.Outline(canvas, heart, SKColors.White, 5);
        Strokes.FillVertical(canvas, heart, new SKColor(0xFF, 0x9C, 0xB8), Palette.RoseDeep);
        using var small = Motifs.Heart(MessageWidth - 92, 32, 12);
        Strokes.Fill(canvas, small, Palette.Blush);
    }

    /// <summary>The little heart that beats after the last character once a page is complete.</summary>
    public static void DrawPageMark(SKCanvas canvas)
    {
        const float middle = PageMarkSize / 2f;
        using var heart = Motifs.Heart(middle, middle + 2, 22);
        Strokes.Shadow(canvas, heart, new SKColor(0x9A, 0x4A, 0x62, 0x60), 3, 0, 2);
        Strokes.Outline(canvas, heart, SKColors.White, 5);
        Strokes.FillVertical(canvas, heart, new SKColor(0xFF, 0xA8, 0xC2), Palette.RoseDeep);
        using var sparkle = Motifs.Sparkle(middle - 8, middle - 6, 5);
        Strokes.Fill(canvas, sparkle, SKColors.White.WithAlpha(0xE0));
    }

    /// <summary>A notice with a 「おしらせ」 ribbon; the game writes the message and puts the close button below it.</summary>
    public static void DrawNotice(SKCanvas canvas, Lettering lettering)
    {
        var rect = new SKRect(16, 70, NoticeWidth - 16, NoticeHeight - 20);
        WindowArt.Panel(canvas, rect, 44);
        WindowArt.Sprig(canvas, rect.Left + 20, rect.Bottom - 40, 0.8f, 200);
        WindowArt.Sprig(canvas, rect.Right - 24, rect.Bottom - 44, 0.8f, 160);
        WindowArt.Header(canvas, lettering, NoticeWidth / 2f, 72, 420, "おしらせ");
    }

    /// <summary>
    /// An offer of a reward for watching a video: ribbon title, a play badge with the reward's mark and
    /// what it gives. The lower half stays plain for the preparing text and the yes and no buttons.
    /// </summary>
    public static void DrawOffer(SKCanvas canvas, Lettering lettering, string title, Icon reward, string line1, string line2)
    {
        var rect = new SKRect(16, 70, OfferWidth - 16, OfferHeight - 20);
        WindowArt.Panel(canvas, rect, 44);
        WindowArt.Header(canvas, lettering, OfferWidth / 2f, 72, 560, title);

        // The video badge: a screen with a play mark and the reward pinned to its corner.
        var screen = new SKRect(OfferWidth / 2f - 120, 170, OfferWidth / 2f + 120, 330);
        using var tv = Motifs.RoundRect(screen, 26);
        Strokes.Shadow(canvas, tv, new SKColor(0x5A, 0x28, 0x48, 0x50), 8, 0, 6);
        Strokes.FillVertical(canvas, tv, new SKColor(0xFF, 0xD6, 0xE2), new SKColor(0xF6, 0xA8, 0xC0));
        Strokes.Line(canvas, tv, Palette.Rose, 5);
        Icons.Draw(canvas, Icon.Play, screen.MidX, screen.MidY, 96, SKColors.White, Palette.Rose);
        using (var badge = new SKPathBuilder())
        {
            badge.AddCircle(screen.Right - 6, screen.Top + 10, 40);
            using var disc = badge.Detach();
            Strokes.Outline(canvas, disc, SKColors.White, 10);
            Strokes.FillVertical(canvas, disc, new SKColor(0xFF, 0xE0, 0x94), new SKColor(0xF2, 0xB2, 0x48));
        }
        Icons.Draw(canvas, reward, screen.Right - 6, screen.Top + 12, 42, SKColors.White, new SKColor(0xD8, 0x8A, 0x2A));
        (float X, float Y, float R)[] sparkles = [(screen.Left - 50, screen.Top + 30, 18), (screen.Left - 24, screen.Bottom - 10, 11), (screen.Right + 60, screen.Bottom - 30, 15)];
        foreach (var (x, y, r) in sparkles)
        {
            using var sparkle = Motifs.Sparkle(x, y, r);
            Strokes.Fill(canvas, sparkle, Palette.Gold);
        }

        foreach (var (line, y) in new[] { (line1, 398f), (line2, 458f) })
        {
            var size = lettering.Fit(line, 44, rect.Width - 120, 1);
            using var text = lettering.Shape(line, size, OfferWidth / 2f, y, 1);
            Strokes.Fill(canvas, text, Palette.Cocoa);
        }
        using var rule = new SKPathBuilder();
        rule.MoveTo(rect.Left + 90, 520);
        rule.LineTo(rect.Right - 90, 520);
        using var rulePath = rule.Detach();
        Strokes.Line(canvas, rulePath, Palette.Blush, 3, 2, 12);
        WindowArt.Sprig(canvas, rect.Left + 20, rect.Bottom - 40, 0.8f, 200);
        WindowArt.Sprig(canvas, rect.Right - 24, rect.Bottom - 44, 0.8f, 160);
    }
}
