namespace FiveDays.Engine.Backends.Raylib;

/// <summary>How the game's window opens.</summary>
public sealed class RaylibBackendOptions
{
    public required string Title { get; init; }

    /// <summary>The window's size when no earlier size is remembered, in logical pixels.</summary>
    public int Width { get; init; } = BackendDefaults.WindowWidth;

    public int Height { get; init; } = BackendDefaults.WindowHeight;

    /// <summary>How many frames the window shows a second at most, 1 or more.</summary>
    public int FramesPerSecond { get; init; } = BackendDefaults.FramesPerSecond;

    /// <summary>When true the remembered size is ignored (tests, screenshots at a set size).</summary>
    public bool ForceSize { get; init; }

    /// <summary>The TrueType font every text is drawn with.</summary>
    public required byte[] FontFile { get; init; }

    public required string FontName { get; init; }

    /// <summary>A PNG picture for the window's icon.</summary>
    public byte[]? IconPng { get; init; }

    /// <summary>The window's class for the window system (WM_CLASS on X11), plain ASCII; null leaves the library's choice.</summary>
    public string? WindowClass { get; init; }

    /// <summary>Where the window's place and size are kept between runs; null keeps nothing.</summary>
    public string? WindowStateFile { get; init; }
}
