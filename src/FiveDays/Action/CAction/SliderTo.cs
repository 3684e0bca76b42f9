namespace CAction;

/// <summary>Runs a fill amount or slider value from what it is when the action is made.</summary>
public sealed class SliderTo : Slider
{
    public SliderTo(SceneObject target, float second, float end, Easing.Func? easeF = null)
        : base(target, second, 0f, end, easeF)
    {
        Start = _Value;
    }

    public static SliderTo Create(SceneObject target, float second, float end, Easing.Func? easeF = null) =>
        new(target, second, end, easeF);
}
