/*
 * Lists the name and class of each child window of the X root through direct calls to libX11.
 * OfTopWindows opens a display connection of its own, asks the root for its children, reads a
 * class hint from each, and closes the connection again even when a read throws. The struct and
 * the imports mirror Xlib's C declarations, so field order and integer widths must stay as C has
 * them.
 */
using System.Runtime.InteropServices;

namespace FiveDays.Tests.Reliability;

/// <summary>The window classes (WM_CLASS) of the display's top-level windows, read straight from the X server.</summary>
internal static partial class X11Classes
{
    public static IReadOnlyList<(string Name, string Class)> OfTopWindows()
    {
        var display = Xlib.XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException("the display cannot be reached");
        }
        try
        {
            var found = new List<(string, string)>();
            if (XQueryTree(display, Xlib.XDefaultRootWindow(display), out _, out _, out var children, out var count) == 0)
            {
                return found;
            }
            for (var i = 0; i < count; i++)
            {
                // Xlib hands back an array of pointer-sized window ids, so on a 64-bit system the
                // third one sits at byte offset 16.
                var window = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                // Zero means the window carries no class hint; it is passed over.
                if (XGetClassHint(display, window, out var hint) != 0)
                {
                    found.Add((Marshal.PtrToStringUTF8(hint.Name) ?? "", Marshal.PtrToStringUTF8(hint.Class) ?? ""));
                    // Both strings were allocated by Xlib and are freed only after the managed
                    // copies exist.
                    _ = XFree(hint.Name);
                    _ = XFree(hint.Class);
                }
            }
            _ = XFree(children);
            return found;
        }
        finally
        {
            _ = Xlib.XCloseDisplay(display);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ClassHint
    {
        public IntPtr Name;
        public IntPtr Class;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetClassHint(IntPtr display, nuint window, out ClassHint hint);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);
}
