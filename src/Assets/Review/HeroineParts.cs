using System.Globalization;
using FiveDays.Engine.Core;

namespace FiveDays.Assets.Review;

/// <summary>
/// The pictures of one composed heroine, drawn from random answers by the game's composition rules:
/// the same draws in the same order, the same sheet numbers and sprite names.
/// </summary>
internal sealed record HeroineParts
{
    private const string Chara = "RawDate/png/Chara/";

    public required string Answers { get; init; }

    public required string NamePlate { get; init; }

    public required string Comment { get; init; }

    public required string BackHair { get; init; }

    public required string Body { get; init; }

    public required string Clothes { get; init; }

    public required (string Sheet, string Sprite) Eyes { get; init; }

    public required (string Sheet, string Sprite) Brows { get; init; }

    public required (string Sheet, string Sprite) Mouth { get; init; }

    public required string FrontHair { get; init; }

    /// <summary>The accessory picture, or null for a heroine without one.</summary>
    public required string? Accessory { get; init; }

    public static HeroineParts Draw(GameRandom random)
    {
        var a = new int[9];
        for (var k = 0; k < a.Length; k++)
        {
            a[k] = random.Range(0, 4);
        }
        var nameRow = random.Range(0, 150);
        // Birthday, height, bust, waist, hips, hobby and personality: drawn only to keep the game's order of draws.
        int[][] profile = [[0, 365], [150, 171], [70, 96], [50, 81], [80, 91], [0, 74], [0, 36]];
        foreach (var range in profile)
        {
            random.Range(range[0], range[1]);
        }
        var r = nameRow + 1;
        var namePlate = "RawDate/png/Text/name_" + r.ToString(r <= 99 ? "000" : "0000", CultureInfo.InvariantCulture);
        var comment = $"RawDate/png/Text/comment_{random.Range(1, 34):000}";

        var eyeTable = PartTables.Eyes[a[1]];
        var eye = eyeTable[random.Range(0, eyeTable.Length)];
        var colour = a[2] + 1;
        var eyeSheet = eye <= 6 ? 1 : eye == 7 ? (colour == 4 ? 2 : 1) : 2;
        if (eye >= 13)
        {
            colour = 1;
        }

        var hair = PartTables.Hair[a[5]][random.Range(0, 8)];
        var variant = hair <= 16 ? random.Range(1, 5) : random.Range(1, 7);
        var body = a[0] switch { 0 => 1, 1 => 5, 2 => 2, _ => 3 + random.Range(0, 2) };
        var clothesTable = PartTables.Clothes[a[7]];
        var clothes = clothesTable[random.Range(0, clothesTable.Length)];
        var browsTable = PartTables.Brows[a[4]];
        var brows = browsTable[random.Range(0, browsTable.Length)];
        var mouthTable = PartTables.Mouths[a[3]];
        var mouth = mouthTable[random.Range(0, mouthTable.Length)];
        string? accessory = null;
        if (random.Range(0, 2) == 1)
        {
            var table = PartTables.Accessories[a[8]];
            accessory = $"{Chara}acce_{table[random.Range(0, table.Length)]:000}";
        }
        return new HeroineParts
        {
            Answers = string.Concat(a),
            NamePlate = namePlate,
            Comment = comment,
            BackHair = $"{Chara}b_hair_{hair:000}_{variant:000}",
            Body = $"{Chara}body_{body:000}",
            Clothes = $"{Chara}clothes_{clothes:000}",
            Eyes = ($"{Chara}eye_mouth{eyeSheet}", $"eye_{eye:000}{colour:000}"),
            Brows = ($"{Chara}eye_mouth{brows / 7 + 1}", $"brows_{brows:000}"),
            Mouth = ($"{Chara}eye_mouth1", $"mouth_{mouth:000}"),
            FrontHair = $"{Chara}f_hair_{hair:000}",
            Accessory = accessory,
        };
    }
}
