namespace GodTouches;

/// <summary>The phase of the primary pointer; 0 to 4 are the touch platforms' own numbers.</summary>
public enum GodPhase
{
    None = -1,
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}
