using System.Runtime.CompilerServices;

namespace FiveDays.Game;

/// <summary>
/// The latest day a game has seen stored in "datekey", kept in memory while it runs. The retry
/// reward clears the key, so a run finished with the clock set back would otherwise store an
/// earlier day than was there, and the day's free run would come round again on the real day.
/// </summary>
public static class LatestRunDate
{
    private static readonly ConditionalWeakTable<EngineHost, StrongBox<DateTime?>> Seen = new();

    /// <summary>Notes a value read from "datekey"; "0" and anything that is no date note nothing.</summary>
    public static void Saw(EngineHost host, string stored)
    {
        if (!SavedDate.TryParse(stored, out var day))
        {
            return;
        }
        var latest = Seen.GetValue(host, static _ => new StrongBox<DateTime?>());
        if (latest.Value is not { } known || day > known)
        {
            latest.Value = day;
        }
    }

    /// <summary>The date a run finished at <paramref name="now"/> stores: its day, or the latest day seen when that is later.</summary>
    public static string ToStore(EngineHost host, DateTime now)
    {
        Saw(host, SavedState.Date.Read(host.Prefs));
        var latest = Seen.TryGetValue(host, out var box) ? box.Value : null;
        return SavedDate.Format(latest is { } day && day > now.Date ? day : now);
    }
}
