using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// What the day change shows around the calendar: dusk deepening to night, a warm light where the
/// calendar hangs, and a few petals and sparkles drifting through it.
/// </summary>
internal static class DayChangeBackdrop
{
    public const int Width = 540;
    public const int Height = 960;

    public static void Draw(Painter painter)
    {
        var random = new Random(413);
        var all = new SKRect(0, 0, Width, Height);
        painter.Vertical(all, [new SKColor(0xFF2E2640), new SKColor(0xFF4A3A56), new SKColor(0xFF6A4A64)], [0f, 0.55f, 1f]);
        // The calendar hangs a little above the middle; the light gathers behind it.
        var centre = new SKPoint(Width / 2f, Height * 0.47f);
        using (var whole = Shapes.Rect(all))
        {
            painter.Radial(whole, centre, Width * 0.75f, [new SKColor(0x70FFC8D6), new SKColor(0x28F0A0BC), new SKColor(0x00F0A0BC)], [0f, 0.5f, 1f]);
        }
        CherryTree.Petals(painter, all, 26, 3f, 7f, random);
        for (var i = 0; i < 18; i++)
        {
            var at = new SKPoint(random.NextSingle() * Width, random.NextSingle() * Height);
            painter.Glow(at, 2f + random.NextSingle() * 4f, new SKColor(0x90FFF4E8));
        }
    }
}
