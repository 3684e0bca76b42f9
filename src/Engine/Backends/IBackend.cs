using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Backends;

/// <summary>
/// The seam between the engine and a window (or no window). The engine calls, once a frame:
/// <see cref="BeginFrame"/>, then <see cref="Render"/>, then <see cref="SaveScreenshot"/> for
/// each requested screenshot.
/// </summary>
public interface IBackend : IDisposable
{
    string Name { get; }

    RuntimePlatform Platform { get; }

    /// <summary>Window size in pixels.</summary>
    int WindowWidth { get; }

    int WindowHeight { get; }

    /// <summary>Real seconds since the backend started.</summary>
    double RealTime { get; }

    IAudioOutput Audio { get; }

    /// <summary>Frames become pixels that <see cref="Blit"/> can copy; false when only the commands are kept.</summary>
    bool DrawsPixels { get; }

    /// <summary>The window covers the whole screen; switching it back restores the window's place and size.</summary>
    bool FullScreen { get; set; }

    string ClipboardText { get; set; }

    /// <summary>How wide the drawn font's characters are, so a layout can be known before it is drawn.</summary>
    IGlyphMetrics TextMetrics { get; }

    /// <summary>Waits for the next frame and reads the devices into <paramref name="input"/>; returns the seconds since the previous frame.</summary>
    float BeginFrame(InputFrame input);

    /// <summary>Draws the frame's commands, in order, and shows them.</summary>
    void Render(DrawList drawList);

    /// <summary>Writes the frame just drawn, at reference resolution, as a PNG file.</summary>
    void SaveScreenshot(string path);

    /// <summary>As <see cref="SaveScreenshot"/>, leaving out what lies under a <see cref="LeftOutOfPictures"/>: the player's own picture of the game.</summary>
    void SavePicture(string path);

    /// <summary>Copies <paramref name="source"/> (or the last drawn frame when null) into <paramref name="target"/> through an optional material.</summary>
    void Blit(Texture? source, RenderTexture target, Material? material);

    /// <summary>Opens an http or https address in the system browser, or a file address (a file or folder) with the system's opener.</summary>
    void OpenUrl(Uri address);
}
