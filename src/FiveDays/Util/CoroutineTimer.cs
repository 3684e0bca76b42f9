namespace FiveDays.Util;

/// <summary>
/// A timer measured against the engine's real time since start-up, for short waits inside a frame
/// routine. Pausing only blocks the update: real time spent paused still counts.
/// The magnified update is inherited and still sums scaled frame deltas.
/// </summary>
public class CoroutineTimer : Timer
{
#pragma warning disable IDE1006 // the game's own name
    protected float _realtimeStart;
#pragma warning restore IDE1006

    public override void Set(float time)
    {
        base.Set(time);
        _realtimeStart = EngineHost.Current.Time.RealtimeSinceStartup;
    }

    public override bool TimeUpdate()
    {
        if (!isRunning || isWaiting)
        {
            return false;
        }
        _totalDeltaTime = EngineHost.Current.Time.RealtimeSinceStartup - _realtimeStart;
        return CheckExpiry();
    }

    public void StartFrame() => Set(0.01f);

    public void StartShortFrame() => Set(0.005f);

    public bool FrameStop() => TimeUpdate();
}
