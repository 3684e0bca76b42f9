namespace FiveDays.Engine.Animation;

/// <summary>One state machine of a controller; it starts in its default state.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> states = new();

    internal AnimatorLayer(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state entered when the animator starts; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip, bool loop = false, float speed = 1f)
    {
        if (states.Any(s => s.Name == name))
        {
            throw new ArgumentException($"layer '{Name}' already has a state named '{name}'", nameof(name));
        }
        var state = new AnimatorState(this, name, clip, speed, loop);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? Find(string name) => states.Find(s => s.Name == name);

    public AnimatorState? FindByHash(int hash) => states.Find(s => s.FullPathHash == hash || s.NameHash == hash);
}
