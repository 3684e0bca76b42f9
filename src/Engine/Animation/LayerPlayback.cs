namespace FiveDays.Engine.Animation;

/// <summary>Where one layer of a running animator is: its state, how far through it, and whether time 0 is still to be played.</summary>
internal sealed class LayerPlayback
{
    public AnimatorState? State { get; set; }

    public float NormalizedTime { get; set; }

    /// <summary>Set on entering a state, so events at the entry time fire on the next advance.</summary>
    public bool JustEntered { get; set; }

    /// <summary>Grows with every change of state, so a walk over events can tell a Play from an event handler.</summary>
    public int Version { get; set; }

    public void Enter(AnimatorState? state, float normalizedTime)
    {
        State = state;
        NormalizedTime = normalizedTime;
        JustEntered = true;
        Version++;
    }
}
