using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// The view out of a window or over roofs at one time of day: the graded sky, the glow round the sun,
/// a few soft clouds and two bands of distant town and trees above the horizon.
/// </summary>
internal sealed record Sky(SKColor[] Colours, float[] Stops, SKColor Glow, SKColor Cloud, SKColor Far, SKColor Near, float Haze = 1f)
{
    public static readonly Sky Sunset = new(
        [new SKColor(0xFF9A88B4), new SKColor(0xFFE0A49A), new SKColor(0xFFFFC27E), new SKColor(0xFFFFE4B0)], [0f, 0.42f, 0.8f, 1f],
        new SKColor(0xFFFFF6DC), new SKColor(0xC8FFC8A8), new SKColor(0xFFCF8E80), new SKColor(0xFF8E5A5A));

    public static readonly Sky Dusk = new(
        [new SKColor(0xFF3B4A7A), new SKColor(0xFF6D6A9A), new SKColor(0xFFD48A8A), new SKColor(0xFFF5B483)], [0f, 0.45f, 0.82f, 1f],
        new SKColor(0xFFFFD2A0), new SKColor(0x90A88AB0), new SKColor(0xFF57507A), new SKColor(0xFF2F2E4C), 0.4f);

    public static readonly Sky Morning = new(
        [new SKColor(0xFF7FB4E6), new SKColor(0xFFA9CFEF), new SKColor(0xFFD6E9F5), new SKColor(0xFFF4F1E6)], [0f, 0.45f, 0.8f, 1f],
        new SKColor(0xFFFFFBEA), new SKColor(0xD8FFFFFF), new SKColor(0xFFB9CBDD), new SKColor(0xFF8FA9A0));

    public static readonly Sky Noon = new(
        [new SKColor(0xFF8CC0EA), new SKColor(0xFFB5D7F0), new SKColor(0xFFDDEDF6), new SKColor(0xFFF1F4F0)], [0f, 0.5f, 0.85f, 1f],
        new SKColor(0xFFFFFFF4), new SKColor(0xE0FFFFFF), new SKColor(0xFFB3C6D6), new SKColor(0xFF86A694));

    public static readonly Sky Night = new(
        [new SKColor(0xFF141C3A), new SKColor(0xFF1F2C55), new SKColor(0xFF34406E), new SKColor(0xFF56568A)], [0f, 0.5f, 0.85f, 1f],
        new SKColor(0xFFE8ECFF), new SKColor(0x40A0A8D0), new SKColor(0xFF262C50), new SKColor(0xFF161A34));

    /// <summary>The sky's light spilling into a room, weaker when the sun is down.</summary>
    public SKColor Spill(float alpha) => Glow.Alpha(alpha * Haze);

    /// <summary>Paints the sky over the area (clip first to the window), with the horizon at <paramref name="horizon"/>.</summary>
    public void Paint(Painter painter, SKRect area, float horizon, SKPoint sun, Random random)
    {
        area = SKRect.Intersect(area, new SKRect(0, 0, BackgroundProducer.Width, BackgroundProducer.Height));
        painter.Vertical(new SKRect(area.Left, area.Top, area.Right, horizon), Colours, Stops);
        painter.Fill(new SKRect(area.Left, horizon, area.Right, area.Bottom), Colours[^1]);
        painter.Glow(sun, area.Width * 0.5f, Glow.Alpha(0.6f * Haze));
        painter.Glow(sun, area.Width * 0.12f, Glow.Alpha(Haze));
        for (var i = 0; i < 6; i++)
        {
            var y = area.Top + (horizon - area.Top) * (0.15f + random.NextSingle() * 0.6f);
            var x = area.Left + area.Width * random.NextSingle();
            var w = area.Width * (0.18f + random.NextSingle() * 0.25f);
            using var cloud = Shapes.Oval(new SKRect(x - w, y - w * 0.07f, x + w, y + w * 0.07f));
            painter.Soft(cloud, Cloud, w * 0.08f);
        }
        Band(painter, area, horizon, Far, 26f, 70f, random, 18);
        Band(painter, area, horizon + 22f, Near, 30f, 44f, random, 30);
    }

    /// <summary>A row of rounded and flat-topped masses standing on the line: far roofs or tree crowns.</summary>
    private static void Band(Painter painter, SKRect area, float baseline, SKColor colour, float low, float high, Random random, int count)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(area.Left, area.Bottom);
        path.LineTo(area.Left, baseline - low);
        var step = area.Width / count;
        for (var i = 0; i <= count; i++)
        {
            var x = area.Left + i * step;
            var h = low + random.NextSingle() * (high - low);
            if (random.Next(3) == 0)
            {
                path.LineTo(x, baseline - h);
                path.LineTo(x + step, baseline - h);
            }
            else
            {
                path.QuadTo(x + step * 0.5f, baseline - h * 1.25f, x + step, baseline - low * (0.6f + random.NextSingle() * 0.5f));
            }
        }
        path.LineTo(area.Right, area.Bottom);
        path.Close();
        using var band = path.Detach();
        painter.Fill(band, colour);
    }
}
