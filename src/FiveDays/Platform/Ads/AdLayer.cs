using FiveDays.Engine.Ui;

namespace FiveDays.Platform.Ads;

/// <summary>
/// The ads' own drawing layer: a canvas kept through scene loads, holding the banners and the video
/// overlay. The banner draws over every scene's own canvases but under what is lifted over it
/// (<see cref="FiveDays.Ui.OverBanner"/>: veils, windows, dialogs, sheets), which dim it with the rest
/// of the picture; the video draws over everything. Both are left out of the player's pictures (F12,
/// the share picture). After every Update of a frame it lets the service answer what is due.
/// </summary>
internal sealed class AdLayer : Component
{
    public const string ObjectName = "Ads";

    /// <summary>Far above any scene's canvases on the scenes' own layer.</summary>
    public const int SortingOrder = 30000;

    public StandInAds Service { get; private set; } = null!;

    public static AdLayer Create(EngineHost host, StandInAds service)
    {
        var root = SceneObject.CreateUi(host, ObjectName);
        host.Scenes.KeepAcrossScenes(root);
        root.AddComponent<Canvas>(canvas =>
        {
            // On the camera, as the scenes' canvases are, so it sorts among them and under the layers above.
            canvas.Camera = host.MainCamera;
            canvas.SortingLayer = SortingLayers.Default;
            canvas.SortingOrder = SortingOrder;
        });
        root.AddComponent<LeftOutOfPictures>();
        return root.AddComponent<AdLayer>(layer => layer.Service = service);
    }

    protected override void LateUpdate() => Service.Pump();
}
