using System.Reflection;
using FiveDays.Assets;
using FiveDays.Assets.Pipeline;
using FiveDays.Assets.Sounds;
using FiveDays.Game;
using FiveDays.Heroine;
using FiveDays.Scenes;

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

    private static IEnumerable<string> Constants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!);

    private static string WithoutExtension(string output) => output[..output.LastIndexOf('.')];
}
