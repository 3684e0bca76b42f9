namespace FiveDays;

/// <summary>
/// How the game's window starts, handed to the engine's backends: its size before the player has
/// given it one (the window remembers the last; --window sets another; a headless run has this one)
/// and its frame rate (a headless frame lasts one frame of it).
/// </summary>
internal static class GameWindow
{
    public const int FirstWidth = 540;
    public const int FirstHeight = 960;
    public const int FramesPerSecond = 60;
}
