using System.Diagnostics;
using System.Numerics;
using FiveDays.Engine.Audio;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;
using Material = FiveDays.Engine.Graphics.Material;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// The real window: a resizable portrait window that shows the reference picture scaled to fit,
/// with bars where it does not. F11 or Alt+Enter switch borderless full screen; Esc is the game's.
/// A frame that shows the same as the last one is neither drawn nor presented; one that changes a
/// part of the picture redraws only that part.
/// </summary>
public sealed partial class RaylibBackend : IBackend, IInputInjector
{
    // The smallest window the picture stays readable in: a quarter of the reference picture across, 270 × 480.
    private const int MinWidth = Screen.ReferenceWidth / 4;
    private const int MinHeight = Screen.ReferenceHeight / 4;
    // Show a still picture again now and then, in case the window system lost it (a window coming to
    // the front is drawn again at once); each showing costs a copy of the whole window.
    private const double StillPresentSeconds = 3.0;
    // Redraw the whole picture now and then while only parts change, so nothing a part missed stays for long.
    private const double WholeRedrawSeconds = 5.0;

    private readonly Log log;
    private readonly RaylibBackendOptions options;
    private readonly double frameSeconds;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly ScriptedInput script = new();
    private readonly RaylibTextures textures;
    private readonly RaylibShaders shaders;
    private readonly RaylibText text;
    private readonly RaylibAudio audio;
    private readonly RaylibRenderer renderer;
    private readonly RaylibPicture picture = new();
    private readonly DrawList shown = new();
    private readonly List<System.Drawing.RectangleF> changedAreas = new();
    private readonly (int X, int Y, int Width, int Height)? workArea;
    private RaylibWindowState windowed;
    private double frameStart;
    private double lastPresented = double.NegativeInfinity;
    private double lastWhole = double.NegativeInfinity;
    private bool redraw = true;
    private bool minimised;
    private bool focused;
    private bool disposed;

    public RaylibBackend(RaylibBackendOptions options, Log log)
    {
        this.options = options;
        this.log = log;
        frameSeconds = 1.0 / options.FramesPerSecond;
        using var display = X11Display.Check();
        if (display.Problem is { } problem)
        {
            throw new DisplayUnavailableException(problem);
        }
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        // On Windows and macOS the system scales windows for high-density screens; X11 has no such scale.
        if (OperatingSystem.IsMacOS() || OperatingSystem.IsWindows())
        {
            flags |= ConfigFlags.HighDpiWindow;
        }
        Rl.SetConfigFlags(flags);
        var remembered = options.ForceSize ? null : RaylibWindowState.Read(options.WindowStateFile, log);
        var (width, height) = (remembered?.Width ?? options.Width, remembered?.Height ?? options.Height);
        // A size larger than the screen is never asked of the window system, which may fail on it.
        workArea = display.WorkArea();
        if (workArea is { } area)
        {
            (width, height) = RaylibWindowState.FitInside(width, height, area);
        }
        // The window system takes its class from the title the window is made with; the real title follows.
        Rl.InitWindow(width, height, options.WindowClass ?? options.Title);
        if (!Rl.IsWindowReady())
        {
            throw new DisplayUnavailableException("the window could not be opened (is OpenGL 3.3 available?)");
        }
        if (options.WindowClass is not null)
        {
            Rl.SetWindowTitle(options.Title);
        }
        Rl.SetExitKey(KeyboardKey.Null);
        // The frame's wait is ours (a sleep); the library's spins through the end of each frame.
        Rl.SetTargetFPS(0);
        Rl.SetWindowMinSize(MinWidth, MinHeight);
        SetIcon(options.IconPng);
        if (remembered is { } state)
        {
            Place(state with { Width = width, Height = height });
        }
        windowed = CurrentGeometry();
        textures = new RaylibTextures(log);
        shaders = new RaylibShaders(textures, log);
        text = new RaylibText(options.FontFile, options.FontName, log);
        audio = new RaylibAudio(log);
        renderer = new RaylibRenderer(textures, shaders, text, log);
    }

    /// <summary>
    /// Why a window plainly cannot be opened here, found without connecting to the display (so a
    /// program can say so before any long work); null does not promise that a window will open.
    /// </summary>
    public static string? PlainDisplayProblem() => X11Display.Unset();

    /// <summary>Null when a window can be opened here, otherwise why not.</summary>
    public static string? DisplayProblem()
    {
        using var display = X11Display.Check();
        return display.Problem;
    }

    public string Name => "raylib";

    public bool DrawsPixels => true;

    public RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.Windows : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS : RuntimePlatform.Linux;

    public int WindowWidth => Rl.GetRenderWidth();

    public int WindowHeight => Rl.GetRenderHeight();

    public double RealTime => clock.Elapsed.TotalSeconds;

    public IAudioOutput Audio => audio;

    public bool FullScreen
    {
        get => Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            if (value != FullScreen)
            {
                ToggleFullScreen();
            }
        }
    }

    /// <summary>Music and sound-effect volumes, 0 to 1.</summary>
    public float MusicVolume
    {
        get => audio.MusicVolume;
        set => audio.MusicVolume = value;
    }

    public float EffectsVolume
    {
        get => audio.EffectsVolume;
        set => audio.EffectsVolume = value;
    }

    public Ui.IGlyphMetrics TextMetrics => text;

    public string ClipboardText
    {
        get => Rl.GetClipboardText_() ?? "";
        set => Rl.SetClipboardText(value);
    }

    public float BeginFrame(InputFrame input)
    {
        var now = RealTime;
        var delta = (float)(now - frameStart);
        frameStart = now;
        if (Rl.WindowShouldClose())
        {
            input.CloseRequested = true;
        }
        WindowHabits();
        if (script.IsActive)
        {
            script.ApplyTo(input);
        }
        else
        {
            ReadDevices(input);
        }
        return delta;
    }

    public void Render(DrawList drawList)
    {
        audio.Update();
        var now = RealTime;
        var window = new System.Drawing.RectangleF(0, 0, WindowWidth, WindowHeight);
        var changed = redraw || PictureChange.Between(drawList, shown, window, changedAreas);
        if (changed)
        {
            var whole = redraw || changedAreas[0] == window || now - lastWhole >= WholeRedrawSeconds;
            if (!picture.Draw(renderer, drawList, WindowWidth, WindowHeight, WindowDetail(), whole ? null : changedAreas) || whole)
            {
                lastWhole = now;
            }
            shown.CopyFrom(drawList);
            redraw = false;
        }
        if (changed || now - lastPresented >= StillPresentSeconds)
        {
            picture.Present();
            lastPresented = now;
        }
        else
        {
            // Nothing changed: keep what is on screen and keep listening.
            Rl.PollInputEvents();
        }
        // A picture left out while hidden is made ready in the frames after, one a frame.
        renderer.UploadOneHidden();
        // Without a vertical sync to wait on, the frame waits out its time asleep.
        var left = frameStart + frameSeconds - RealTime;
        if (left > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(left));
        }
    }

    public void SaveScreenshot(string path) => Save(path, playerPicture: false);

    public void SavePicture(string path) => Save(path, playerPicture: true);

    private void Save(string path, bool playerPicture)
    {
        // The reference picture is drawn a slice of rows at a time into a target of one slice, each
        // written out before the next is drawn, so no target of the whole picture is ever held.
        var (width, height) = (Screen.ReferenceWidth, Screen.ReferenceHeight);
        var slice = ColourTarget.Load(width, ScreenshotSliceRows);
        try
        {
            ScreenshotFile.Write(path, file =>
            {
                using var png = new PngWriter(file, width, height, PngColour.Rgba, PngOptions.Quick);
                DrawSlices(png, width, height, slice, playerPicture);
            });
        }
        finally
        {
            Rl.UnloadRenderTexture(slice);
        }
    }

    private void DrawSlices(PngWriter png, int width, int height, RenderTexture2D slice, bool playerPicture)
    {
        for (var top = 0; top < height; top += ScreenshotSliceRows)
        {
            var rows = Math.Min(ScreenshotSliceRows, height - top);
            Rl.BeginTextureMode(slice);
            Rl.ClearBackground(Raylib_cs.Color.Black);
            // The window's pictures are kept at the window's detail; the screenshot reads them again at its own.
            var toSlice = WindowToReference() * Matrix3x2.CreateTranslation(0, -top);
            renderer.Draw(shown, toSlice, width, ScreenshotSliceRows, new UploadDetail(1f, Borrowed: true), new System.Drawing.RectangleF(0, 0, width, rows), leaveOutMarked: playerPicture);
            Rl.EndTextureMode();
            textures.ReturnBorrowed();
            SavePixels(slice, rows, png);
        }
    }

    public void Blit(Texture? source, Graphics.RenderTexture target, Material? material)
    {
        var destination = textures.Get(target).Target!.Value;
        Rl.BeginTextureMode(destination);
        Rl.ClearBackground(Raylib_cs.Color.Blank);
        if (source is null)
        {
            var (across, down) = ((float)target.Width / Screen.ReferenceWidth, (float)target.Height / Screen.ReferenceHeight);
            var toTarget = WindowToReference() * Matrix3x2.CreateScale(across, down);
            renderer.Draw(shown, toTarget, target.Width, target.Height, new UploadDetail(DetailLevel.For(MathF.Max(across, down)), Borrowed: true));
            textures.ReturnBorrowed();
            // The frame is opaque on screen; blending left less than full alpha wherever something see-through was drawn.
            Rlgl.ColorMask(false, false, false, true);
            Rl.ClearBackground(Raylib_cs.Color.Black);
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            var gpu = textures.Get(source);
            var uv = gpu.FlippedVertically ? new System.Drawing.RectangleF(0, 1, 1, -1) : new System.Drawing.RectangleF(0, 0, 1, 1);
            var drawn = material is not null && shaders.Begin(material);
            RaylibQuads.Corners(gpu.Texture.Id, Vector2.Zero, new Vector2(0, target.Height), new Vector2(target.Width, target.Height), new Vector2(target.Width, 0), uv, Graphics.Color.White);
            if (drawn)
            {
                Rl.EndShaderMode();
            }
        }
        Rl.EndTextureMode();
        redraw = true;
    }

    public void OpenUrl(Uri address) => SystemBrowser.Open(address, log);

    public void MovePointer(Vector2 screen) => script.MovePointer(screen);

    public void PressPointer(Vector2 screen) => script.PressPointer(screen);

    public void ReleasePointer(Vector2 screen) => script.ReleasePointer(screen);

    public void TapKey(Key key) => script.TapKey(key);

    public void TapPad(PadButton button) => script.TapPad(button);

    public void HoldKey(Key key) => script.HoldKey(key);

    public void HoldPad(PadButton button) => script.HoldPad(button);

    public void ReleasePad(PadButton button) => script.ReleasePad(button);

    public void ReleaseKey(Key key) => script.ReleaseKey(key);

    public void TurnWheel(float notches) => script.TurnWheel(notches);

    public void ClickOtherButton(OtherButton button, Vector2 screen) => script.ClickOtherButton(button, screen);

    public void MoveStick(Vector2 position) => script.MoveStick(position);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        RememberGeometry();
        picture.Dispose();
        text.Dispose();
        shaders.Dispose();
        textures.Dispose();
        audio.Dispose();
        Rl.CloseWindow();
    }

    /// <summary>The window's pictures are uploaded at the detail the window shows the reference picture at.</summary>
    private UploadDetail WindowDetail() =>
        new(DetailLevel.For(MathF.Min((float)WindowWidth / Screen.ReferenceWidth, (float)WindowHeight / Screen.ReferenceHeight)), Borrowed: false);

    /// <summary>Window pixels (y down) onto the 1080 × 1920 reference picture, dropping the bars.</summary>
    private Matrix3x2 WindowToReference()
    {
        var width = (float)WindowWidth;
        var height = (float)WindowHeight;
        var scale = MathF.Min(width / Screen.ReferenceWidth, height / Screen.ReferenceHeight);
        var left = (width - Screen.ReferenceWidth * scale) / 2f;
        var top = (height - Screen.ReferenceHeight * scale) / 2f;
        return Matrix3x2.CreateTranslation(-left, -top) * Matrix3x2.CreateScale(1f / scale);
    }
}
