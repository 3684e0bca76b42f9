using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Backgrounds;

/// <summary>The full-screen backgrounds of the question screen, one job per picture.</summary>
public sealed class BackgroundProducer : IAssetProducer
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>
    /// Background codes with their scenes and what each costs to draw; the seat change shows BG001
    /// again, so there is no BG005.
    /// </summary>
    private static readonly (string Code, Action<Painter> Draw, double Cost)[] Scenes =
    [
        ("001", ClassroomScene.Draw, 18),
        ("002", CorridorScene.Draw, 12),
        ("003", GymScene.Draw, 10),
        ("004", ShoppingStreetScene.Draw, 10),
        ("006", ClubRoomScene.Draw, 10),
        ("007", SchoolGateScene.Draw, 10),
        ("008", CleaningScene.Draw, 13),
        ("009", BedroomScene.Draw, 7),
    ];

    public IEnumerable<AssetJob> Jobs() => Scenes.Select(scene =>
    {
        var path = AssetPaths.Background(scene.Code) + AssetPaths.Png;
        return new AssetJob($"background BG{scene.Code}", [path], () => [new AssetFile(path, Png.Draw(Width, Height, canvas => scene.Draw(new Painter(canvas))))]) { Cost = scene.Cost };
    });
}
