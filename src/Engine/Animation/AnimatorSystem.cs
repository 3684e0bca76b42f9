using FiveDays.Engine.Core;

namespace FiveDays.Engine.Animation;

/// <summary>Advances every running animator once a frame, after routines and delayed calls.</summary>
internal sealed class AnimatorSystem
{
    private readonly List<Animator> running = new();
    private bool anyStopped;

    public void Register(Animator animator)
    {
        if (!running.Contains(animator))
        {
            running.Add(animator);
        }
    }

    /// <summary>Leaves the animator in the list until the walk is over, so the walk never skips one.</summary>
    public void Unregister() => anyStopped = true;

    public void Advance(Time time)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = running[i];
            if (animator.IsActiveAndEnabled)
            {
                animator.Advance(time.DeltaTime);
            }
        }
        if (anyStopped)
        {
            anyStopped = false;
            running.RemoveAll(static a => !a.IsActiveAndEnabled);
        }
    }
}
