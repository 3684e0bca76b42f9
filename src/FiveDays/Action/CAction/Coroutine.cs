using System.Collections;

namespace CAction;

/// <summary>
/// Runs a frame routine on a component and finishes once it has ended. The frame's time is ignored:
/// the routine keeps its own pace.
/// </summary>
public sealed class Coroutine : Action
{
    // The names are the game's own.
#pragma warning disable IDE1006
    private readonly Component _Updater;
    private Routine? _Coroutine;
    private readonly IEnumerator _Enumrator;
    private bool _IsFinish;
#pragma warning restore IDE1006

    // The wrapped routine itself, so Stop can halt it rather than leave it running beside a restart.
    private Routine? wrapped;

    public Coroutine(Component updater, IEnumerator routine)
    {
        _Updater = updater;
        _Enumrator = routine;
    }

    public static Coroutine Create(Component updater, IEnumerator routine) => new(updater, routine);

    public override float Apply(float deltaTime)
    {
        _Coroutine ??= _Updater.StartRoutine(WaitCoroutineFinished(_Enumrator));
        return _IsFinish ? 0f : -1f;
    }

    public override void Init()
    {
        Stop();
        _IsFinish = false;
    }

    /// <summary>Halts the waiting and the wrapped routine and forgets them; the next Apply starts afresh.</summary>
    public override void Stop()
    {
        // The waiting routine goes first, or the wrapped one's end would wake it and mark this action finished.
        _Updater.StopRoutine(_Coroutine);
        _Updater.StopRoutine(wrapped);
        _Coroutine = null;
        wrapped = null;
    }

    /// <summary>
    /// Starts <paramref name="routine"/> on the updater, waits for its end, then marks this action
    /// finished one frame later, so the end is never seen in the frame the routine ended in (not even
    /// in the very Apply that started a routine which ends at once).
    /// </summary>
    public IEnumerator WaitCoroutineFinished(IEnumerator routine)
    {
        wrapped = _Updater.StartRoutine(routine);
        yield return wrapped;
        yield return null;
        _IsFinish = true;
    }
}
