namespace FiveDays;

/// <summary>
/// How the game's window starts, handed to the engine's backends: its first size (until the player
/// resizes it, or with --headless) and its frame rate (the headless frame is one frame of it).
/// </summary>
internal static class GameWindow
{
    public const int FirstWidth = 540;
    public const int FirstHeight = 960;
    public const int FramesPerSecond = 60;
}
