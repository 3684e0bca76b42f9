namespace CAction;

/// <summary>
/// A timed effect advanced by the frame's elapsed time. <see cref="Apply"/> returns a negative value while
/// the action runs; once it has finished, the part of the given time it did not need (0 or more), which
/// the owner hands to whatever runs next so chains keep their length at any frame rate.
/// </summary>
public abstract class Action
{
    /// <summary>Puts the action back to its start state.</summary>
    public abstract void Init();

    public abstract float Apply(float deltaTime);

    public virtual void Stop()
    {
    }
}
