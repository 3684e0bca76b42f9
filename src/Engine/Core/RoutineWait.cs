/*
 * Tells RoutineScheduler which pass, or which routine's end, resumes a parked routine.
 */
namespace FiveDays.Engine.Core;

internal enum RoutineWait
{
    NextFrame,
    EndOfFrame,
    Seconds,
    OtherRoutine,
}
