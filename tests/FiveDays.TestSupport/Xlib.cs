using System.Runtime.InteropServices;

namespace FiveDays.TestSupport;

/// <summary>The X server calls the window tests share to read what the display shows, straight from the server.</summary>
public static partial class Xlib
{
    [LibraryImport("libX11.so.6")]
    public static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    public static partial nuint XDefaultRootWindow(IntPtr display);
}
