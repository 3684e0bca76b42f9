using FiveDays.Engine.Storage;

namespace FiveDays.Game;

/// <summary>A string key of the saved data with the default every reader uses.</summary>
public sealed record StringPref(string Key, string Default)
{
    public string Read(Prefs prefs) => prefs.GetString(Key, Default);

    /// <summary>Writes in memory only; the caller saves once its group of writes is done.</summary>
    public void Write(Prefs prefs, string value) => prefs.SetString(Key, value);
}
