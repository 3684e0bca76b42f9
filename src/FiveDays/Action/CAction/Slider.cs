using FiveDays.Engine.Ui;
using UiSlider = FiveDays.Engine.Ui.Slider;

namespace CAction;

/// <summary>Runs the fill amount of an image, or else the value of a slider, between two values.</summary>
public class Slider : InterpolateAction<float>
{
    public SceneObject Target;

    // The names are the game's own.
#pragma warning disable IDE1006
    protected Image? _TargetSprite;
    protected UiSlider? _TargetSlider;
    /// <summary>The fill amount or slider value when the action was made; 0 with neither.</summary>
    protected float _Value;
#pragma warning restore IDE1006

    public Slider(SceneObject target, float second, float start, float end, Easing.Func? easeF = null)
        : base(second, start, end, easeF)
    {
        Target = target;
        _TargetSprite = target.GetComponent<Image>();
        if (_TargetSprite is not null)
        {
            _Value = _TargetSprite.FillAmount;
            return;
        }
        _TargetSlider = target.GetComponent<UiSlider>();
        if (_TargetSlider is not null)
        {
            _Value = _TargetSlider.Value;
        }
    }

    public static Slider Create(SceneObject target, float second, float start, float end, Easing.Func? easeF = null) =>
        new(target, second, start, end, easeF);

    protected override void Interpolate(float start, float end, float f)
    {
        var v = _EaseFunc(start, end, f);
        if (_TargetSprite is not null)
        {
            _TargetSprite.FillAmount = v;
        }
        else if (_TargetSlider is not null)
        {
            _TargetSlider.Value = v;
        }
    }
}
