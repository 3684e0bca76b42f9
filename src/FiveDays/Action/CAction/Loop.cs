namespace CAction;

/// <summary>Repeats its child for ever, starting each new round with the time the last one left over.</summary>
public sealed class Loop : Action
{
    public Action Action;

    public Loop(Action action)
    {
        Action = action;
    }

    public override float Apply(float deltaTime)
    {
        var left = Action.Apply(deltaTime);
        if (left < 0f)
        {
            return left;
        }
        Action.Init();
        Action.Apply(left);
        return -1f;
    }

    public override void Init() => Action.Init();
}
