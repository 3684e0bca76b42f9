using FiveDays.Engine.Ui;

namespace FiveDays.Scenes;

/// <summary>
/// Fades an answer button in when it is shown (its width scaled up from nothing), a little after
/// the one before it, so the four answers arrive one by one instead of all at once.
/// </summary>
internal sealed class AnswerFadeIn : Component
{
    private const float Seconds = 0.22f;

    private AlphaGroup group = null!;
    private bool shown;
    private float since;

    /// <summary>How long after the answers appear this one starts to fade in.</summary>
    public float Delay { get; set; }

    protected override void Awake() => group = Object.GetComponent<AlphaGroup>() ?? Object.AddComponent<AlphaGroup>();

    protected override void LateUpdate()
    {
        var visible = Transform.LocalScale.X > 0f;
        if (visible && !shown)
        {
            since = 0f;
        }
        shown = visible;
        if (!visible)
        {
            return;
        }
        since += Time.DeltaTime;
        var t = Math.Clamp((since - Delay) / Seconds, 0f, 1f);
        group.Alpha = t * t * (3f - 2f * t);
    }
}
