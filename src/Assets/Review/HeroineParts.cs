using FiveDays.Assets.Text;
using FiveDays.Engine.Core;
using FiveDays.Heroine;

namespace FiveDays.Assets.Review;

/// <summary>
/// The pictures of one heroine composed from random answers by the game's own composition, so the
/// sheet asks the pack for exactly the paths and sprite names the game would.
/// </summary>
internal sealed record HeroineParts
{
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

    /// <summary>The profile tables as committed beside the generator, which the pack copies.</summary>
    public static ProfileTables CommittedTables() =>
        ProfileTables.Load(path => File.ReadAllText(TableProducer.SourcePath(path[(path.LastIndexOf('/') + 1)..])));

    public static HeroineParts Draw(GameRandom random, ProfileTables tables)
    {
        var answers = new int[9];
        for (var k = 0; k < answers.Length; k++)
        {
            answers[k] = random.Range(0, 4);
        }
        var parts = new Collector();
        HeroineComposer.Compose(answers, tables, random.Range, parts);
        return new HeroineParts
        {
            Answers = string.Concat(answers),
            NamePlate = parts.Pictures["name"],
            Comment = parts.Pictures["toke"],
            BackHair = parts.Pictures["hair1"],
            Body = parts.Pictures["body"],
            Clothes = parts.Pictures["cloth"],
            Eyes = parts.Sprites["eye1"],
            Brows = parts.Sprites["brows1"],
            Mouth = parts.Sprites["mouth1"],
            FrontHair = parts.Pictures["hair2"],
            Accessory = parts.Pictures["acce"] is var acce && acce != HeroineComposer.NoAccessory ? acce : null,
        };
    }

    /// <summary>Keeps the pictures and sprites of a composition; the profile texts are not drawn on the sheet.</summary>
    private sealed class Collector : IHeroineSink
    {
        public Dictionary<string, string> Pictures { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, (string Sheet, string Sprite)> Sprites { get; } = new(StringComparer.Ordinal);

        public void Text(string field, string text)
        {
        }

        public void Picture(string field, string path) => Pictures[field] = path;

        public void SheetSprite(string sheetField, string sheetPath, string spriteField, string spriteName) => Sprites[sheetField] = (sheetPath, spriteName);
    }
}
