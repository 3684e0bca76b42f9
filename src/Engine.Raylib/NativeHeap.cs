using System.Runtime.InteropServices;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// The C heap that raylib and the GL driver take pictures from. With glibc, big blocks get a
/// mapping of their own, so a freed picture goes back to the system at once instead of staying in
/// the heap, and the heap's free pages are handed back after textures are released. Elsewhere
/// (another C library, another system) both calls do nothing.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's M_MMAP_THRESHOLD; setting it also stops glibc from raising it as blocks are freed.
    private const int MmapThreshold = -3;
    private const int BigBlock = 256 * 1024;

    private static bool unavailable = !OperatingSystem.IsLinux();

    public static void MapBigBlocks() => Call(() => mallopt(MmapThreshold, BigBlock));

    public static void GiveBackFreePages() => Call(() => malloc_trim(0));

    private static void Call(Func<int> call)
    {
        if (unavailable)
        {
            return;
        }
        try
        {
            call();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}
