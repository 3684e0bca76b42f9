using System.Globalization;
using FiveDays.Assets;

namespace FiveDays.Heroine;

/// <summary>
/// Composes a heroine from the nine answers and a series of draws: the profile from the three tables
/// and fixed ranges, the parts from the tables the answers choose. The draws come in one fixed order,
/// so one seed gives one heroine.
/// </summary>
/// <remarks>Each draw is draw(min, max): a uniform integer from min up to max − 1.</remarks>
internal static class HeroineComposer
{
    public const string NoAccessory = "0";
    private static readonly string MouthSheet = AssetPaths.FaceSheet(1);

    private static readonly DateTime FirstBirthday = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <param name="answers">The nine answers as numbers 0 to 3.</param>
    public static void Compose(IReadOnlyList<int> answers, ProfileTables tables, Func<int, int, int> draw, IHeroineSink sink)
    {
        if (answers.Count != 9 || answers.Any(a => a is < 0 or > 3))
        {
            throw new ArgumentException("a heroine is composed from nine answers 0 to 3", nameof(answers));
        }
        var n = draw(0, ProfileTables.NameRows);
        sink.Text("prof1", tables.Names.Field(n, 1) + " " + tables.Names.Field(n, 3));
        // 2000 is a leap year: 29 February can come up, 31 December never does.
        var birthday = FirstBirthday.AddDays(draw(0, 365));
        sink.Text("prof2", birthday.ToString("MM", CultureInfo.InvariantCulture) + "月" + birthday.ToString("dd", CultureInfo.InvariantCulture) + "日");
        sink.Text("prof3", Number(draw(150, 171)) + "cm");
        var bust = draw(70, 96);
        var waist = draw(50, 81);
        var hips = draw(80, 91);
        sink.Text("prof4", "B" + Number(bust) + "/W" + Number(waist) + "/H" + Number(hips));
        sink.Text("prof5", tables.Hobbies.Field(draw(0, ProfileTables.HobbyRows), 0));
        sink.Text("prof6", tables.Personalities.Field(draw(0, ProfileTables.PersonalityRows), 0));
        sink.Picture("name", NamePicture(n));
        sink.Picture("toke", AssetPaths.Comment(draw(1, 34)));

        var eye = Pick(PartTables.Eyes[answers[1]], draw);
        var colour = answers[2] + 1;
        var eyeSheet = EyeSheet(eye, colour);
        // Eyes 13 and 14 come in one colour only.
        if (eye >= 13)
        {
            colour = 1;
        }
        sink.SheetSprite("eye1", AssetPaths.FaceSheet(eyeSheet), "eye2", "eye_" + Padded(eye) + Padded(colour));

        var hair = PartTables.Hair[answers[5]][draw(0, 8)];
        var variant = hair <= 16 ? draw(1, 5) : draw(1, 7);
        sink.Picture("hair1", AssetPaths.BackHair(hair, variant));
        sink.Picture("hair2", AssetPaths.FrontHair(hair));

        var body = answers[0] switch { 0 => 1, 1 => 5, 2 => 2, _ => 3 + draw(0, 2) };
        sink.Picture("body", AssetPaths.Body(body));
        sink.Picture("cloth", AssetPaths.Clothes(Pick(PartTables.Clothes[answers[7]], draw)));

        var brows = Pick(PartTables.Brows[answers[4]], draw);
        sink.SheetSprite("brows1", AssetPaths.FaceSheet(brows / 7 + 1), "brows2", "brows_" + Padded(brows));
        sink.SheetSprite("mouth1", MouthSheet, "mouth2", "mouth_" + Padded(Pick(PartTables.Mouths[answers[3]], draw)));

        sink.Picture("acce", draw(0, 2) == 1 ? AssetPaths.Accessory(Pick(PartTables.Accessories[answers[8]], draw)) : NoAccessory);
    }

    /// <summary>Name row n has picture n + 1: three digits up to 99, four from 100 on.</summary>
    public static string NamePicture(int row)
    {
        return AssetPaths.NamePlate(row + 1);
    }

    /// <summary>Eyes 1 to 6 are on sheet 1, 8 and up on sheet 2; eye 7 only in colour 4 is on sheet 2.</summary>
    private static int EyeSheet(int eye, int colour) =>
        eye <= 6 || (eye == 7 && colour != 4) ? 1 : 2;

    private static int Pick(int[] table, Func<int, int, int> draw) => table[draw(0, table.Length)];

    private static string Padded(int number) => number.ToString("000", CultureInfo.InvariantCulture);

    private static string Number(int number) => number.ToString(CultureInfo.InvariantCulture);
}
