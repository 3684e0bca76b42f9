namespace CAction;

/// <summary>Waits a fixed time, then calls back on this and every later Apply.</summary>
public sealed class WaitFunc : ActionAccTimeBase
{
    // The name is the game's own.
#pragma warning disable IDE1006
    private readonly System.Action _Func;
#pragma warning restore IDE1006

    public WaitFunc(System.Action func, float second)
        : base(second)
    {
        _Func = func;
    }

    public static WaitFunc Create(float second, System.Action func) => new(func, second);

    public override float Apply(float deltaTime)
    {
        SecondAcc += deltaTime;
        if (SecondAcc > Second)
        {
            _Func();
            return SecondAcc - Second;
        }
        return -1f;
    }
}
