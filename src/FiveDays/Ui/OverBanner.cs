using FiveDays.Engine.Ui;

namespace FiveDays.Ui;

/// <summary>
/// The ad banner draws over every screen's own canvases; a veil, a window or a sheet put here draws
/// on the windows' layer above it instead, so the banner dims with the rest of the picture and a
/// press on its place reaches the veil, not the ad.
/// </summary>
public static class OverBanner
{
    /// <summary>Draws <paramref name="cover"/> and what it holds as a group of its own over the banner; a higher order draws in front.</summary>
    public static Canvas Lift(SceneObject cover, int order = 0) => cover.AddComponent<Canvas>(canvas =>
    {
        canvas.SortingLayer = UIDialogView.LayerName;
        canvas.SortingOrder = order;
    });
}
