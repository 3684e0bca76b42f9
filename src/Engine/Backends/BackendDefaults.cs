using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Backends;

/// <summary>What a backend starts with when its maker does not say; a game hands its own.</summary>
public static class BackendDefaults
{
    /// <summary>A portrait window half the reference picture across: 540 pixels.</summary>
    public const int WindowWidth = Screen.ReferenceWidth / 2;

    /// <summary>Half the reference picture's height: 960 pixels.</summary>
    public const int WindowHeight = Screen.ReferenceHeight / 2;

    public const int FramesPerSecond = 60;
}
