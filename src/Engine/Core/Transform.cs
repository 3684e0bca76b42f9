using System.Numerics;

namespace FiveDays.Engine.Core;

/// <summary>
/// Position, scale and rotation of a scene object relative to its parent. Rotation is Euler
/// angles in degrees, applied z first, then x, then y. World values are derived through the
/// parents and cached until something above changes.
/// </summary>
public class Transform
{
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private Vector3 localEulerAngles;
    private Matrix4x4 localToWorld;
    private bool worldDirty = true;

    internal Transform(SceneObject owner)
    {
        Object = owner;
    }

    public SceneObject Object { get; }

    public Transform? Parent => Object.Parent?.Transform;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkWorldDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkWorldDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set
        {
            localEulerAngles = value;
            MarkWorldDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get
        {
            const float toRadians = MathF.PI / 180f;
            return Quaternion.CreateFromYawPitchRoll(localEulerAngles.Y * toRadians, localEulerAngles.X * toRadians, localEulerAngles.Z * toRadians);
        }
    }

    /// <summary>Local space to the parent's space (row vectors: scale, then rotate, then move).</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = LocalMatrix;
                localToWorld = Parent is { } parent ? local * parent.LocalToWorld : local;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    /// <summary>World position; setting it moves the local position so the object lands there.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is { } parent ? parent.InverseTransformPoint(value) : value;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    /// <summary>Called when this object's local values or its place in the tree change.</summary>
    internal void MarkWorldDirty()
    {
        // A dirty transform always has dirty descendants, so an already dirty one ends the walk.
        if (worldDirty)
        {
            return;
        }
        worldDirty = true;
        var children = Object.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Transform.MarkWorldDirty();
        }
    }
}
