using System.Runtime.InteropServices;

namespace FiveDays.TestSupport;

/// <summary>Named pipes, which block whoever opens them for reading until a writer comes.</summary>
public static partial class Pipe
{
    /// <summary>Makes a pipe at <paramref name="path"/>, in place of a file standing there.</summary>
    public static void Make(string path) => Make(path, 0x1B6);

    /// <summary>
    /// Runs <paramref name="work"/> and gives it a while; one stuck opening a pipe is let go (the pipe
    /// is opened and closed from here, so it reads an empty file) and counted a failure.
    /// </summary>
    public static T Within<T>(string pipe, Func<T> work)
    {
        var task = Task.Run(work);
        if (!task.Wait(TimeSpan.FromSeconds(20)))
        {
            using (new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite))
            {
            }
            Assert.Fail($"stuck opening the pipe '{pipe}'");
        }
        return task.Result;
    }

    internal static void Make(string path, int mode)
    {
        File.Delete(path);
        if (Mkfifo(path, mode) != 0)
        {
            throw new IOException($"mkfifo '{path}' failed: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Mkfifo(string path, int mode);
}
