namespace CAction;

/// <summary>Runs its time-based child forwards, then backwards, for ever.</summary>
public sealed class PingPong : Action
{
    public ActionAccTimeBase Action;

    public PingPong(ActionAccTimeBase action)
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
        // Init resets only the clock, so flipping here is what makes the direction alternate.
        Action.Init();
        Action.IsReverse = !Action.IsReverse;
        Action.Apply(left);
        return -1f;
    }

    public override void Init()
    {
        Action.Init();
        Action.IsReverse = false;
    }
}
