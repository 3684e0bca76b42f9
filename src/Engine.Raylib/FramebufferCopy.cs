using Raylib_cs;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>Straight copies of pixels between framebuffers (0 is the window's), and reading them back.</summary>
internal static unsafe class FramebufferCopy
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    /// <summary>
    /// Copies <paramref name="rows"/> rows from row <paramref name="fromRow"/> of one framebuffer to the first
    /// rows of another, both <paramref name="width"/> wide; rows count from the bottom, as the GPU keeps them.
    /// </summary>
    public static void Rows(uint from, uint to, int width, int fromRow, int rows)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        // The native function takes two corners of each area, whatever its arguments are called.
        BlitFramebuffer(0, fromRow, width, fromRow + rows, 0, 0, width, rows, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
    }

    /// <summary>
    /// The first <paramref name="rows"/> rows of a framebuffer, top row first and opaque, in memory freed
    /// with <c>MemFree</c>.
    /// </summary>
    public static byte* Read(uint framebuffer, int width, int rows)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        var pixels = Rlgl.ReadScreenPixels(width, rows);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        return pixels;
    }

    // The binding's own Rlgl.BlitFramebuffer leaves out the native function's arguments.
    [System.Runtime.InteropServices.DllImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
