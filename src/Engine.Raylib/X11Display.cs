using System.Runtime.InteropServices;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// Asks the X server whether it is there, before the window library would crash finding out. The
/// connection can be held while the window opens: a server whose last client leaves resets itself,
/// and a window opened during that reset finds no OpenGL.
/// </summary>
internal sealed partial class X11Display : IDisposable
{
    private const string NoDisplay = "there is no display to open the window on (DISPLAY is not set)";

    private IntPtr connection;

    private X11Display(string? problem, IntPtr connection)
    {
        Problem = problem;
        this.connection = connection;
    }

    /// <summary>Null when a window can be opened, otherwise why not.</summary>
    public string? Problem { get; }

    /// <summary>
    /// The part of the screen that windows may use (x, y, width, height): the desktop's work area
    /// when the window manager publishes one, else the whole screen; null when there is no X server to ask.
    /// </summary>
    public (int X, int Y, int Width, int Height)? WorkArea()
    {
        if (connection == IntPtr.Zero)
        {
            return null;
        }
        var root = XDefaultRootWindow(connection);
        var atom = XInternAtom(connection, "_NET_WORKAREA", onlyIfExists: 1);
        if (atom != 0 && XGetWindowProperty(connection, root, atom, 0, 4, 0, Cardinal, out _, out var format, out var count, out _, out var data) == 0 && data != IntPtr.Zero)
        {
            try
            {
                if (format == 32 && count >= 4)
                {
                    // Format 32 comes as C longs.
                    var values = new long[4];
                    for (var i = 0; i < 4; i++)
                    {
                        values[i] = Marshal.ReadIntPtr(data, i * IntPtr.Size);
                    }
                    if (values[2] > 0 && values[3] > 0)
                    {
                        return ((int)values[0], (int)values[1], (int)values[2], (int)values[3]);
                    }
                }
            }
            finally
            {
                _ = XFree(data);
            }
        }
        var screen = XDefaultScreen(connection);
        return (0, 0, XDisplayWidth(connection, screen), XDisplayHeight(connection, screen));
    }

    /// <summary>Why there is plainly no display to ask (DISPLAY unset), without connecting; null otherwise.</summary>
    public static string? Unset() =>
        (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? NoDisplay
            : null;

    /// <summary>Connects to the display (where there is an X server to ask) and keeps the connection until disposed.</summary>
    public static X11Display Check()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return new X11Display(null, IntPtr.Zero);
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return new X11Display(NoDisplay, IntPtr.Zero);
        }
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            return connection == IntPtr.Zero
                ? new X11Display($"the display '{display}' cannot be reached", IntPtr.Zero)
                : new X11Display(null, connection);
        }
        catch (DllNotFoundException)
        {
            return new X11Display("the X11 library (libX11.so.6) is not installed", IntPtr.Zero);
        }
    }

    public void Dispose()
    {
        if (connection != IntPtr.Zero)
        {
            _ = XCloseDisplay(connection);
            connection = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    private const nuint Cardinal = 6;

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(
        IntPtr display, nuint window, nuint property, nint offset, nint length, int delete, nuint type,
        out nuint actualType, out int actualFormat, out nuint count, out nuint bytesAfter, out IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);
}
