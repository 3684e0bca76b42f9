using FiveDays.Assets;

namespace FiveDays.Heroine;

/// <summary>The three tables a profile is drawn from, read afresh for each heroine.</summary>
internal sealed record ProfileTables(TextTable Hobbies, TextTable Personalities, TextTable Names)
{
    public const string HobbyPath = AssetPaths.HobbyTable;
    public const string PersonalityPath = AssetPaths.PersonalityTable;
    public const string NamePath = AssetPaths.NameTable;

    /// <summary>Rows a profile draws from: names 150 (four fields each), hobbies 74, personalities 36.</summary>
    public const int NameRows = 150;
    public const int HobbyRows = 74;
    public const int PersonalityRows = 36;

    /// <summary>Reads the hobbies, then the personalities, then the names, by their game paths.</summary>
    public static ProfileTables Load(Func<string, string> readText) =>
        new(TextTable.Parse(readText(HobbyPath)), TextTable.Parse(readText(PersonalityPath)), TextTable.Parse(readText(NamePath)));

    /// <summary>The tables that hold fewer rows or fields than a profile draws from, by path.</summary>
    public IEnumerable<string> ShortTables()
    {
        if (!Hobbies.Holds(HobbyRows, 1))
        {
            yield return HobbyPath;
        }
        if (!Personalities.Holds(PersonalityRows, 1))
        {
            yield return PersonalityPath;
        }
        if (!Names.Holds(NameRows, 4))
        {
            yield return NamePath;
        }
    }
}
