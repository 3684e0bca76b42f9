using System.Numerics;

namespace CAction;

/// <summary>
/// Turns a scene object between two local rotations given as Euler angles in degrees. Each angle is eased
/// on its own, so 350 to 10 turns back through 180 unless the easing wraps, as <see cref="Easing.Clerp"/> does.
/// </summary>
public class Rotate : InterpolateAction<Vector3>
{
    public SceneObject Target;

    // The name is the game's own.
#pragma warning disable IDE1006
    /// <summary>The target's local Euler angles when the action was made.</summary>
    protected Vector3 _Value;
#pragma warning restore IDE1006

    public Rotate(SceneObject target, float second, Vector3 start, Vector3 end, Easing.Func? easeF = null)
        : base(second, start, end, easeF)
    {
        Target = target;
        _Value = target.Transform.LocalEulerAngles;
    }

    public static Rotate Create(SceneObject target, float second, Vector3 start, Vector3 end, Easing.Func? easeF = null) =>
        new(target, second, start, end, easeF);

    protected override void Interpolate(Vector3 start, Vector3 end, float f) =>
        Target.Transform.LocalEulerAngles = new Vector3(_EaseFunc(start.X, end.X, f), _EaseFunc(start.Y, end.Y, f), _EaseFunc(start.Z, end.Z, f));
}
