namespace CAction;

/// <summary>Waits a fixed time, then hands on what it overshot.</summary>
public sealed class Wait : ActionAccTimeBase
{
    public Wait(float second)
        : base(second)
    {
    }

    public static Wait Create(float second) => new(second);

    public override float Apply(float deltaTime)
    {
        SecondAcc += deltaTime;
        // Reaching Second exactly is not yet the end.
        return SecondAcc > Second ? SecondAcc - Second : -1f;
    }
}
