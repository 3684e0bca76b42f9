using FiveDays.Engine.Storage;
using FiveDays.Game;

namespace FiveDays.Heroine;

/// <summary>The favourite counters as a screen may use them: stored values are outside input, so they are clamped to their ranges.</summary>
internal static class FavoriteCounts
{
    /// <summary>The occupied slots, 0 to 30.</summary>
    public static int Used(Prefs prefs) => Math.Clamp(SavedState.Heroines.Read(prefs), 0, SavedState.SlotCount);

    /// <summary>The slots the player may fill, 2 to 30.</summary>
    public static int Allowed(Prefs prefs) => Math.Clamp(SavedState.HeroinesMax.Read(prefs), SavedState.HeroinesMax.Default, SavedState.SlotCount);
}
