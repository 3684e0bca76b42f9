namespace CAction;

/// <summary>Hands each frame's eased fraction, from 0 to 1, to a callback that writes whatever it likes.</summary>
public sealed class CustomInterpolate : InterpolateAction<bool>
{
    // The name is the game's own.
#pragma warning disable IDE1006
    private readonly System.Action<float> _FuncInterpolate;
#pragma warning restore IDE1006

    // Start and end are unused placeholders: the callback owns the values.
    public CustomInterpolate(float second, System.Action<float> func, Easing.Func? easeF = null)
        : base(second, false, false, easeF)
    {
        _FuncInterpolate = func;
    }

    public static CustomInterpolate Create(float second, System.Action<float> func, Easing.Func? easeF = null) =>
        new(second, func, easeF);

    /// <summary>The fraction is shaped by the easing function, so an easing given here is not silently ignored.</summary>
    protected override void Interpolate(bool start, bool end, float f) => _FuncInterpolate(_EaseFunc(0f, 1f, f));
}
