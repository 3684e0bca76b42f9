using System.Collections;

namespace FiveDays.Engine.Core;

/// <summary>
/// Runs frame routines. A routine runs at once, when started, up to its first yield. What it may yield:
/// <list type="bullet">
/// <item><c>null</c>: resume in the next frame, after Update.</item>
/// <item><see cref="WaitForEndOfFrame"/>: resume after this frame is drawn (or the next one, if yielded after drawing).</item>
/// <item><see cref="WaitForSeconds"/>: resume after Update in the first later frame whose game time has reached the wait.</item>
/// <item>a <see cref="Routine"/>, or an <see cref="IEnumerator"/> started as one: resume as soon as it ends.</item>
/// </list>
/// A routine ends with its component's destruction, with its object's deactivation, or by StopRoutine.
/// </summary>
internal sealed class RoutineScheduler(EngineHost host)
{
    private readonly List<Routine> routines = new();
    private readonly Dictionary<Component, List<Routine>> byOwner = new(ReferenceEqualityComparer.Instance);
    private int pass;

    public Routine Start(Component owner, IEnumerator body)
    {
        if (owner.IsDestroyed || !owner.Object.ActiveInHierarchy)
        {
            throw new InvalidOperationException($"cannot start a routine on {owner}: its object is inactive or destroyed");
        }
        var routine = new Routine(owner, body);
        routines.Add(routine);
        if (!byOwner.TryGetValue(owner, out var owned))
        {
            owned = new List<Routine>();
            byOwner[owner] = owned;
        }
        owned.Add(routine);
        Step(routine);
        return routine;
    }

    public void Stop(Routine routine) => Finish(routine);

    public void StopAll(Component owner)
    {
        if (!byOwner.TryGetValue(owner, out var owned))
        {
            return;
        }
        using var snapshot = PooledList<Routine>.CopyOf(owned);
        foreach (var routine in snapshot.Items)
        {
            Finish(routine);
        }
    }

    /// <summary>Resumes routines waiting for a frame or for time; runs after Update.</summary>
    public void ResumeFrameWaits()
    {
        pass++;
        var frame = host.Time.FrameCount;
        var now = host.Time.GameTime;
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine.IsDone || routine.YieldFrame >= frame)
            {
                continue;
            }
            if (routine.Wait == RoutineWait.NextFrame || (routine.Wait == RoutineWait.Seconds && now >= routine.ResumeAt))
            {
                Step(routine);
            }
        }
    }

    /// <summary>Resumes routines waiting for the end of the frame; runs after drawing.</summary>
    public void ResumeEndOfFrameWaits()
    {
        var current = ++pass;
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.IsDone && routine.Wait == RoutineWait.EndOfFrame && routine.YieldPass < current)
            {
                Step(routine);
            }
        }
    }

    /// <summary>Forgets finished routines; only between walks.</summary>
    public void Compact()
    {
        routines.RemoveAll(static r => r.IsDone);
        foreach (var owned in byOwner.Values)
        {
            owned.RemoveAll(static r => r.IsDone);
        }
        if (byOwner.Count > 0)
        {
            foreach (var (owner, owned) in byOwner)
            {
                if (owned.Count == 0 && owner.IsDestroyed)
                {
                    byOwner.Remove(owner);
                }
            }
        }
    }

    private void Step(Routine routine)
    {
        while (!routine.IsDone)
        {
            bool moved;
            try
            {
                moved = routine.Body.MoveNext();
            }
            catch (Exception error)
            {
                host.ReportError($"routine of {routine.Owner}", error);
                Finish(routine);
                return;
            }
            if (routine.IsDone)
            {
                return;
            }
            if (!moved)
            {
                Finish(routine);
                return;
            }
            if (Park(routine, routine.Body.Current))
            {
                return;
            }
        }
    }

    /// <summary>Records what the routine waits on; false when it may go on at once.</summary>
    private bool Park(Routine routine, object? yielded)
    {
        routine.YieldFrame = host.Time.FrameCount;
        routine.YieldPass = pass;
        switch (yielded)
        {
            case null:
                routine.Wait = RoutineWait.NextFrame;
                return true;
            case WaitForEndOfFrame:
                routine.Wait = RoutineWait.EndOfFrame;
                return true;
            case WaitForSeconds wait:
                routine.Wait = RoutineWait.Seconds;
                routine.ResumeAt = host.Time.GameTime + wait.Seconds;
                return true;
            case Routine other:
                return AwaitRoutine(routine, other);
            case IEnumerator nested:
                return AwaitRoutine(routine, Start(routine.Owner, nested));
            default:
                host.ReportError($"routine of {routine.Owner}", new InvalidOperationException($"cannot wait on a {yielded.GetType().Name}; yield null, WaitForEndOfFrame, WaitForSeconds or a routine"));
                Finish(routine);
                return true;
        }
    }

    private static bool AwaitRoutine(Routine routine, Routine other)
    {
        if (other.IsDone)
        {
            return false;
        }
        routine.Wait = RoutineWait.OtherRoutine;
        routine.AwaitedRoutine = other;
        (other.Waiters ??= new List<Routine>()).Add(routine);
        return true;
    }

    private void Finish(Routine routine)
    {
        if (routine.IsDone)
        {
            return;
        }
        routine.IsDone = true;
        if (routine.Waiters is not { } waiters)
        {
            return;
        }
        routine.Waiters = null;
        foreach (var waiter in waiters)
        {
            if (!waiter.IsDone && waiter.AwaitedRoutine == routine)
            {
                waiter.AwaitedRoutine = null;
                Step(waiter);
            }
        }
    }
}
