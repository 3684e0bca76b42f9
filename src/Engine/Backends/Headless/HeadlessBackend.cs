using System.Numerics;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;
using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Backends.Headless;

/// <summary>
/// A backend without a window: a fixed frame delta, input from a script, and a record of what each
/// frame would draw. Real time advances with the frames, so runs are repeatable.
/// </summary>
public sealed class HeadlessBackend : IBackend, IInputInjector
{
    public const int DefaultWidth = BackendDefaults.WindowWidth;
    public const int DefaultHeight = BackendDefaults.WindowHeight;

    private readonly ScriptedInput script = new();
    private readonly List<Uri> openedUrls = new();
    private readonly DrawList lastFrame = new();
    private readonly HeadlessAudio audio;
    private int frames;
    private double realTime;
    private string clipboard = "";

    public HeadlessBackend(int width = DefaultWidth, int height = DefaultHeight, float frameDelta = 1f / BackendDefaults.FramesPerSecond, RuntimePlatform platform = RuntimePlatform.Linux)
    {
        WindowWidth = width;
        WindowHeight = height;
        FrameDelta = frameDelta;
        Platform = platform;
        audio = new HeadlessAudio(() => realTime, () => frames);
    }

    public string Name => "headless";

    public bool DrawsPixels => false;

    public RuntimePlatform Platform { get; }

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    public float FrameDelta { get; set; }

    public double RealTime => realTime;

    public IAudioOutput Audio => audio;

    public HeadlessAudio Sound => audio;

    public bool FullScreen { get; set; }

    public string ClipboardText
    {
        get => clipboard;
        set
        {
            if (ClipboardWorks)
            {
                clipboard = value;
            }
        }
    }

    /// <summary>False stands for a desktop whose clipboard drops what it is given.</summary>
    public bool ClipboardWorks { get; set; } = true;

    /// <summary>No font: wide characters are one em, the rest half of one.</summary>
    public IGlyphMetrics TextMetrics { get; } = new EmGridMetrics();

    public IReadOnlyList<Uri> OpenedUrls => openedUrls;

    /// <summary>The textures a window would hold on its GPU now.</summary>
    public HeadlessTextures Textures { get; } = new();

    /// <summary>What the last frame drew, back to front.</summary>
    public DrawList LastFrame => lastFrame;

    /// <summary>Raised after each frame is drawn, with its commands.</summary>
    public event Action<DrawList>? FrameDrawn;

    public int FramesDrawn { get; private set; }

    /// <summary>Touches to report in the next frame (for touch platforms).</summary>
    public List<Touch> NextTouches { get; } = new();

    public void Resize(int width, int height)
    {
        WindowWidth = width;
        WindowHeight = height;
    }

    /// <summary>Moves the pointer; positions are screen pixels, origin bottom left.</summary>
    public void MovePointer(Vector2 screen) => script.MovePointer(screen);

    public void PressPointer(Vector2 screen) => script.PressPointer(screen);

    public void ReleasePointer(Vector2 screen) => script.ReleasePointer(screen);

    /// <summary>Presses the key in the next frame and releases it in the one after.</summary>
    public void TapKey(Key key) => script.TapKey(key);

    public void TapPad(PadButton button) => script.TapPad(button);

    public void HoldKey(Key key) => script.HoldKey(key);

    public void HoldPad(PadButton button) => script.HoldPad(button);

    public void ReleasePad(PadButton button) => script.ReleasePad(button);

    public void ReleaseKey(Key key) => script.ReleaseKey(key);

    public void TurnWheel(float notches) => script.TurnWheel(notches);

    public void ClickOtherButton(OtherButton button, Vector2 screen) => script.ClickOtherButton(button, screen);

    public void MoveStick(Vector2 position) => script.MoveStick(position);

    public void RequestClose() => script.RequestClose();

    public float BeginFrame(InputFrame input)
    {
        frames++;
        realTime += FrameDelta;
        script.ApplyTo(input);
        input.Touches.AddRange(NextTouches);
        NextTouches.Clear();
        return FrameDelta;
    }

    public void Render(DrawList drawList)
    {
        lastFrame.CopyFrom(drawList);
        Textures.Draw(lastFrame);
        FramesDrawn++;
        FrameDrawn?.Invoke(lastFrame);
    }

    /// <summary>A layout picture: each command's area filled with its colour, at reference resolution.</summary>
    public void SaveScreenshot(string path) => ScreenshotFile.Write(path, file => file.Write(HeadlessRaster.Draw(lastFrame, WindowWidth, WindowHeight, playerPicture: false)));

    public void SavePicture(string path) => ScreenshotFile.Write(path, file => file.Write(HeadlessRaster.Draw(lastFrame, WindowWidth, WindowHeight, playerPicture: true)));

    public void Blit(Texture? source, RenderTexture target, Material? material)
    {
    }

    public void OpenUrl(Uri address) => openedUrls.Add(address);

    public void Dispose()
    {
    }
}
