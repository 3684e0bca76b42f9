using CAction;

namespace FiveDays.Tests.Action;

/// <summary>An interpolation onto nothing: it records each value it would write.</summary>
internal sealed class Probe(float second, float start = 0f, float end = 1f, Easing.Func? easeF = null)
    : InterpolateAction<float>(second, start, end, easeF)
{
    public List<float> Written { get; } = new();

    protected override void Interpolate(float start, float end, float f) => Written.Add(_EaseFunc(start, end, f));
}
