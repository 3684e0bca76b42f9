using System.Runtime.InteropServices;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// Asks the X server whether it is there, before the window library would crash finding out. The
/// connection can be held while the window opens: a server whose last client leaves resets itself,
/// and a window opened during that reset finds no OpenGL.
/// </summary>
internal sealed partial class X11Display : IDisposable
{
    private IntPtr connection;

    private X11Display(string? problem, IntPtr connection)
    {
        Problem = problem;
        this.connection = connection;
    }

    /// <summary>Null when a window can be opened, otherwise why not.</summary>
    public string? Problem { get; }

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
            return new X11Display("there is no display to open the window on (DISPLAY is not set)", IntPtr.Zero);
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
}
