using System.Numerics;

namespace CAction;

/// <summary>Moves in the parent's space by an offset from where the target is when the action is made.</summary>
public static class MoveLocalPlus
{
    public static Move Create(SceneObject target, float second, Vector3 add, Easing.Func? easeF = null)
    {
        var from = target.Transform.LocalPosition;
        return MoveLocal.Create(target, second, from, from + add, easeF);
    }

    public static Move CreateWithSpeed(SceneObject target, float speed, Vector3 add, Easing.Func? easeF = null)
    {
        var from = target.Transform.LocalPosition;
        return MoveLocal.Create(target, add.Length() / speed, from, from + add, easeF);
    }
}
