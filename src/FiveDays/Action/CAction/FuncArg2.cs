namespace CAction;

/// <summary>Calls back once with two arguments and uses none of the time it is given.</summary>
public sealed class FuncArg2<T, U> : Action
{
    // The names are the game's own.
#pragma warning disable IDE1006
    private bool _IsExecuted;
    private readonly System.Action<T, U> _Func;
    private readonly T _Arg;
    private readonly U _Arg2;
#pragma warning restore IDE1006

    public FuncArg2(System.Action<T, U> func, T arg, U arg2)
    {
        _Func = func;
        _Arg = arg;
        _Arg2 = arg2;
    }

    public static FuncArg2<T, U> Create(System.Action<T, U> func, T arg, U arg2) => new(func, arg, arg2);

    public override float Apply(float deltaTime)
    {
        if (!_IsExecuted)
        {
            _Func(_Arg, _Arg2);
            _IsExecuted = true;
        }
        return deltaTime;
    }

    public override void Init() => _IsExecuted = false;
}
