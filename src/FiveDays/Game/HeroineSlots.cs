using System.Globalization;
using FiveDays.Engine.Storage;

namespace FiveDays.Game;

/// <summary>
/// Where heroines are kept: the current heroine under "keySaveHeroineNow_" + field, favourite slot NN
/// under the same key + "_NN". Every operation writes in memory only, so a caller can make a whole
/// group of writes (a deletion that moves the later slots down and writes the new count) and then
/// one Save, which lands on disk as one step.
/// </summary>
public static class HeroineSlots
{
    public const string KeyPrefix = "keySaveHeroineNow_";

    public static string CurrentKey(string field) => KeyPrefix + field;

    public static string SlotKey(string field, int slot)
    {
        if (slot is < 0 or >= SavedState.SlotCount)
        {
            throw new ArgumentOutOfRangeException(nameof(slot), slot, $"slots are numbered 0 to {SavedState.SlotCount - 1}");
        }
        return KeyPrefix + field + "_" + slot.ToString("00", CultureInfo.InvariantCulture);
    }

    public static HeroineRecord LoadCurrent(Prefs prefs) => Load(prefs, CurrentKey);

    public static void StoreCurrent(Prefs prefs, HeroineRecord record) => Store(prefs, record, CurrentKey);

    public static HeroineRecord LoadSlot(Prefs prefs, int slot) => Load(prefs, field => SlotKey(field, slot));

    public static void StoreSlot(Prefs prefs, int slot, HeroineRecord record) => Store(prefs, record, field => SlotKey(field, slot));

    public static void ClearSlot(Prefs prefs, int slot) => StoreSlot(prefs, slot, new HeroineRecord());

    /// <summary>Moves slot NN + 1 to NN and clears NN + 1.</summary>
    public static void MoveDown(Prefs prefs, int slot)
    {
        StoreSlot(prefs, slot, LoadSlot(prefs, slot + 1));
        ClearSlot(prefs, slot + 1);
    }

    /// <summary>The lowest slot whose name reads "0", or null when all are taken.</summary>
    public static int? FindFreeSlot(Prefs prefs)
    {
        for (var slot = 0; slot < SavedState.SlotCount; slot++)
        {
            if (prefs.GetString(SlotKey(HeroineRecord.FieldNames[0], slot), HeroineRecord.Empty) == HeroineRecord.Empty)
            {
                return slot;
            }
        }
        return null;
    }

    private static HeroineRecord Load(Prefs prefs, Func<string, string> key)
    {
        var record = new HeroineRecord();
        for (var i = 0; i < record.Count; i++)
        {
            record[i] = prefs.GetString(key(HeroineRecord.FieldNames[i]), HeroineRecord.Empty);
        }
        return record;
    }

    private static void Store(Prefs prefs, HeroineRecord record, Func<string, string> key)
    {
        for (var i = 0; i < record.Count; i++)
        {
            prefs.SetString(key(HeroineRecord.FieldNames[i]), record[i]);
        }
    }
}
