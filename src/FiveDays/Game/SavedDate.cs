using System.Globalization;

namespace FiveDays.Game;

/// <summary>
/// The one way "datekey" is written and read: "yyyy/MM/dd" with "/" whatever the machine's language,
/// since a culture's own date separator would slip into a "/" of a custom format.
/// </summary>
public static class SavedDate
{
    public static string Format(DateTime date) => date.ToString(SavedState.DateFormat, CultureInfo.InvariantCulture);

    /// <summary>The start (00:00) of the stored day; false for anything the writers never store.</summary>
    public static bool TryParse(string text, out DateTime day) =>
        DateTime.TryParseExact(text, SavedState.DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out day);
}
