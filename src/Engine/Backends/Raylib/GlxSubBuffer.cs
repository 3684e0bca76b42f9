using System.Runtime.InteropServices;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// Shows a part of the window's back buffer on screen without swapping, through GLX's
/// MESA_copy_sub_buffer: a small change is shown by a small copy, and the back buffer, never swapped,
/// keeps the whole picture for the next. Only where the window's context is a GLX one that has it.
/// </summary>
internal sealed unsafe partial class GlxSubBuffer
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly delegate* unmanaged<IntPtr, nuint, int, int, int, int, void> copy;

    private GlxSubBuffer(delegate* unmanaged<IntPtr, nuint, int, int, int, int, void> copy) => this.copy = copy;

    /// <summary>The copy for the calling thread's current context, or null where there is none.</summary>
    public static GlxSubBuffer? ForCurrentContext()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        try
        {
            var display = glXGetCurrentDisplay();
            if (display == IntPtr.Zero || glXGetCurrentDrawable() == 0)
            {
                return null;
            }
            var extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains(Extension, StringComparer.Ordinal))
            {
                return null;
            }
            var function = glXGetProcAddress("glXCopySubBufferMESA");
            return function == IntPtr.Zero ? null : new GlxSubBuffer((delegate* unmanaged<IntPtr, nuint, int, int, int, int, void>)function);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Copies the back buffer's rectangle (GL pixels, from the bottom left) to the screen.</summary>
    public void Copy(int x, int y, int width, int height) => copy(glXGetCurrentDisplay(), glXGetCurrentDrawable(), x, y, width, height);

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXGetCurrentDisplay();

    [LibraryImport("libGL.so.1")]
    private static partial nuint glXGetCurrentDrawable();

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    [LibraryImport("libGL.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr glXGetProcAddress(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);
}
