using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// The two date sheets of the question screen: "UI1", the small plates of the date display (n1 the
/// "today" calendar badge, n2 to n9 the weekdays), and "UI2", the tear-off calendar pages of the day
/// change (n4 to n8 Monday to Friday, n9 the promised Saturday); the plate of the days left beside them, the backdrop the day change hangs its calendar on, and the
/// corner of the torn page curling up as it peels.
/// </summary>
public sealed class DateSheetProducer : IAssetProducer
{
    public const int PlateWidth = 200;
    public const int PlateHeight = 160;
    public const int PageWidth = 600;
    public const int PageHeight = 700;
    public const int PageCurlSize = PageCurl.Size;
    public const int DaysLeftWidth = 420;
    public const int DaysLeftHeight = 160;
    public const string DaysLeftPath = AssetPaths.DaysLeft + AssetPaths.Png;
    public const string BackdropPath = AssetPaths.DayChangeBackdrop + AssetPaths.Png;
    public const string PageCurlPath = AssetPaths.DayChangePageCurl + AssetPaths.Png;

    public IEnumerable<AssetJob> Jobs()
    {
        yield return new AssetJob("date display plates", new SheetBuilder(AssetPaths.DateSheet).Outputs, () =>
        {
            using var typeface = JapaneseFont.Load();
            var sheet = new SheetBuilder(AssetPaths.DateSheet);
            sheet.Add("UI1_n1", PlateWidth, PlateHeight, canvas => WeekdayPlate.DrawToday(new Painter(canvas), typeface));
            foreach (var day in CalendarDay.Week)
            {
                sheet.Add($"UI1_n{day.Number}", PlateWidth, PlateHeight, canvas => WeekdayPlate.Draw(new Painter(canvas), typeface, day));
            }
            return sheet.Build();
        }) { Cost = 2 };

        yield return new AssetJob("days left plate, day change backdrop and page curl", [DaysLeftPath, BackdropPath, PageCurlPath], () =>
        [
            new AssetFile(DaysLeftPath, Png.Draw(DaysLeftWidth, DaysLeftHeight, canvas => WeekdayPlate.DrawDaysLeft(new Painter(canvas)))),
            new AssetFile(BackdropPath, Png.Draw(DayChangeBackdrop.Width, DayChangeBackdrop.Height, canvas => DayChangeBackdrop.Draw(new Painter(canvas)))),
            new AssetFile(PageCurlPath, Png.Draw(PageCurl.Size, PageCurl.Size, canvas => PageCurl.Draw(new Painter(canvas)))),
        ]) { Cost = 2 };

        yield return new AssetJob("day change pages", new SheetBuilder(AssetPaths.DayChangeSheet).Outputs, () =>
        {
            using var typeface = JapaneseFont.Load();
            var sheet = new SheetBuilder(AssetPaths.DayChangeSheet);
            foreach (var day in CalendarDay.Week.Where(d => d.Number >= 4))
            {
                sheet.Add($"UI2_n{day.Number}", PageWidth, PageHeight, canvas => CalendarPage.Draw(new Painter(canvas), typeface, day));
            }
            return sheet.Build();
        }) { Cost = 4 };
    }
}
