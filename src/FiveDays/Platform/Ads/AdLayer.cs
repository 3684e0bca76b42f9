using FiveDays.Engine.Ui;

namespace FiveDays.Platform.Ads;

/// <summary>
/// The ads' own drawing layer: a canvas kept through scene loads and drawn over every scene and
/// dialog, holding the banners and the video overlay, and left out of the player's pictures. After every Update of a frame it lets the
/// service answer what is due.
/// </summary>
internal sealed class AdLayer : Component
{
    public const string ObjectName = "Ads";

    /// <summary>Far above any scene's canvases; the video overlay sorts one above.</summary>
    public const int SortingOrder = 30000;

    public StandInAds Service { get; private set; } = null!;

    public static AdLayer Create(EngineHost host, StandInAds service)
    {
        var root = SceneObject.CreateUi(host, ObjectName);
        host.Scenes.KeepAcrossScenes(root);
        var layers = host.SortingLayers.Names;
        root.AddComponent<Canvas>(canvas =>
        {
            canvas.SortingLayer = layers[^1];
            canvas.SortingOrder = SortingOrder;
        });
        root.AddComponent<LeftOutOfPictures>();
        return root.AddComponent<AdLayer>(layer => layer.Service = service);
    }

    protected override void LateUpdate() => Service.Pump();
}
