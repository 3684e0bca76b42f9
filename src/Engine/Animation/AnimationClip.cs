namespace FiveDays.Engine.Animation;

/// <summary>Curves over properties of an object tree, and events at set times, over a length in seconds.</summary>
public sealed class AnimationClip(string name, float length)
{
    private readonly List<CurveBinding> curves = new();
    private readonly List<AnimationEvent> events = new();

    public string Name { get; } = name;

    public float Length { get; } = length;

    public IReadOnlyList<CurveBinding> Curves => curves;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip Curve(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        curves.Add(new CurveBinding(path, property, new AnimationCurve(keys)));
        return this;
    }

    public AnimationClip Event(float time, string functionName)
    {
        var index = events.FindLastIndex(e => e.Time <= time) + 1;
        events.Insert(index, new AnimationEvent(time, functionName));
        return this;
    }
}
