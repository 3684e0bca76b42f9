using System.Collections;

namespace FiveDays.Engine.Core;

/// <summary>A running frame routine; see <see cref="RoutineScheduler"/> for what it may wait on.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal IEnumerator Body { get; }

    internal RoutineWait Wait { get; set; }

    internal float ResumeAt { get; set; }

    internal int YieldFrame { get; set; }

    internal int YieldPass { get; set; }

    internal Routine? AwaitedRoutine { get; set; }

    internal List<Routine>? Waiters { get; set; }
}
