namespace CAction;

/// <summary>
/// Runs its children one after another; a child that finishes hands its leftover time to the next
/// within the same Apply, and is removed. A restartable sequence keeps a copy of all its children so
/// that <see cref="Init"/> can bring them back.
/// </summary>
public sealed class Sequence : Action
{
    /// <summary>Always the front child: finished children are removed rather than stepped over.</summary>
    public int CurrentIndex;

    // The names are the game's own.
#pragma warning disable IDE1006
    private readonly List<Action> _Actions;
    private readonly List<Action>? _LoopActions;
#pragma warning restore IDE1006

    public Sequence(bool isLoop, params Action[] actions)
    {
        CurrentIndex = 0;
        _Actions = new List<Action>(actions);
        _LoopActions = isLoop ? new List<Action>(actions) : null;
    }

    /// <summary>The children not yet finished.</summary>
    public int Count => _Actions.Count;

    public static Sequence Create(params Action[] actions) => new(false, actions);

    public static Sequence CreateLoop(params Action[] actions) => new(true, actions);

    /// <summary>Appends to this run only; a restartable sequence's copy stays as it was made.</summary>
    public void Add(Action action) => _Actions.Add(action);

    public override float Apply(float deltaTime)
    {
        while (CurrentIndex < Count)
        {
            var left = _Actions[CurrentIndex].Apply(deltaTime);
            if (left < 0f)
            {
                return -1f;
            }
            _Actions.RemoveAt(CurrentIndex);
            deltaTime = left;
        }
        return deltaTime;
    }

    public override void Init()
    {
        CurrentIndex = 0;
        if (_LoopActions is not null && _LoopActions.Count != _Actions.Count)
        {
            _Actions.Clear();
            _Actions.AddRange(_LoopActions);
        }
        foreach (var action in _Actions)
        {
            action.Init();
        }
    }
}
