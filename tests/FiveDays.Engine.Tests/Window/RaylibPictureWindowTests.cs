using System.Numerics;
using System.Runtime.InteropServices;
using FiveDays.Engine.Backends.Raylib;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Engine.Ui;
using Color = FiveDays.Engine.Graphics.Color;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Tests.Window;

/// <summary>
/// What the window shows, read back from the X server, while a small spot moves over a dark sheet:
/// each move redraws and shows only a part, and the screen must hold the spot where it is now and
/// nothing where it was, whichever way it moved.
/// </summary>
[Collection("Window")]
public sealed partial class RaylibPictureWindowTests
{
    [WindowFact]
    public void A_moving_spot_shows_where_it_is_and_leaves_no_trace_where_it_was()
    {
        using var host = new EngineHost(new EngineOptions
        {
            Backend = new RaylibBackend(new RaylibBackendOptions { Title = "picture", Width = 540, Height = 960, ForceSize = true, FontFile = RaylibTextMetricsTests.FontFile, FontName = "font" }, new Log()),
            Prefs = Prefs.InMemory(),
            PersistentDataPath = Path.Combine(Path.GetTempPath(), "five-days-engine-tests"),
            RethrowErrors = true,
        });
        // The library keeps its window flags from one window to the next: an earlier test's hidden window leaves this one hidden.
        Rl.ClearWindowState(Raylib_cs.ConfigFlags.HiddenWindow);
        // In a corner, clear of the centred windows other test runs open on the same screen meanwhile.
        Rl.SetWindowPosition(0, 0);
        var canvas = SceneObject.CreateUi(host, "Canvas");
        canvas.AddComponent<Canvas>();
        var sheet = SceneObject.CreateUi("Sheet", canvas);
        sheet.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.2f);
        sheet.RectTransform.Stretch();
        var spot = SceneObject.CreateUi("Spot", canvas);
        spot.RectTransform.SizeDelta = new Vector2(60f, 60f);
        spot.AddComponent<Image>().Color = Color.White;
        host.Run(3);

        // Reference pixels from the canvas centre, y up; the window shows the picture at half size.
        Vector2[] places = [new(-300f, 500f), new(200f, 500f), new(200f, -600f), new(-300f, -600f)];
        var before = Vector2.Zero;
        foreach (var place in places)
        {
            spot.RectTransform.AnchoredPosition = place;
            host.Run(2);

            var (shows, gone) = Read(host, screen => (screen.Brightness(Pixel(place)) > 200, screen.Brightness(Pixel(before)) < 60));
            Assert.True(shows, $"the spot does not show at {place}");
            Assert.True(gone, $"the spot still shows at {before}, moved to {place}");
            before = place;
        }
    }

    /// <summary>
    /// What <paramref name="look"/> finds on the screen, read again over the next frames until both hold,
    /// for up to four seconds: a window another test opened may lie over this one for a moment, and what
    /// it uncovers shows again when a still picture is next shown, every three seconds.
    /// </summary>
    private static (bool, bool) Read(EngineHost host, Func<WindowImage, (bool, bool)> look)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            using (var screen = WindowImage.Read())
            {
                var seen = look(screen);
                if ((seen.Item1 && seen.Item2) || clock.Elapsed > TimeSpan.FromSeconds(4))
                {
                    return seen;
                }
            }
            host.RunFrame();
        }
    }

    private static (int X, int Y) Pixel(Vector2 reference) => (270 + (int)(reference.X / 2f), 480 - (int)(reference.Y / 2f));

    /// <summary>The window's pixels as the X server holds them.</summary>
    private sealed partial class WindowImage : IDisposable
    {
        private readonly IntPtr display;
        private readonly IntPtr image;

        private WindowImage(IntPtr display, IntPtr image)
        {
            this.display = display;
            this.image = image;
        }

        /// <summary>The screen where the window lies: with no window manager and nothing over it, that is the window's own picture.</summary>
        public static WindowImage Read()
        {
            var place = Rl.GetWindowPosition();
            var display = Xlib.XOpenDisplay(IntPtr.Zero);
            Assert.NotEqual(IntPtr.Zero, display);
            var image = XGetImage(display, Xlib.XDefaultRootWindow(display), (int)place.X, (int)place.Y, 540, 960, nuint.MaxValue, ZPixmap);
            Assert.NotEqual(IntPtr.Zero, image);
            return new WindowImage(display, image);
        }

        public int Brightness((int X, int Y) at)
        {
            var pixel = XGetPixel(image, at.X, at.Y);
            return (int)(((pixel >> 16) & 0xFF) + ((pixel >> 8) & 0xFF) + (pixel & 0xFF)) / 3;
        }

        public void Dispose()
        {
            _ = XDestroyImage(image);
            _ = Xlib.XCloseDisplay(display);
        }

        private const int ZPixmap = 2;

        [LibraryImport("libX11.so.6")]
        private static partial IntPtr XGetImage(IntPtr display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);

        [LibraryImport("libX11.so.6")]
        private static partial nuint XGetPixel(IntPtr image, int x, int y);

        [LibraryImport("libX11.so.6")]
        private static partial int XDestroyImage(IntPtr image);
    }
}
