namespace CAction;

/// <summary>Calls back once and uses none of the time it is given.</summary>
public sealed class Func : Action
{
    // The names are the game's own.
#pragma warning disable IDE1006
    private bool _IsExecuted;
    private System.Action? _Func;
#pragma warning restore IDE1006

    public Func(System.Action func)
    {
        _Func = func;
    }

    public static Func Create(System.Action func) => new(func);

    public override float Apply(float deltaTime)
    {
        if (!_IsExecuted)
        {
            // The callback is let go after its one call, so whatever it captured can be collected;
            // a re-initialised Func therefore has nothing left to call.
            _Func?.Invoke();
            _Func = null;
            _IsExecuted = true;
        }
        return deltaTime;
    }

    public override void Init() => _IsExecuted = false;
}
