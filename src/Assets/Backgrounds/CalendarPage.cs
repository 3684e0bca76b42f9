/*
 * Paints a single calendar page from back to front, with no depth test, so a later call covers an
 * earlier one. Draw is the entry point: it lays down the shadow, the paper and, through Binding,
 * the glued edge, then the type, and ends with a countdown line or a ribbon. A day with DaysLeft
 * of 0 switches the paper colours, the binding colour, the blossom and the foot of the page
 * together. Nothing is kept between calls, and the canvas state is restored after each clip or
 * turn.
 */
using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// A page of a tear-off day calendar: the bound top edge, month and lucky-day notes, the date in large
/// type, the weekday and the count of days to the promise. The visit day has hearts, sakura and a ribbon.
/// </summary>
internal static class CalendarPage
{
    /// <summary>
    /// Horizontal positions hang on this rectangle, but the type, flowers and ribbon use fixed
    /// heights in pixels. Moving its top therefore shifts the binding and the paper, and leaves the
    /// rest where it was.
    /// </summary>
    private static readonly SKRect Page = new(24, 20, DateSheetProducer.PageWidth - 24, DateSheetProducer.PageHeight - 28);

    public static void Draw(Painter painter, SKTypeface typeface, CalendarDay day)
    {
        var ink = day.Ink;
        // The shadow is the page shape moved 6 right and 10 down, painted first so that the page
        // covers all but its offset edge.
        using (var shadow = Shapes.RoundRect(new SKRect(Page.Left + 6f, Page.Top + 10f, Page.Right + 6f, Page.Bottom + 10f), 10f))
        {
            painter.Soft(shadow, new SKColor(0x60302438), 10f);
        }
        using (var page = Shapes.RoundRect(Page, 10f))
        {
            // The gradient and the binding are plain rectangles, so the clip is what rounds their
            // corners. It is lifted before the outline is stroked, since a stroke straddles its
            // path and would lose its outer half.
            painter.Canvas.Save();
            painter.Canvas.ClipPath(page, antialias: true);
            painter.Vertical(Page, day.IsPromise ? [new SKColor(0xFFFFF6F8), new SKColor(0xFFFCE4EA)] : [new SKColor(0xFFFFFDF8), new SKColor(0xFFF6F0E6)]);
            Binding(painter, day.IsPromise ? new SKColor(0xFFD8587E) : new SKColor(0xFF8A3A44));
            painter.Canvas.Restore();
            painter.Stroke(page, new SKColor(0x40302438), 2f);
        }
        if (day.IsPromise)
        {
            // The blossom goes down before the type, so the month, date and weekday stay readable
            // where they meet it.
            Sakura(painter);
        }

        using var small = new SKFont(typeface, 30f);
        painter.Text("4月", new SKPoint(Page.Left + 40f, 150f), small, ink, SKTextAlign.Left);
        using var tiny = new SKFont(typeface, 20f);
        painter.Text("APRIL", new SKPoint(Page.Left + 42f, 178f), tiny, ink.Alpha(0.7f), SKTextAlign.Left);
        painter.Text(day.Rokuyo, new SKPoint(Page.Right - 40f, 150f), small, ink.Alpha(0.8f), SKTextAlign.Right);

        using var huge = new SKFont(typeface, 290f);
        // The invariant culture keeps the digits independent of the machine's settings.
        painter.Text(day.Date.ToString(System.Globalization.CultureInfo.InvariantCulture), new SKPoint(Page.MidX, 420f), huge, ink);
        using var weekday = new SKFont(typeface, 46f);
        painter.Text($"{day.Weekday}曜日", new SKPoint(Page.MidX, 498f), weekday, ink);
        // The days in CalendarDay.Week carry three-letter names, which are written out in full
        // here; a name of another length is printed as it stands.
        painter.Text(day.English.Length == 3 ? FullEnglish(day.English) : day.English, new SKPoint(Page.MidX, 534f), tiny, ink.Alpha(0.7f));

        painter.Line(new SKPoint(Page.Left + 50f, 566f), new SKPoint(Page.Right - 50f, 566f), ink.Alpha(0.25f), 2f);
        // The foot holds one of two things: at DaysLeft 0 the ribbon, otherwise the count, so
        // Monday the 8th reads あと5日.
        if (day.IsPromise)
        {
            Ribbon(painter, typeface);
        }
        else
        {
            using var note = new SKFont(typeface, 34f);
            painter.Text($"約束の日まで　あと{day.DaysLeft}日", new SKPoint(Page.MidX, 622f), note, new SKColor(0xFF5A5468));
        }
    }

    /// <summary>
    /// The last arm takes "SUN" and also any unknown three-letter name, so a misspelt day would
    /// print as SUNDAY rather than fail.
    /// </summary>
    private static string FullEnglish(string shortName) => shortName switch
    {
        "MON" => "MONDAY",
        "TUE" => "TUESDAY",
        "WED" => "WEDNESDAY",
        "THU" => "THURSDAY",
        "FRI" => "FRIDAY",
        "SAT" => "SATURDAY",
        _ => "SUNDAY",
    };

    /// <summary>The glued top edge with its two staples, and the perforation where the page tears off.</summary>
    private static void Binding(Painter painter, SKColor colour)
    {
        // The band runs from y 20 to 100, and its last 6 pixels are darkened to give the edge some
        // thickness.
        painter.Fill(new SKRect(Page.Left, Page.Top, Page.Right, Page.Top + 80f), colour);
        painter.Fill(new SKRect(Page.Left, Page.Top + 74f, Page.Right, Page.Top + 80f), Palette.Mix(colour, SKColors.Black, 0.25f));
        foreach (var x in new[] { Page.Left + 120f, Page.Right - 120f })
        {
            using var staple = Shapes.RoundRect(new SKRect(x - 26f, Page.Top + 32f, x + 26f, Page.Top + 42f), 4f);
            painter.Fill(staple, new SKColor(0xFFD8D4DC));
        }
        // Dots 16 pixels apart, 12 below the band. The row simply runs until it passes the right
        // edge, because the clip set in Draw trims it.
        for (var x = Page.Left + 10f; x < Page.Right; x += 16f)
        {
            painter.Circle(new SKPoint(x, Page.Top + 92f), 3f, new SKColor(0x40302438));
        }
    }

    /// <summary>Sprigs of cherry blossom in the corners and hearts floating round the date.</summary>
    private static void Sakura(Painter painter)
    {
        // The fixed seed gives the same flowers on each run. A flower repeats after 72 degrees, so
        // a turn between 0 and 72 covers all its distinct positions.
        var random = new Random(9);
        foreach (var (x, y, r) in new[] { (Page.Left + 60f, 250f, 34f), (Page.Right - 58f, 300f, 28f), (Page.Left + 80f, 470f, 22f), (Page.Right - 70f, 500f, 30f) })
        {
            Flower(painter, new SKPoint(x, y), r, random.NextSingle() * 72f);
        }
        foreach (var (x, y, s) in new[] { (Page.Right - 120f, 230f, 16f), (Page.Left + 130f, 360f, 12f), (Page.Right - 110f, 420f, 10f) })
        {
            WeekdayPlate.Heart(painter, new SKPoint(x, y), s, new SKColor(0xFFF06A8E));
        }
    }

    /// <summary>
    /// Draws one petal pointing up from the origin, five times, with the canvas moved to the centre
    /// and turned 72 degrees further each time.
    /// </summary>
    private static void Flower(Painter painter, SKPoint centre, float radius, float turn)
    {
        for (var i = 0; i < 5; i++)
        {
            painter.Canvas.Save();
            painter.Canvas.Translate(centre.X, centre.Y);
            painter.Canvas.RotateDegrees(turn + i * 72f);
            using var petal = new SKPathBuilder();
            petal.MoveTo(0, 0);
            // Two mirrored curves meet in a notch at the tip: for a radius of 34 it is about 8
            // pixels wide and 5 deep.
            petal.CubicTo(-radius * 0.6f, -radius * 0.3f, -radius * 0.45f, -radius, -radius * 0.12f, -radius);
            petal.LineTo(0, -radius * 0.85f);
            petal.LineTo(radius * 0.12f, -radius);
            petal.CubicTo(radius * 0.45f, -radius, radius * 0.6f, -radius * 0.3f, 0, 0);
            petal.Close();
            using var shape = petal.Detach();
            painter.Fill(shape, new SKColor(0xFFF8B8C8));
            painter.Canvas.Restore();
        }
        // Painted last to hide the point where the petals meet.
        painter.Circle(centre, radius * 0.2f, new SKColor(0xFFE87890));
    }

    /// <summary>A rose ribbon across the foot of the page reading "the promised day".</summary>
    private static void Ribbon(Painter painter, SKTypeface typeface)
    {
        // The same rose as CalendarDay.Ink gives the visit day, written out again here, so a
        // change of colour has to be made in both places.
        var ribbon = new SKColor(0xFFE0507A);
        var dark = new SKColor(0xFFB03A60);
        // The dark tails come first and reach 10 pixels lower than the band. The band overlaps
        // their inner 14 pixels, which makes them look folded behind it; the fifth point cuts the
        // swallowtail notch.
        painter.Poly(dark, new SKPoint(Page.Left + 40f, 596f), new SKPoint(Page.Left + 90f, 596f), new SKPoint(Page.Left + 90f, 660f), new SKPoint(Page.Left + 40f, 660f), new SKPoint(Page.Left + 58f, 628f));
        painter.Poly(dark, new SKPoint(Page.Right - 40f, 596f), new SKPoint(Page.Right - 90f, 596f), new SKPoint(Page.Right - 90f, 660f), new SKPoint(Page.Right - 40f, 660f), new SKPoint(Page.Right - 58f, 628f));
        painter.Fill(new SKRect(Page.Left + 76f, 586f, Page.Right - 76f, 650f), ribbon);
        using var font = new SKFont(typeface, 40f);
        painter.Text("約束の日", new SKPoint(Page.MidX, 632f), font, SKColors.White);
        foreach (var x in new[] { Page.MidX - 120f, Page.MidX + 120f })
        {
            WeekdayPlate.Heart(painter, new SKPoint(x, 618f), 12f, SKColors.White);
        }
    }
}
