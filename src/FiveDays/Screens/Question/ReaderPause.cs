namespace GodTouches;

/// <summary>
/// Holds the reading still while something lies over the message window (the backlog, the hidden
/// window): no tap or key reads on, and skip and auto wait. Each holder names its reason, so one
/// closing does not free the reading while another still lies over it.
/// </summary>
public sealed class ReaderPause : Component
{
    private readonly HashSet<string> reasons = new(StringComparer.Ordinal);
    private int releasedFrame = -1;

    /// <summary>Also true in the frame the last reason went, so the click or key that closed it does not read on as well.</summary>
    public bool IsPaused => reasons.Count > 0 || releasedFrame == Time.FrameCount;

    public void Hold(string reason) => reasons.Add(reason);

    public void Release(string reason)
    {
        if (reasons.Remove(reason) && reasons.Count == 0)
        {
            releasedFrame = Time.FrameCount;
        }
    }

    /// <summary>The pause of the question scene <paramref name="host"/> shows, if it shows one.</summary>
    public static ReaderPause? Of(EngineHost host) =>
        host.Find(AnimationController.QuestionCanvasName)?.GetComponent<ReaderPause>();
}
