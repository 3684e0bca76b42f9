using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Backends.Raylib;

public sealed partial class RaylibBackend
{
    /// <summary>What a desktop player expects of any window: full screen, resizing, minimising.</summary>
    private void WindowHabits()
    {
        var alt = Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt);
        if (Rl.IsKeyPressed(KeyboardKey.F11) || (alt && Rl.IsKeyPressed(KeyboardKey.Enter)))
        {
            ToggleFullScreen();
        }
        if (Rl.IsWindowResized())
        {
            redraw = true;
        }
        var nowFocused = Rl.IsWindowFocused();
        if (nowFocused != focused)
        {
            // Brought to the front, the window may have been covered: what it showed may be gone.
            focused = nowFocused;
            redraw = true;
        }
        var nowMinimised = Rl.IsWindowMinimized();
        if (nowMinimised != minimised)
        {
            minimised = nowMinimised;
            if (minimised)
            {
                audio.Pause();
            }
            else
            {
                audio.Resume();
                redraw = true;
            }
        }
    }

    private void ToggleFullScreen()
    {
        if (!Rl.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            windowed = CurrentGeometry();
        }
        // Borderless at the desktop's size, never a change of video mode.
        Rl.ToggleBorderlessWindowed();
        redraw = true;
    }

    private void ReadDevices(InputFrame input)
    {
        // The mouse is reported in logical pixels; drawing (and so hit testing) is in framebuffer pixels.
        var logical = Rl.GetMousePosition();
        var scaleX = (float)WindowWidth / Math.Max(1, Rl.GetScreenWidth());
        var scaleY = (float)WindowHeight / Math.Max(1, Rl.GetScreenHeight());
        input.PointerPosition = new Vector2(logical.X * scaleX, WindowHeight - logical.Y * scaleY);
        input.PointerWentDown = Rl.IsMouseButtonPressed(MouseButton.Left);
        input.PointerHeld = Rl.IsMouseButtonDown(MouseButton.Left);
        input.PointerWentUp = Rl.IsMouseButtonReleased(MouseButton.Left);
        input.Wheel = Rl.GetMouseWheelMove();
        input.MiddleWentDown = Rl.IsMouseButtonPressed(MouseButton.Middle);
        input.RightWentDown = Rl.IsMouseButtonPressed(MouseButton.Right);
        var alt = Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var (key, _) in RaylibKeys.Map)
        {
            input.KeysPressed[(int)key] = false;
            input.KeysReleased[(int)key] = false;
            input.KeysHeld[(int)key] = false;
        }
        // Several keyboard keys can stand for one key of the engine (the numpad's digits and Enter).
        foreach (var (key, native) in RaylibKeys.Map)
        {
            // Alt+Enter belongs to the window, not to the game.
            if (key == Key.Enter && alt)
            {
                continue;
            }
            input.KeysPressed[(int)key] |= Rl.IsKeyPressed(native);
            input.KeysReleased[(int)key] |= Rl.IsKeyReleased(native);
            input.KeysHeld[(int)key] |= Rl.IsKeyDown(native);
        }
        RaylibPad.Read(input);
    }

    private void SetIcon(byte[]? png)
    {
        if (png is null)
        {
            return;
        }
        var image = Rl.LoadImageFromMemory(".png", png);
        if (!Rl.IsImageValid(image))
        {
            log.Warning("the window icon is not a picture raylib can read");
            return;
        }
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Rl.SetWindowIcon(image);
        Rl.UnloadImage(image);
    }

    private static RaylibWindowState CurrentGeometry()
    {
        var position = Rl.GetWindowPosition();
        return new RaylibWindowState((int)position.X, (int)position.Y, Rl.GetScreenWidth(), Rl.GetScreenHeight());
    }

    /// <summary>Restores a remembered place, moved into the work area, or onto a monitor that exists now.</summary>
    private void Place(RaylibWindowState state)
    {
        var monitors = new List<(int, int, int, int)>();
        if (workArea is { } area)
        {
            monitors.Add(area);
        }
        for (var i = 0; i < Rl.GetMonitorCount() && workArea is null; i++)
        {
            var origin = Rl.GetMonitorPosition(i);
            monitors.Add(((int)origin.X, (int)origin.Y, Rl.GetMonitorWidth(i), Rl.GetMonitorHeight(i)));
        }
        var placed = state.ClampTo(monitors, MinWidth, MinHeight);
        Rl.SetWindowSize(placed.Width, placed.Height);
        Rl.SetWindowPosition(placed.X, placed.Y);
    }

    private void RememberGeometry()
    {
        if (options.WindowStateFile is not { } path)
        {
            return;
        }
        var state = Rl.IsWindowState(ConfigFlags.BorderlessWindowMode) ? windowed : CurrentGeometry();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            state.Write(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"could not remember the window's place in '{path}': {error.Message}");
        }
    }

    // A quarter of the reference picture's rows: its screenshot holds a target of 2 MB rather than 8.
    private const int ScreenshotSliceRows = Screen.ReferenceHeight / 4;
    private const int ReadBackRows = 64;

    /// <summary>
    /// Adds the first <paramref name="rows"/> rows of the target's picture to a PNG file, read back a band
    /// of rows at a time, so no copy of the target is made.
    /// </summary>
    private static unsafe void SavePixels(RenderTexture2D target, int rows, PngWriter png)
    {
        var (width, height) = (target.Texture.Width, target.Texture.Height);
        var band = ColourTarget.Load(width, ReadBackRows);
        try
        {
            var stride = width * 4;
            // The target keeps its rows bottom up; the file goes on from the top.
            for (var top = 0; top < rows; top += ReadBackRows)
            {
                var count = Math.Min(ReadBackRows, rows - top);
                FramebufferCopy.Rows(target.Id, band.Id, width, height - top - count, count);
                var pixels = FramebufferCopy.Read(band.Id, width, count);
                try
                {
                    for (var row = 0; row < count; row++)
                    {
                        png.Add(new ReadOnlySpan<byte>(pixels + (long)row * stride, stride));
                    }
                }
                finally
                {
                    Rl.MemFree(pixels);
                }
            }
        }
        finally
        {
            Rl.UnloadRenderTexture(band);
        }
    }
}
