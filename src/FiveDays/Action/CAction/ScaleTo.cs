using System.Numerics;

namespace CAction;

/// <summary>Scales from the target's local scale when the action is made.</summary>
public static class ScaleTo
{
    public static Scale Create(SceneObject target, float second, Vector3 end, Easing.Func? easeF = null) =>
        Scale.Create(target, second, target.Transform.LocalScale, end, easeF);
}
