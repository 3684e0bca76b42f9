namespace FiveDays;

/// <summary>
/// The names the game puts on the player's machine. Both are part of what is stored there: a
/// change to either leaves every player's saved data behind.
/// </summary>
public static class ProductNames
{
    /// <summary>The folder of the saved data, the asset cache and the share pictures.</summary>
    public const string Folder = "five-days";

    /// <summary>The first word of the store file.</summary>
    public const string StoreHeader = "FIVEDAYS-PREFS";
}
