using System.Runtime.InteropServices;

namespace FiveDays.TestSupport;

/// <summary>
/// A named pipe put where a file belongs, with a writer always waiting at its other end: each reader
/// that opens it gets <c>content</c> and then its end. So a reader that opens it the ordinary way is
/// caught out by what it reads instead of hanging the test, and nothing is left blocked afterwards.
/// </summary>
public sealed partial class WaitingPipe : IDisposable
{
    private const int ReadOnlyNonBlocking = 0x800;
    private readonly string path;
    private readonly byte[] content;
    private readonly Thread writer;
    private volatile bool stopping;

    public WaitingPipe(string path, byte[] content)
    {
        this.path = path;
        this.content = content;
        Pipe.Make(path, 0x180);
        writer = new Thread(Serve) { IsBackground = true, Name = "waiting pipe" };
        writer.Start();
    }

    public void Dispose()
    {
        stopping = true;
        // A writer waiting in open() wakes once a reader comes and goes; it may only be on its way there.
        while (!writer.Join(10))
        {
            var descriptor = open(path, ReadOnlyNonBlocking);
            if (descriptor >= 0)
            {
                _ = close(descriptor);
            }
        }
    }

    private void Serve()
    {
        while (!stopping)
        {
            try
            {
                using var end = new FileStream(path, FileMode.Open, FileAccess.Write);
                if (!stopping)
                {
                    end.Write(content);
                }
            }
            catch (IOException)
            {
                // The reader left before reading it all.
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int descriptor);
}
