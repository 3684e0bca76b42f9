using System.Runtime.InteropServices;

namespace FiveDays.Assets.Tests.Pipeline;

/// <summary>Named pipes put where a pack file belongs: opening one to read waits for a writer.</summary>
internal static class Fifo
{
    public static void Make(string path)
    {
        File.Delete(path);
        if (mkfifo(path, 0x1B6) != 0)
        {
            throw new IOException($"mkfifo '{path}' failed: {Marshal.GetLastWin32Error()}");
        }
    }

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

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);
}
