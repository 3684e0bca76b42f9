namespace CAction;

/// <summary>
/// Changes one property of a target from <see cref="Start"/> to <see cref="End"/> over <c>Second</c> seconds,
/// shaped by an easing function.
/// </summary>
public abstract class InterpolateAction<T> : ActionAccTimeBase
{
    public T Start;
    public T End;

    // The name is the game's own.
#pragma warning disable IDE1006
    protected Easing.Func _EaseFunc;
#pragma warning restore IDE1006

    protected InterpolateAction(float second, T start, T end, Easing.Func? easeF)
        : base(second)
    {
        Start = start;
        End = end;
        _EaseFunc = easeF ?? Easing.Linear;
    }

    /// <summary>
    /// Writes the value for the time accumulated before this call, then counts the call's time; so the first
    /// Apply writes the start, and the finishing one writes the end exactly. The finishing call's own time is
    /// neither counted nor passed on.
    /// </summary>
    public override float Apply(float deltaTime)
    {
        if (SecondAcc < 0f)
        {
            SecondAcc = 0f;
        }
        var (start, end) = IsReverse ? (End, Start) : (Start, End);
        if (SecondAcc > Second)
        {
            Interpolate(start, end, 1f);
            return SecondAcc - Second;
        }
        // An action of no length would divide 0 by 0; it shows its start like any other first frame.
        Interpolate(start, end, Second == 0f ? 0f : SecondAcc / Second);
        SecondAcc += deltaTime;
        return -1f;
    }

    /// <summary>Writes the value for fraction <paramref name="f"/> to the target.</summary>
    protected abstract void Interpolate(T start, T end, float f);
}
