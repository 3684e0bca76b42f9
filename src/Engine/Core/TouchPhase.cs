namespace FiveDays.Engine.Core;

/// <summary>Phases of a touch, numbered as touch platforms number them.</summary>
public enum TouchPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}
