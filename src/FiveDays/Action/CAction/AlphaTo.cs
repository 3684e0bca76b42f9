namespace CAction;

/// <summary>Fades from the alpha the target has when the action is made.</summary>
public sealed class AlphaTo : Alpha
{
    public AlphaTo(SceneObject target, float second, float end, Easing.Func? easeF = null)
        : base(target, second, 0f, end, easeF)
    {
        Start = _Color.A;
    }

    public static AlphaTo Create(SceneObject target, float second, float end, Easing.Func? easeF = null) =>
        new(target, second, end, easeF);
}
