using System.Reflection;
using FiveDays.Assets;
using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Sounds;
using FiveDays.Game;
using FiveDays.Heroine;
using FiveDays.Scenes;
using FiveDays.Tests.Heroine;

namespace FiveDays.Tests.Startup;

/// <summary>
/// The compiler checks that the game and the producers spell a path alike; this checks that some
/// job of the generator actually makes each path the game can ask for.
/// </summary>
public sealed class AssetPathTests
{
    private static readonly string[] Outputs = AssetCatalog.Discover().Jobs.SelectMany(job => job.Outputs).ToArray();

    private static readonly HashSet<string> GamePaths = Outputs.Select(WithoutExtension).ToHashSet(StringComparer.Ordinal);

    [Fact]
    public void Every_named_path_is_a_file_or_a_folder_of_the_pack()
    {
        var named = Constants(typeof(AssetPaths)).Concat(Constants(typeof(SoundPaths))).Where(path => !path.StartsWith('.')).ToArray();

        Assert.Contains(AssetPaths.SettingsKnob, named);
        Assert.All(named, path => Assert.True(path.EndsWith('/') ? Outputs.Any(output => output.StartsWith(path, StringComparison.Ordinal)) : GamePaths.Contains(path), $"no job makes '{path}'"));
    }

    [Fact]
    public void Every_numbered_picture_the_game_can_ask_for_is_made()
    {
        string[] asked =
        [
            .. Enumerable.Range(0, QuestionTable.BackgroundCodes.Length).Select(QuestionTable.BackgroundPath),
            ResultScene.Background,
            // The heroine's comment is drawn from 1 up to 33 and her name from the 150 rows of the name table.
            .. Enumerable.Range(1, 33).Select(AssetPaths.Comment),
            .. Enumerable.Range(0, 150).Select(HeroineComposer.NamePicture),
        ];

        Assert.All(asked, path => Assert.True(GamePaths.Contains(path), $"no job makes '{path}'"));
    }

    [Fact]
    public void Every_part_a_composed_heroine_names_is_made()
    {
        var tables = ProfileTables.Load(path => string.Join('\n', Enumerable.Range(0, 150).Select(n => $"{n},a,b,c")));
        var random = new Random(7);
        var asked = new HashSet<string>(StringComparer.Ordinal);
        // Many random heroines, then one of only the lowest and one of only the highest draws.
        Func<int, int, int>[] draws = [.. Enumerable.Repeat<Func<int, int, int>>(random.Next, 2000), (min, _) => min, (_, max) => max - 1];
        foreach (var draw in draws)
        {
            var sink = new RecordSink();
            HeroineComposer.Compose(Enumerable.Range(0, 9).Select(_ => random.Next(0, 4)).ToArray(), tables, draw, sink);
            asked.UnionWith(new[] { "name", "toke", "hair1", "hair2", "body", "cloth", "acce", "eye1", "brows1", "mouth1" }
                .Select(field => sink.Record[field]).Where(path => path != HeroineComposer.NoAccessory));
        }

        Assert.Contains(AssetPaths.FaceSheet(2), asked);
        Assert.All(asked, path => Assert.True(GamePaths.Contains(path), $"no job makes '{path}'"));
    }

    private static IEnumerable<string> Constants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!);

    private static string WithoutExtension(string output) => output[..output.LastIndexOf('.')];
}
