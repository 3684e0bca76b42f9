using System.Runtime.InteropServices;

namespace FiveDays.Engine.Tests.Storage;

/// <summary>Named pipes, which block whoever opens them for reading until a writer comes.</summary>
public static partial class Pipe
{
    public static void Make(string path)
    {
        if (Mkfifo(path, 0x1B6) != 0)
        {
            throw new IOException($"mkfifo '{path}' failed: {Marshal.GetLastPInvokeError()}");
        }
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Mkfifo(string path, int mode);
}
