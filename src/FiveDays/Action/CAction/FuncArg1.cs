namespace CAction;

/// <summary>Calls back once with an argument and uses none of the time it is given.</summary>
public sealed class FuncArg1<T> : Action
{
    // The names are the game's own.
#pragma warning disable IDE1006
    private bool _IsExecuted;
    private readonly System.Action<T> _Func;
    private readonly T _Arg;
#pragma warning restore IDE1006

    public FuncArg1(System.Action<T> func, T arg)
    {
        _Func = func;
        _Arg = arg;
    }

    public static FuncArg1<T> Create(System.Action<T> func, T arg) => new(func, arg);

    public override float Apply(float deltaTime)
    {
        if (!_IsExecuted)
        {
            _Func(_Arg);
            _IsExecuted = true;
        }
        return deltaTime;
    }

    public override void Init() => _IsExecuted = false;
}
