using FiveDays.Engine.Animation;
using GodTouches;

namespace FiveDays.Scenes;

/// <summary>Plays its transition quickly while the reader skips, at its own pace otherwise.</summary>
internal sealed class TransitionPace : Component
{
    private Animator animator = null!;

    public QuickMenu Menu { get; set; } = null!;

    protected override void Awake() => animator = GetComponent<Animator>()!;

    // Set as it starts too: the pace it last played at must not carry over into its next showing.
    protected override void OnEnable() => Pace();

    protected override void Update() => Pace();

    private void Pace() => animator.Speed = Menu.Skipping ? QuickMenu.SkipTransitionSpeed : 1f;
}
