namespace CAction;

/// <summary>
/// Starts something outside the action tree through <see cref="Func"/> and waits until
/// <see cref="OnFinish"/> says it is done. The frame's time is ignored.
/// </summary>
public sealed class WaitCallback : Action
{
    /// <summary>Set by the caller before the first Apply.</summary>
    public System.Action? Func;

    // The names are the game's own.
#pragma warning disable IDE1006
    private bool _IsFinish;
    private bool _IsExecuted;
#pragma warning restore IDE1006

    public static WaitCallback Create() => new();

    /// <summary>Called by whoever received the callback, once the awaited thing is done.</summary>
    public void OnFinish() => _IsFinish = true;

    public override float Apply(float deltaTime)
    {
        if (!_IsExecuted)
        {
            var func = Func ?? throw new InvalidOperationException("WaitCallback.Func must be set before the action is first applied");
            func();
            _IsExecuted = true;
        }
        return _IsFinish ? 0f : -1f;
    }

    public override void Init()
    {
        _IsFinish = false;
        _IsExecuted = false;
    }
}
