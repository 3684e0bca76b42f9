using FiveDays.Engine.Animation;

namespace FiveDays.Scenes;

/// <summary>How far, in clip seconds, a transition's animation has played: the looks drawn over it follow it at any speed.</summary>
internal static class TransitionClock
{
    public static float Seconds(Animator animator)
    {
        var state = animator.GetCurrentState(0);
        return state.NormalizedTime * state.Length;
    }
}
