using System.Numerics;

namespace CAction;

/// <summary>Moves a widget by its anchored position; z of the given vectors is not used.</summary>
public static class MoveAnchorPos
{
    public static Move Create(SceneObject target, float second, Vector3 start, Vector3 end, Easing.Func? easeF = null) =>
        Move.Create(target, second, start, end, easeF, Move.CroodinateSpace.AnchorPos);

    public static Move CreateWithSpeed(SceneObject target, float speed, Vector3 start, Vector3 end, Easing.Func? easeF = null) =>
        Move.CreateWithSpeed(target, speed, start, end, easeF, Move.CroodinateSpace.AnchorPos);
}
