/*
 * Checks the guarded file access in `RegularFile`: it reads ordinary files up to a size limit,
 * refuses pipes and devices, and replaces a link rather than writing through it. Each test works
 * on real files in its own temporary folder, and `Mkfifo` supplies the pipe through the C library.
 */
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Tests.Storage;

public sealed class RegularFileTests
{
    [LinuxFact]
    public void Things_that_are_not_files_are_refused_without_blocking()
    {
        using var folder = new TempFolder();
        var fifo = folder.File("fifo");
        File.CreateSymbolicLink(folder.File("zero"), "/dev/zero");
        Assert.Equal(0, Mkfifo(fifo));

        // The pipe has no writer, so a plain blocking open would hang here; one device is reached
        // through a link and the other directly.
        foreach (var path in new[] { fifo, folder.File("zero"), "/dev/null" })
        {
            var error = Assert.ThrowsAny<IOException>(() => RegularFile.ReadAllBytes(path, 100));
            Assert.Contains("not a regular file", error.Message);
        }
        // A folder must fail too, but neither the exception type nor its message is fixed.
        Assert.ThrowsAny<Exception>(() => RegularFile.ReadAllBytes(folder.Path, 100));
    }

    [Fact]
    public void A_file_over_its_limit_is_refused_and_one_at_it_is_read()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.txt");
        File.WriteAllBytes(path, new byte[10]);

        // The limit is inclusive: ten bytes pass a limit of 10 and fail a limit of 9.
        Assert.Equal(10, RegularFile.ReadAllBytes(path, 10).Length);
        Assert.Contains("larger than 9 bytes", Assert.Throws<IOException>(() => RegularFile.ReadAllBytes(path, 9)).Message);
    }

    [Fact]
    public void A_missing_file_is_not_found()
    {
        using var folder = new TempFolder();
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAllText(folder.File("none")));
    }

    [Fact]
    public void Lines_read_as_the_runtime_reads_them()
    {
        using var folder = new TempFolder();
        var path = folder.File("lines");
        // Mixes a byte order mark, both kinds of line end and an empty line. The runtime gives
        // four lines: the mark is dropped, the empty line kept, and the final line end adds no
        // fifth.
        File.WriteAllText(path, "\uFEFFmusic 1\r\neffects 0.5\n\nfullscreen 0\n");
        Assert.Equal(File.ReadAllLines(path), RegularFile.ReadAllLines(path));
    }

    [Fact]
    public void Creating_a_file_replaces_a_link_and_leaves_its_target_alone()
    {
        using var folder = new TempFolder();
        var target = folder.File("elsewhere");
        File.WriteAllText(target, "the player's own");
        var link = folder.File("image.png.part");
        File.CreateSymbolicLink(link, target);

        // The stream must be closed before the checks below, so that its bytes are written out and
        // the file can be opened again.
        using (var stream = RegularFile.CreateNew(link))
        {
            stream.Write("new"u8);
        }

        Assert.Equal("the player's own", File.ReadAllText(target));
        Assert.False(RegularFile.IsLink(link));
        Assert.Equal("new", File.ReadAllText(link));
    }

    /// <summary>
    /// Returns 0 on success. The default mode is octal 666, read and write for everyone, written in
    /// hex because C# has no octal literals; the process's umask may narrow it.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int Mkfifo(string path, int mode = 0x1B6);
}
