namespace CAction;

/// <summary>Runs all its children side by side, each with the whole frame's time; finished ones are applied again.</summary>
public sealed class Spawn : Action
{
    // The name is the game's own.
#pragma warning disable IDE1006
    private readonly List<Action> _Actions;
#pragma warning restore IDE1006

    public Spawn(params Action[] actions)
    {
        _Actions = new List<Action>(actions);
    }

    public static Spawn Create(params Action[] actions) => new(actions);

    public void Add(Action action) => _Actions.Add(action);

    /// <summary>Negative while any child runs, then 0: the children's leftovers differ, so none is passed on.</summary>
    public override float Apply(float deltaTime)
    {
        var running = false;
        // A child added by a callback during the walk joins from the next Apply.
        for (int i = 0, count = _Actions.Count; i < count; i++)
        {
            if (_Actions[i].Apply(deltaTime) < 0f)
            {
                running = true;
            }
        }
        return running ? -1f : 0f;
    }

    public override void Init()
    {
        foreach (var action in _Actions)
        {
            action.Init();
        }
    }
}
