namespace CAction;

/// <summary>Waits a fixed time, then calls back with two arguments on this and every later Apply.</summary>
public sealed class WaitFuncArg2<T, U> : ActionAccTimeBase
{
    // The names are the game's own.
#pragma warning disable IDE1006
    private readonly System.Action<T, U> _Func;
    private readonly T _Arg;
    private readonly U _Arg2;
#pragma warning restore IDE1006

    public WaitFuncArg2(System.Action<T, U> func, float second, T arg, U arg2)
        : base(second)
    {
        _Func = func;
        _Arg = arg;
        _Arg2 = arg2;
    }

    public static WaitFuncArg2<T, U> Create(float second, System.Action<T, U> func, T arg, U arg2) => new(func, second, arg, arg2);

    public override float Apply(float deltaTime)
    {
        SecondAcc += deltaTime;
        if (SecondAcc > Second)
        {
            _Func(_Arg, _Arg2);
            return SecondAcc - Second;
        }
        return -1f;
    }
}
