namespace CAction;

/// <summary>An action that lasts <see cref="Second"/> seconds of accumulated time.</summary>
public abstract class ActionAccTimeBase : Action
{
    public float Second;
    public float SecondAcc;

    // The name is the game's own.
#pragma warning disable IDE1006
    private bool _IsReverse;
#pragma warning restore IDE1006

    protected ActionAccTimeBase(float second)
    {
        Second = second;
        SecondAcc = 0f;
        _IsReverse = false;
    }

    /// <summary>Run backwards: interpolations swap start and end; the waits ignore it.</summary>
    public bool IsReverse
    {
        get => _IsReverse;
        set => _IsReverse = value;
    }

    /// <summary>Only the clock restarts; the direction stays, so a ping-pong keeps alternating.</summary>
    public override void Init() => SecondAcc = 0f;
}
