namespace FiveDays.Engine.Core;

/// <summary>What the game runs on.</summary>
public enum RuntimePlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IOS,
}
