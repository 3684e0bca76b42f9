using System.Numerics;

namespace CAction;

/// <summary>Moves in the parent's space from where the target is when the action is made.</summary>
public static class MoveLocalTo
{
    public static Move Create(SceneObject target, float second, Vector3 end, Easing.Func? easeF = null) =>
        MoveLocal.Create(target, second, target.Transform.LocalPosition, end, easeF);

    public static Move CreateWithSpeed(SceneObject target, float speed, Vector3 end, Easing.Func? easeF = null) =>
        MoveLocal.CreateWithSpeed(target, speed, target.Transform.LocalPosition, end, easeF);
}
