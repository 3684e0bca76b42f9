using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>The settings window's controls: a slider's track, fill and knob, and the on and off switch.</summary>
public static class SettingsControls
{
    public const int TrackWidth = 400;
    public const int TrackHeight = 36;
    public const int KnobSize = 72;
    public const int SwitchWidth = 180;
    public const int SwitchHeight = 84;
    public const int WindowWidth = 1000;
    public const int WindowHeight = 1400;

    /// <summary>
    /// Where the window's groups part (sound; reading; the window and quitting), up from the window's
    /// middle as the game places its controls.
    /// </summary>
    public static readonly float[] GroupBreaks = [188f, -172f];

    /// <summary>The settings window: a panel with a 「設定」 ribbon; the game lays the controls and the close button on it.</summary>
    public static void DrawWindow(SKCanvas canvas, Lettering lettering)
    {
        var rect = new SKRect(16, 70, WindowWidth - 16, WindowHeight - 20);
        WindowArt.Panel(canvas, rect, 44);
        WindowArt.Header(canvas, lettering, WindowWidth / 2f, 72, 420, "設定");
        foreach (var groupBreak in GroupBreaks)
        {
            DrawBreak(canvas, WindowHeight / 2f - groupBreak);
        }
        WindowArt.Sprig(canvas, rect.Left + 20, rect.Bottom - 40, 0.8f, 200);
        WindowArt.Sprig(canvas, rect.Right - 24, rect.Bottom - 44, 0.8f, 160);
    }

    /// <summary>A faint rose rule with a small heart in its middle.</summary>
    private static void DrawBreak(SKCanvas canvas, float y)
    {
        const float reach = 380;
        const float gap = 26;
        using var paint = new SKPaint { Color = new SKColor(0xE3, 0xB2, 0xC0), StrokeWidth = 2.5f, IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(WindowWidth / 2f - reach, y, WindowWidth / 2f - gap, y, paint);
        canvas.DrawLine(WindowWidth / 2f + gap, y, WindowWidth / 2f + reach, y, paint);
        using var heart = Motifs.Heart(WindowWidth / 2f, y, 20);
        Strokes.Fill(canvas, heart, new SKColor(0xEC, 0x9A, 0xB2));
    }

    /// <summary>A recessed blush groove.</summary>
    public static void DrawTrack(SKCanvas canvas)
    {
        var rect = new SKRect(2, 2, TrackWidth - 2, TrackHeight - 2);
        using var groove = Motifs.RoundRect(rect, rect.Height / 2);
        Strokes.FillVertical(canvas, groove, new SKColor(0xEE, 0xD2, 0xDA), Palette.BlushPale);
        Strokes.Line(canvas, groove, new SKColor(0xD9, 0xA6, 0xB6), 2.5f);
    }

    /// <summary>The filled part of the groove: rose, lit from above.</summary>
    public static void DrawFill(SKCanvas canvas)
    {
        var rect = new SKRect(2, 2, TrackWidth - 2, TrackHeight - 2);
        using var bar = Motifs.RoundRect(rect, rect.Height / 2);
        Strokes.FillVertical(canvas, bar, new SKColor(0xFF, 0xA4, 0xBE), Palette.Rose);
        using var gloss = Motifs.RoundRect(new SKRect(rect.Left + 10, rect.Top + 4, rect.Right - 10, rect.MidY), (rect.Height / 2 - 4) / 2);
        Strokes.Fill(canvas, gloss, SKColors.White.WithAlpha(0x60));
    }

    /// <summary>A white bead with a rose rim and a small heart.</summary>
    public static void DrawKnob(SKCanvas canvas)
    {
        const float c = KnobSize / 2f;
        using var builder = new SKPathBuilder();
        builder.AddCircle(c, c, c - 8);
        using var bead = builder.Detach();
        Strokes.Shadow(canvas, bead, new SKColor(0x5A, 0x28, 0x48, 0x60), 5, 0, 3);
        Strokes.FillVertical(canvas, bead, SKColors.White, new SKColor(0xFF, 0xEE, 0xF2));
        Strokes.Line(canvas, bead, Palette.Rose, 4);
        using var heart = Motifs.Heart(c, c + 1, 24);
        Strokes.Fill(canvas, heart, Palette.Rose);
    }

    /// <summary>A pill switch with its knob at the end it points to and its state written on the other half.</summary>
    public static void DrawSwitch(SKCanvas canvas, Lettering lettering, bool on)
    {
        var rect = new SKRect(4, 4, SwitchWidth - 4, SwitchHeight - 8);
        using var pill = Motifs.RoundRect(rect, rect.Height / 2);
        Strokes.Shadow(canvas, pill, new SKColor(0x5A, 0x28, 0x48, 0x40), 4, 0, 3);
        if (on)
            Strokes.FillVertical(canvas, pill, new SKColor(0xFF, 0xA4, 0xBE), new SKColor(0xEC, 0x62, 0x8C));
        else
            Strokes.FillVertical(canvas, pill, new SKColor(0xE6, 0xDE, 0xEA), new SKColor(0xC4, 0xB8, 0xCE));
        Strokes.Line(canvas, pill, on ? new SKColor(0xC0, 0x43, 0x6A) : new SKColor(0xA0, 0x92, 0xAE), 3);

        var radius = rect.Height / 2 - 6;
        var knobX = on ? rect.Right - radius - 6 : rect.Left + radius + 6;
        using (var builder = new SKPathBuilder())
        {
            builder.AddCircle(knobX, rect.MidY, radius);
            using var knob = builder.Detach();
            Strokes.Shadow(canvas, knob, new SKColor(0x5A, 0x28, 0x48, 0x50), 4, 0, 2);
            Strokes.FillVertical(canvas, knob, SKColors.White, new SKColor(0xFF, 0xF0, 0xF4));
        }

        var label = on ? "オン" : "オフ";
        var labelX = on ? rect.Left + (rect.Width - radius * 2 - 12) / 2 : rect.Right - (rect.Width - radius * 2 - 12) / 2;
        var size = lettering.Fit(label, 32, rect.Width - radius * 2 - 30, 1);
        using var text = lettering.Shape(label, size, labelX, rect.MidY + 1, 1);
        Strokes.Outline(canvas, text, on ? new SKColor(0xB3, 0x38, 0x60) : new SKColor(0x7A, 0x6A, 0x8C), size * 0.2f);
        Strokes.Fill(canvas, text, SKColors.White);
    }
}
