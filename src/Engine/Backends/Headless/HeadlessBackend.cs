using System.Numerics;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Backends.Headless;

/// <summary>
/// A backend without a window: a fixed frame delta, input from a script, and a record of what each
/// frame would draw. Real time advances with the frames, so runs are repeatable.
/// </summary>
public sealed class HeadlessBackend : IBackend, IInputInjector
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private readonly Queue<InputEvent> pending = new();
    private readonly List<Uri> openedUrls = new();
    private readonly DrawList lastFrame = new();
    private readonly HeadlessAudio audio;
    private readonly HashSet<Key> held = new();
    private Vector2 pointer;
    private bool pointerHeld;
    private int frames;
    private double realTime;

    public HeadlessBackend(int width = DefaultWidth, int height = DefaultHeight, float frameDelta = 1f / 60f, RuntimePlatform platform = RuntimePlatform.Linux)
    {
        WindowWidth = width;
        WindowHeight = height;
        FrameDelta = frameDelta;
        Platform = platform;
        audio = new HeadlessAudio(() => realTime, () => frames);
    }

    public string Name => "headless";

    public RuntimePlatform Platform { get; }

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    public float FrameDelta { get; set; }

    public double RealTime => realTime;

    public IAudioOutput Audio => audio;

    public HeadlessAudio Sound => audio;

    public string ClipboardText { get; set; } = "";

    public IReadOnlyList<Uri> OpenedUrls => openedUrls;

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
    public void MovePointer(Vector2 screen) => pending.Enqueue(new InputEvent(InputEventKind.Move, screen, Key.None));

    public void PressPointer(Vector2 screen) => pending.Enqueue(new InputEvent(InputEventKind.Down, screen, Key.None));

    public void ReleasePointer(Vector2 screen) => pending.Enqueue(new InputEvent(InputEventKind.Up, screen, Key.None));

    /// <summary>Presses the key in the next frame and releases it in the one after.</summary>
    public void TapKey(Key key) => pending.Enqueue(new InputEvent(InputEventKind.KeyTap, default, key));

    public void RequestClose() => pending.Enqueue(new InputEvent(InputEventKind.Close, default, Key.None));

    public float BeginFrame(InputFrame input)
    {
        frames++;
        realTime += FrameDelta;
        foreach (var key in held)
        {
            input.KeysReleased[(int)key] = true;
            input.KeysHeld[(int)key] = false;
        }
        held.Clear();
        while (pending.TryDequeue(out var e))
        {
            Apply(e, input);
        }
        input.PointerPosition = pointer;
        input.PointerHeld = pointerHeld;
        input.Touches.AddRange(NextTouches);
        NextTouches.Clear();
        return FrameDelta;
    }

    public void Render(DrawList drawList)
    {
        lastFrame.CopyFrom(drawList);
        FramesDrawn++;
        FrameDrawn?.Invoke(lastFrame);
    }

    /// <summary>A layout picture: each command's area filled with its colour, at reference resolution.</summary>
    public void SaveScreenshot(string path) => File.WriteAllBytes(path, HeadlessRaster.Draw(lastFrame, WindowWidth, WindowHeight));

    public void Blit(Texture? source, RenderTexture target, Material? material)
    {
    }

    public void OpenUrl(Uri address) => openedUrls.Add(address);

    public void Dispose()
    {
    }

    private void Apply(InputEvent e, InputFrame input)
    {
        switch (e.Kind)
        {
            case InputEventKind.Move:
                pointer = e.Position;
                break;
            case InputEventKind.Down:
                pointer = e.Position;
                pointerHeld = true;
                input.PointerWentDown = true;
                break;
            case InputEventKind.Up:
                pointer = e.Position;
                pointerHeld = false;
                input.PointerWentUp = true;
                break;
            case InputEventKind.KeyTap:
                input.KeysPressed[(int)e.Key] = true;
                input.KeysHeld[(int)e.Key] = true;
                input.KeysReleased[(int)e.Key] = false;
                held.Add(e.Key);
                break;
            case InputEventKind.Close:
                input.CloseRequested = true;
                break;
        }
    }

    private enum InputEventKind
    {
        Move,
        Down,
        Up,
        KeyTap,
        Close,
    }

    private readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key);
}
