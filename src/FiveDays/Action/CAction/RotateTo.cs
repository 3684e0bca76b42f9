using System.Numerics;

namespace CAction;

/// <summary>Turns from the target's local rotation when the action is made.</summary>
public sealed class RotateTo : Rotate
{
    public RotateTo(SceneObject target, float second, Vector3 end, Easing.Func? easeF = null)
        : base(target, second, Vector3.Zero, end, easeF)
    {
        Start = _Value;
    }

    public static RotateTo Create(SceneObject target, float second, Vector3 end, Easing.Func? easeF = null) =>
        new(target, second, end, easeF);
}
