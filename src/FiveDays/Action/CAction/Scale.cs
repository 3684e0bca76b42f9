/*
 * Writes the target's LocalScale from a start, an end and a fraction; ScaleTo builds on it with
 * the current scale as start.
 */
using System.Numerics;

namespace CAction;

/// <summary>Scales a scene object between two local scales.</summary>
public sealed class Scale : InterpolateAction<Vector3>
{
    public SceneObject Target;

    public Scale(SceneObject target, float second, Vector3 start, Vector3 end, Easing.Func? easeF = null)
        : base(second, start, end, easeF)
    {
        Target = target;
    }

    public static Scale Create(SceneObject target, float second, Vector3 start, Vector3 end, Easing.Func? easeF = null) =>
        new(target, second, start, end, easeF);

    /// <summary>
    /// The axes share one fraction, so an overshooting easing such as BackOut carries the scale
    /// past end.
    /// </summary>
    protected override void Interpolate(Vector3 start, Vector3 end, float f) =>
        Target.Transform.LocalScale = new Vector3(_EaseFunc(start.X, end.X, f), _EaseFunc(start.Y, end.Y, f), _EaseFunc(start.Z, end.Z, f));
}
