using System.Numerics;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Ui;

/// <summary>
/// The root of a tree of widgets, drawn as one group. Canvases draw in the order of their sorting
/// layer, then their order; canvases with a camera sort among the world's sprites and texts, and
/// canvases without one draw over everything. A root canvas is the 1080 × 1920 reference picture:
/// without a camera its world space is screen pixels, with one it lies in the camera's world.
/// A canvas inside another is drawn as a group of its own.
/// </summary>
public sealed class Canvas : Core.Component
{
    private string sortingLayer = Core.SortingLayers.Default;

    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            Host.SortingLayers.IndexOf(value);
            sortingLayer = value;
        }
    }

    public int SortingOrder { get; set; }

    public Camera? Camera { get; set; }

    public bool IsRoot => Object.Parent?.GetComponentInParent<Canvas>() is null;

    internal override void OnAttach()
    {
        if (Object.Transform is not RectTransform)
        {
            throw new InvalidOperationException($"Canvas needs a widget object, and '{Object.Name}' has no RectTransform: create it with SceneObject.CreateUi");
        }
    }

    protected override void OnEnable() => Host.Ui.Register(this);

    protected override void OnDisable() => Host.Ui.Unregister(this);

    /// <summary>Places a root canvas over the screen (or the camera's view) and returns its world-to-window map.</summary>
    internal Matrix3x2 PlaceRoot(Screen screen)
    {
        var rect = Object.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight);
        if (rect.LocalEulerAngles != Vector3.Zero)
        {
            rect.LocalEulerAngles = Vector3.Zero;
        }
        var toWindow = Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, screen.Height);
        if (Camera is { } camera)
        {
            var units = camera.UnitsPerReferencePixel;
            Place(rect, new Vector3(camera.Position.X, camera.Position.Y, 0f), units);
            return camera.WorldToScreenMatrix() * toWindow;
        }
        var centre = screen.ReferenceToScreen(new Vector2(Screen.ReferenceWidth / 2f, Screen.ReferenceHeight / 2f));
        Place(rect, new Vector3(centre, 0f), screen.Scale);
        return toWindow;
    }

    private static void Place(RectTransform rect, Vector3 position, float scale)
    {
        // Only write on change so still frames keep their cached world matrices.
        if (rect.LocalPosition != position)
        {
            rect.LocalPosition = position;
        }
        var scaleVector = new Vector3(scale, scale, 1f);
        if (rect.LocalScale != scaleVector)
        {
            rect.LocalScale = scaleVector;
        }
    }
}
