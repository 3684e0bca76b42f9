namespace FiveDays.Util;

/// <summary>
/// A countdown its owner advances once per frame by the engine's frame delta. The update that
/// reaches the interval returns true once; the overshoot stays counted and is never carried.
/// </summary>
public class Timer
{
#pragma warning disable IDE1006 // the game's own names
    protected float _interval;
    protected float _totalDeltaTime;

    public Timer()
    {
    }

    public Timer(float time)
    {
        Set(time);
    }

    /// <summary>True while the countdown is active.</summary>
    public bool isRunning { get; protected set; }

    /// <summary>Pause flag; it survives Set, SetForce, ReStart and Reset.</summary>
    public bool isWaiting { get; protected set; }

    /// <summary>Counted time has reached the interval; true for an idle timer too, since 0 >= 0.</summary>
    public bool isExpire => _totalDeltaTime >= _interval;
#pragma warning restore IDE1006

    public float Interval => _interval;

    public float NowDeltaTime => _totalDeltaTime;

    public virtual void Set(float time)
    {
        _interval = time;
        _totalDeltaTime = 0f;
        isRunning = time != 0f;
    }

    /// <summary>Changes the interval but keeps the time already counted.</summary>
    public void SetForce(float time)
    {
        _interval = time;
        isRunning = time != 0f;
    }

    /// <summary>Starts the same interval again from zero; false when there is no interval.</summary>
    public bool ReStart()
    {
        if (_interval == 0f)
        {
            return false;
        }
        Set(_interval);
        return true;
    }

    public void Reset()
    {
        _interval = 0f;
        _totalDeltaTime = 0f;
        isRunning = false;
    }

    public void Wait(bool on) => isWaiting = on;

    /// <summary>Counts one frame delta; true only on the update that expires the timer.</summary>
    public virtual bool TimeUpdate() => Advance(EngineHost.Current.Time.DeltaTime);

    /// <summary>Counts one frame delta times <paramref name="magnification"/>, unclamped.</summary>
    public virtual bool TimeUpdate(float magnification) => Advance(EngineHost.Current.Time.DeltaTime * magnification);

    private bool Advance(float delta)
    {
        if (!isRunning || isWaiting)
        {
            return false;
        }
        _totalDeltaTime += delta;
        return CheckExpiry();
    }

    /// <summary>Stops the timer and reports true when the counted time has reached the interval.</summary>
    private protected bool CheckExpiry()
    {
        if (_interval <= _totalDeltaTime)
        {
            isRunning = false;
            return true;
        }
        return false;
    }
}
