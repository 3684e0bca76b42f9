using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// One day of the week around the visit, by its sprite number: 2 and 3 the weekend before, 4 to 8 the
/// school days Monday to Friday, 9 the Saturday she comes. Dates are those of an April week.
/// </summary>
internal sealed record CalendarDay(int Number, string Weekday, string English, int Date, string Rokuyo, int DaysLeft)
{
    public static readonly IReadOnlyList<CalendarDay> Week =
    [
        new(2, "土", "SAT", 6, "先負", 7),
        new(3, "日", "SUN", 7, "仏滅", 6),
        new(4, "月", "MON", 8, "大安", 5),
        new(5, "火", "TUE", 9, "赤口", 4),
        new(6, "水", "WED", 10, "先勝", 3),
        new(7, "木", "THU", 11, "友引", 2),
        new(8, "金", "FRI", 12, "先負", 1),
        new(9, "土", "SAT", 13, "大安", 0),
    ];

    /// <summary>The visit day, drawn in its own festive style.</summary>
    public bool IsPromise => DaysLeft == 0;

    /// <summary>Saturdays in blue, Sundays in red, the visit in rose, other days in ink, as on Japanese calendars.</summary>
    public SKColor Ink => IsPromise ? new SKColor(0xFFE0507A) : Weekday switch
    {
        "土" => new SKColor(0xFF3A6AB8),
        "日" => new SKColor(0xFFD04848),
        _ => new SKColor(0xFF3A3848),
    };
}
