using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Ui;

/// <summary>
/// The transform of a widget: a rectangle placed inside its parent's rectangle. The anchors are
/// fractions of the parent's rectangle; the pivot is the fraction of this rectangle that sits on
/// the anchored position. The size is the anchors' span of the parent plus <see cref="SizeDelta"/>,
/// so with both anchors equal, SizeDelta is the size.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 pivot = Half;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 anchoredPosition;
    private float localZ;

    internal RectTransform(SceneObject owner)
        : base(owner)
    {
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>Where the pivot sits, measured from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>The size in local units.</summary>
    public Vector2 Size => ParentSize() * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>This rectangle in its own local space; the pivot is the origin.</summary>
    public RectangleF Rect
    {
        get
        {
            var size = Size;
            return new RectangleF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var reference = AnchorReference();
            return new Vector3(reference.X + anchoredPosition.X, reference.Y + anchoredPosition.Y, localZ);
        }
        set
        {
            var reference = AnchorReference();
            anchoredPosition = new Vector2(value.X - reference.X, value.Y - reference.Y);
            localZ = value.Z;
            MarkWorldDirty();
        }
    }

    /// <summary>Makes the size exactly <paramref name="size"/> whatever the anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize() * (anchorMax - anchorMin);

    /// <summary>Fills the parent's rectangle, inset by nothing.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        MarkWorldDirty();
    }

    /// <summary>Anchors both corners at one point of the parent (0..1) with the pivot there too.</summary>
    public void Anchor(Vector2 point)
    {
        anchorMin = point;
        anchorMax = point;
        pivot = point;
        MarkWorldDirty();
    }

    private RectangleF ParentRect() => Parent is RectTransform parent ? parent.Rect : RectangleF.Empty;

    private Vector2 ParentSize()
    {
        var rect = ParentRect();
        return new Vector2(rect.Width, rect.Height);
    }

    private Vector2 AnchorReference()
    {
        var parent = ParentRect();
        var fraction = anchorMin + (anchorMax - anchorMin) * pivot;
        return new Vector2(parent.X + parent.Width * fraction.X, parent.Y + parent.Height * fraction.Y);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }
        field = value;
        // Children are placed against this rectangle, so they move too.
        MarkWorldDirty();
    }
}
