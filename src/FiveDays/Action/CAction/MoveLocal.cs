/*
 * Hands its arguments to Move with the coordinate space fixed to Local; MoveLocalPlus and
 * MoveLocalTo call it after reading the target's current LocalPosition for the start.
 */
using System.Numerics;

namespace CAction;

/// <summary>Moves in the parent's space.</summary>
public static class MoveLocal
{
    public static Move Create(SceneObject target, float second, Vector3 start, Vector3 end, Easing.Func? easeF = null) =>
        Move.Create(target, second, start, end, easeF, Move.CroodinateSpace.Local);

    public static Move CreateWithSpeed(SceneObject target, float speed, Vector3 start, Vector3 end, Easing.Func? easeF = null) =>
        Move.CreateWithSpeed(target, speed, start, end, easeF, Move.CroodinateSpace.Local);
}
