using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Backgrounds;

/// <summary>The full-screen backgrounds of the question screen, one job per picture.</summary>
public sealed class BackgroundProducer : IAssetProducer
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>Background codes with their scenes; the seat change shows BG001 again, so there is no BG005.</summary>
    private static readonly (string Code, Action<Painter> Draw)[] Scenes =
    [
        ("BG001", ClassroomScene.Draw),
        ("BG002", CorridorScene.Draw),
        ("BG003", GymScene.Draw),
        ("BG004", ShoppingStreetScene.Draw),
        ("BG006", ClubRoomScene.Draw),
        ("BG007", SchoolGateScene.Draw),
        ("BG008", CleaningScene.Draw),
        ("BG009", BedroomScene.Draw),
    ];

    public IEnumerable<AssetJob> Jobs() => Scenes.Select(scene =>
    {
        var path = $"RawDate/png/{scene.Code}.png";
        return new AssetJob($"background {scene.Code}", [path], () => [new AssetFile(path, Png.Draw(Width, Height, canvas => scene.Draw(new Painter(canvas))))]);
    });
}
