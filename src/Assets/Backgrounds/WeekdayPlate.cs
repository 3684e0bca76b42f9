using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>The small cards of the date display: a ring-bound desk-calendar card with the weekday in large type.</summary>
internal static class WeekdayPlate
{
    private static readonly SKRect Card = new(8, 14, DateSheetProducer.PlateWidth - 8, DateSheetProducer.PlateHeight - 8);

    private static readonly SKRect DaysCard = new(8, 14, DateSheetProducer.DaysLeftWidth - 8, DateSheetProducer.DaysLeftHeight - 8);

    public static void Draw(Painter painter, SKTypeface typeface, CalendarDay day)
    {
        Base(painter, Card, day.IsPromise ? new SKColor(0xFFF07A98) : day.Ink);
        using var big = new SKFont(typeface, 74f);
        painter.Text(day.Weekday, new SKPoint(Card.MidX, 112f), big, day.Ink);
        using var small = new SKFont(typeface, 20f);
        painter.Text(day.English, new SKPoint(Card.MidX, 140f), small, day.Ink.Alpha(0.75f));
        if (day.IsPromise)
        {
            Heart(painter, new SKPoint(Card.Right - 26f, 64f), 14f, new SKColor(0xFFF06A8E));
            Heart(painter, new SKPoint(Card.Left + 24f, 122f), 9f, new SKColor(0xFFF06A8E));
        }
    }

    /// <summary>The badge shown left of the weekday: a little calendar icon reading "today".</summary>
    public static void DrawToday(Painter painter, SKTypeface typeface)
    {
        var ink = new SKColor(0xFF4A4868);
        Base(painter, Card, new SKColor(0xFF6A86C0));
        var icon = new SKRect(Card.MidX - 26f, 54f, Card.MidX + 26f, 96f);
        using (var frame = Shapes.RoundRect(icon, 6f))
        {
            painter.Stroke(frame, ink, 4f);
        }
        painter.Fill(new SKRect(icon.Left, icon.Top, icon.Right, icon.Top + 10f), ink);
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 2; j++)
            {
                painter.Fill(new SKRect(icon.Left + 8f + i * 13f, icon.Top + 16f + j * 11f, icon.Left + 16f + i * 13f, icon.Top + 23f + j * 11f), ink.Alpha(i == 2 && j == 1 ? 1f : 0.4f));
            }
        }
        using var font = new SKFont(typeface, 30f);
        painter.Text("今日は", new SKPoint(Card.MidX, 136f), font, ink);
    }

    /// <summary>
    /// The plate of the days left, in the cards' finish: a rose header and rings, the rest left plain
    /// for the game's live text ("約束の日まで あと", the number, "日").
    /// </summary>
    public static void DrawDaysLeft(Painter painter)
    {
        Base(painter, DaysCard, new SKColor(0xFFEC7A9C));
        var rule = new SKRect(DaysCard.Left + 22f, DaysCard.Bottom - 22f, DaysCard.Right - 22f, DaysCard.Bottom - 20f);
        painter.Fill(rule, new SKColor(0x40E07A98));
        Heart(painter, new SKPoint(DaysCard.Right - 22f, DaysCard.Top + 48f), 9f, new SKColor(0xFFF06A8E));
    }

    /// <summary>
    /// The card with a soft shadow, a coloured header strip, two binding rings and a white rim, so a dark
    /// header still reads as a card on a night background.
    /// </summary>
    private static void Base(Painter painter, SKRect rect, SKColor header)
    {
        using (var shadow = Shapes.RoundRect(new SKRect(rect.Left + 2f, rect.Top + 4f, rect.Right + 2f, rect.Bottom + 4f), 16f))
        {
            painter.Soft(shadow, new SKColor(0x70302840), 5f);
        }
        using (var card = Shapes.RoundRect(rect, 16f))
        {
            painter.Canvas.Save();
            painter.Canvas.ClipPath(card, antialias: true);
            painter.Vertical(rect, [new SKColor(0xFFFFFDF8), new SKColor(0xFFF2ECE2)]);
            painter.Fill(new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + 26f), header);
            painter.Fill(new SKRect(rect.Left, rect.Top + 26f, rect.Right, rect.Top + 29f), Palette.Mix(header, SKColors.Black, 0.2f));
            painter.Canvas.Restore();
            painter.Stroke(card, new SKColor(0xF0FFFFFF), 3f);
        }
        foreach (var x in new[] { rect.Left + 44f, rect.Right - 44f })
        {
            painter.Circle(new SKPoint(x, rect.Top + 13f), 6f, new SKColor(0xFF3A3446));
            using var ring = Shapes.RoundRect(new SKRect(x - 4f, 2f, x + 4f, rect.Top + 16f), 4f);
            painter.Stroke(ring, new SKColor(0xFFC8C6D4), 3f);
        }
    }

    public static void Heart(Painter painter, SKPoint centre, float size, SKColor colour)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(centre.X, centre.Y + size);
        builder.CubicTo(centre.X - size * 1.6f, centre.Y - size * 0.1f, centre.X - size * 0.7f, centre.Y - size * 1.3f, centre.X, centre.Y - size * 0.45f);
        builder.CubicTo(centre.X + size * 0.7f, centre.Y - size * 1.3f, centre.X + size * 1.6f, centre.Y - size * 0.1f, centre.X, centre.Y + size);
        builder.Close();
        using var heart = builder.Detach();
        painter.Fill(heart, colour);
    }
}
