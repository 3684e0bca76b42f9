using System.Collections;

namespace FiveDays.Engine.Core;

public abstract partial class Component
{
    /// <summary>Starts a frame routine owned by this component; it runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator routine) => Object.Host.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            Object.Host.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => Object.Host.Routines.StopAll(this);

    /// <summary>Calls the no-argument method of that name on this component after this much game time.</summary>
    public void Invoke(string methodName, float seconds) => Object.Host.DelayedCalls.Schedule(this, methodName, seconds);

    public void CancelInvoke() => Object.Host.DelayedCalls.CancelAll(this);

    public void CancelInvoke(string methodName) => Object.Host.DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Object.Host.DelayedCalls.IsPending(this, methodName);

    public bool IsInvoking() => Object.Host.DelayedCalls.IsPending(this, null);
}
