using System.Diagnostics;
using System.Runtime.InteropServices;

namespace FiveDays.Engine.Storage;

/// <summary>
/// Replaces one file whole. The new contents go into a temporary file of the writer's own beside the
/// target, created afresh and exclusively (a link at the name is replaced, never written through), and
/// the temporary is renamed over the target once complete: a reader meets the old file or the new one,
/// never half, and a link at the target is replaced, not followed. <see cref="AtomicFlush"/> says how
/// far each write goes for a power cut.
/// </summary>
public sealed partial class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    private const int ReadOnly = 0;
    private const int FolderSyncUnsupported = 22; // EINVAL
    private const int FolderSyncNotSupported = 95; // EOPNOTSUPP on Linux

    private static long temporaryCount;

    /// <summary>
    /// A writer for <paramref name="target"/> with a fresh temporary name "target.PROCESS-COUNT.tmp":
    /// in the target's folder, so the rename never crosses file systems, and unique to this process and
    /// call, so two writers never share one and a dead one's leftovers can be told from a live one's.
    /// </summary>
    public AtomicFile(string target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Target = target;
        Temporary = $"{target}.{Environment.ProcessId}-{Interlocked.Increment(ref temporaryCount)}{TemporarySuffix}";
    }

    public string Target { get; }

    /// <summary>The name the contents are written under until they are whole.</summary>
    public string Temporary { get; }

    /// <summary>Puts <paramref name="bytes"/> in place of the target; on failure the target is as it was and the temporary is gone.</summary>
    public void Write(ReadOnlySpan<byte> bytes, AtomicFlush flush)
    {
        try
        {
            using (var stream = RegularFile.CreateNew(Temporary, bufferSize: 0))
            {
                stream.Write(bytes);
                Flush(stream, flush);
            }
            Commit(flush);
        }
        catch
        {
            TryDelete(Temporary);
            throw;
        }
    }

    /// <summary>Puts what <paramref name="write"/> writes in place of the target; on failure the target is as it was and the temporary is gone.</summary>
    public void Write(Action<Stream> write, AtomicFlush flush)
    {
        ArgumentNullException.ThrowIfNull(write);
        try
        {
            using (var stream = RegularFile.CreateNew(Temporary))
            {
                write(stream);
                Flush(stream, flush);
            }
            Commit(flush);
        }
        catch
        {
            TryDelete(Temporary);
            throw;
        }
    }

    /// <summary>Forces a written file's contents to the disk.</summary>
    public static void FlushFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Renames <paramref name="temporary"/> over <paramref name="target"/> in one step: rename(2) is atomic.</summary>
    public static void Replace(string temporary, string target) => File.Move(temporary, target, overwrite: true);

    /// <summary>Forces the folder's entries (renames, new files) to the disk, where the platform can.</summary>
    public static void FlushFolder(string folder)
    {
        // NTFS makes renames durable on its own and has no way to open a folder for fsync.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var descriptor = open(folder, ReadOnly);
        if (descriptor < 0)
        {
            throw NativeFailure("open", folder);
        }
        try
        {
            // Some file systems (network and FUSE mounts) cannot sync a folder at all; the rename is
            // as durable there as it can be made, and refusing every save would lose more.
            if (fsync(descriptor) != 0 && Marshal.GetLastPInvokeError() is not (FolderSyncUnsupported or FolderSyncNotSupported))
            {
                throw NativeFailure("fsync", folder);
            }
        }
        finally
        {
            _ = close(descriptor);
        }
    }

    /// <summary>The pattern (with * and ?) that every temporary name beside <paramref name="target"/> matches, and others too.</summary>
    public static string LeftoverPattern(string target) => Path.GetFileName(target) + ".*" + TemporarySuffix;

    /// <summary>True when <paramref name="file"/> is a temporary name beside <paramref name="target"/> whose writer no longer runs.</summary>
    public static bool IsLeftover(string file, string target) => MakerOf(file, target) is { } maker && !IsRunning(maker);

    /// <summary>The process that made a temporary name beside <paramref name="target"/>, if <paramref name="file"/> is one.</summary>
    public static int? MakerOf(string file, string target)
    {
        var name = Path.GetFileName(file);
        var prefix = Path.GetFileName(target) + ".";
        if (!name.StartsWith(prefix, StringComparison.Ordinal) || !name.EndsWith(TemporarySuffix, StringComparison.Ordinal)
            || name.Length < prefix.Length + TemporarySuffix.Length)
        {
            return null;
        }
        var middle = name[prefix.Length..^TemporarySuffix.Length].Split('-');
        return middle.Length == 2 && int.TryParse(middle[0], out var process) && long.TryParse(middle[1], out _) ? process : null;
    }

    /// <summary>Removes, as far as it can, the temporaries that killed writers left beside <paramref name="target"/>; a live writer's are kept.</summary>
    public static void RemoveLeftovers(string target)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(target))!;
        try
        {
            if (!Directory.Exists(folder))
            {
                return;
            }
            foreach (var file in Directory.EnumerateFiles(folder, LeftoverPattern(target)))
            {
                if (IsLeftover(file, target))
                {
                    TryDelete(file);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Left for the next time; a leftover is never read.
        }
    }

    private static bool IsRunning(int processId)
    {
        if (processId == Environment.ProcessId)
        {
            return true;
        }
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static void Flush(FileStream stream, AtomicFlush flush)
    {
        if (flush == AtomicFlush.ToDisk)
        {
            stream.Flush(flushToDisk: true);
        }
    }

    private void Commit(AtomicFlush flush)
    {
        Replace(Temporary, Target);
        if (flush == AtomicFlush.ToDisk)
        {
            FlushFolder(Path.GetDirectoryName(Path.GetFullPath(Target))!);
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary is never read, and a later start removes it.
        }
    }

    private static IOException NativeFailure(string call, string path)
    {
        var errno = Marshal.GetLastPInvokeError();
        return new IOException($"{call} of folder '{path}' failed: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int close(int descriptor);
}
