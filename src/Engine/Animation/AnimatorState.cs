namespace FiveDays.Engine.Animation;

/// <summary>A state of a layer: a clip played at a speed, once or looping, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(AnimatorLayer layer, string name, AnimationClip? clip, float speed, bool loop)
    {
        Layer = layer;
        Name = name;
        Clip = clip;
        Speed = speed;
        Loop = loop;
        FullPath = layer.Name + "." + name;
        FullPathHash = AnimatorHash.Of(FullPath);
        NameHash = AnimatorHash.Of(name);
    }

    public AnimatorLayer Layer { get; }

    public string Name { get; }

    /// <summary>"Layer name.State name".</summary>
    public string FullPath { get; }

    public int FullPathHash { get; }

    public int NameHash { get; }

    public AnimationClip? Clip { get; }

    public float Speed { get; }

    public bool Loop { get; }

    /// <summary>Seconds of one play-through at speed 1; a state without a clip lasts one second.</summary>
    public float Length => Clip is { Length: > 0f } clip ? clip.Length : 1f;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorTransition AddTransition(AnimatorState destination, float? exitTime = null, params AnimatorCondition[] conditions)
    {
        if (destination.Layer != Layer)
        {
            throw new ArgumentException($"a transition from '{FullPath}' must stay on its layer, not go to '{destination.FullPath}'", nameof(destination));
        }
        var transition = new AnimatorTransition(destination, exitTime, conditions);
        transitions.Add(transition);
        return transition;
    }

    public override string ToString() => FullPath;
}
