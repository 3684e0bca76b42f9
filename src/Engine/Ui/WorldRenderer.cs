/*
 * Ties a world object's drawing to its enabled state: enabling registers it with the UI system,
 * disabling takes it out. While it is active, each build calls Emit with the main camera's matrix
 * and the alpha of the groups on and above the object.
 */
using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Ui;

/// <summary>Something drawn in the camera's world rather than on a canvas, sorted by layer and order.</summary>
public abstract class WorldRenderer : Core.Component
{
    private string sortingLayer = Core.SortingLayers.Default;

    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            // The lookup runs before the name is stored, so if it throws, the old layer stays.
            Host.SortingLayers.IndexOf(value);
            sortingLayer = value;
        }
    }

    public int SortingOrder { get; set; }

    public Color Color { get; set; } = Color.White;

    protected override void OnEnable() => Host.Ui.Register(this);

    protected override void OnDisable() => Host.Ui.Unregister(this);

    internal abstract void Emit(DrawList list, Matrix3x2 worldToWindow, float alpha);

    /// <summary>
    /// The given alpha multiplies the colour's own: 0.5 and 0.4 give 0.2. Mask index -1 is also
    /// what a canvas walk starts with, before any mask.
    /// </summary>
    protected DrawCommand Command(DrawKind kind, Matrix3x2 worldToWindow, RectangleF localRect, float alpha)
    {
        var transform = Widget.ToMatrix3x2(Transform.LocalToWorld) * worldToWindow;
        return new DrawCommand
        {
            Kind = kind,
            Object = Object,
            Source = this,
            Transform = transform,
            LocalRect = localRect,
            ScreenRect = Widget.Bounds(transform, localRect),
            Color = Color with { A = Color.A * alpha },
            MaskIndex = -1,
            RadialFill = 1f,
        };
    }
}
