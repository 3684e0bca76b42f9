using FiveDays.Engine.Storage;

namespace FiveDays.Game;

/// <summary>A 32-bit integer key of the saved data with the default every reader uses.</summary>
public sealed record IntPref(string Key, int Default)
{
    public int Read(Prefs prefs) => prefs.GetInt(Key, Default);

    /// <summary>Writes in memory only; the caller saves once its group of writes is done.</summary>
    public void Write(Prefs prefs, int value) => prefs.SetInt(Key, value);
}
