using FiveDays.Engine.Storage;

namespace FiveDays.Assets.Pipeline;

/// <summary>
/// Keeps a second game or generator from making the same pack at the same time: both would write
/// the same bytes, but the second would do the whole work again for nothing.
/// </summary>
public sealed class PackLock : IDisposable
{
    public const string FileName = ".pack.lock";

    private static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(50);

    private readonly FileStream stream;

    private PackLock(FileStream stream)
    {
        this.stream = stream;
    }

    /// <summary>Waits until no other process or thread holds the folder's lock, then holds it.</summary>
    public static PackLock Acquire(string folder, CancellationToken cancellation = default)
    {
        var file = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new AssetPackException($"cannot make the pack folder '{folder}': {error.Message}", error);
        }
        while (true)
        {
            try
            {
                return new PackLock(FileLock.Open(file, FileMode.OpenOrCreate, FileAccess.ReadWrite));
            }
            catch (IOException error) when (FileLock.IsHeldElsewhere(error) && !cancellation.IsCancellationRequested)
            {
                // Held by another maker; it finishes in seconds.
                cancellation.WaitHandle.WaitOne(Retry);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw new AssetPackException($"cannot write '{file}': {error.Message}", error);
            }
        }
    }

    /// <summary>Holds the folder's lock if no one else does; null when another maker holds it or it cannot be taken.</summary>
    public static PackLock? TryAcquire(string folder)
    {
        try
        {
            return new PackLock(FileLock.Open(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
