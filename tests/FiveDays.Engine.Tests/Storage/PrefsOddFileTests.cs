/*
 * Checks how a store opens and saves when something other than a plain, writable file sits at its
 * path, its backup path or a temporary name. Each test builds that state in a temporary folder,
 * then runs `Prefs` or `RealPrefsFileSystem` over it and inspects the folder. Sealed files with
 * different values of `n` show which file was loaded, and one recorded log line tells what was set
 * aside. `Place` creates the odd thing and hands back the check that recognises it under its new
 * name.
 */
using System.Runtime.Versioning;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Tests.Storage;

/// <summary>Things other than a sound store file at the store's names: pipes, devices, folders, links, modes.</summary>
public sealed class PrefsOddFileTests : IDisposable
{
    /// <summary>
    /// The whole first line of a store body, version and line end included; `Prefs.Open` takes only
    /// the bare word from `PrefsFileText.Header`.
    /// </summary>
    private const string Header = "FIVEDAYS-PREFS 2\n";

    // Only a watchdog against an open() that never returns; nothing here measures time.
    private static readonly TimeSpan Watchdog = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Store and backup hold different numbers, so reading 5 or 9 tells which of them was loaded.
    /// </summary>
    private static readonly byte[] SoundFile = PrefsFileText.Sealed(Header + "i n=5\n");
    private static readonly byte[] BackupFile = PrefsFileText.Sealed(Header + "i n=9\n");

    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    private string StorePath => folder.File("prefs.dat");

    private string BackupPath => folder.File("prefs.dat.bak");

    [LinuxTheory]
    [InlineData("a pipe")]
    [InlineData("a link to a device")]
    [InlineData("a folder")]
    [InlineData("a sound store larger than any the game writes")]
    public void A_store_that_is_no_sensible_file_is_set_aside_the_backup_loads_and_saves_work_again(string what)
    {
        // The backup must be in place before the store opens, since the value 9 can come from
        // nowhere else.
        File.WriteAllBytes(BackupPath, BackupFile);
        var isKept = Place(what, StorePath);

        var prefs = OpenWatched();

        Assert.Equal(9, prefs.GetInt("n", 0));
        // Setting the store aside and loading the backup share one log line, so a second line
        // fails the test.
        var line = Assert.Single(log.Lines);
        Assert.Contains($"kept it as '{StorePath}.damaged-1'", line);
        Assert.Contains("loaded the backup", line);
        Assert.True(isKept(StorePath + ".damaged-1"), what);
        prefs.SetInt("n", 10);
        prefs.Save();
        Assert.Equal(10, Prefs.Open(StorePath, PrefsFileText.Header, new Log()).GetInt("n", 0));
    }

    [Fact]
    public void A_folder_where_the_backup_goes_is_set_aside_with_what_it_holds_and_saves_work_again()
    {
        File.WriteAllBytes(StorePath, SoundFile);
        Directory.CreateDirectory(BackupPath);
        File.WriteAllText(Path.Combine(BackupPath, "inside"), "kept");

        var prefs = Prefs.Open(StorePath, PrefsFileText.Header, log.Log);
        prefs.SetInt("n", 6);
        prefs.Save();

        Assert.Contains($"kept it as '{StorePath}.damaged-1'", Assert.Single(log.Lines));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(StorePath + ".damaged-1", "inside")));
        // The save turned the old store, with `n` at 5, into the backup, which needs the folder
        // out of the way first; the new store holds 6.
        Assert.Equal(SoundFile, File.ReadAllBytes(BackupPath));
        Assert.Equal(6, Prefs.Open(StorePath, PrefsFileText.Header, new Log()).GetInt("n", 0));
    }

    [LinuxFact]
    [SupportedOSPlatform("linux")]
    public void A_read_only_store_passes_its_bytes_to_the_backup_but_not_its_mode()
    {
        // A copy that kept the mode could not be flushed by a player, so every save would fail.
        File.WriteAllBytes(StorePath, SoundFile);
        File.SetUnixFileMode(StorePath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var prefs = Prefs.Open(StorePath, PrefsFileText.Header, log.Log);
        prefs.SetInt("n", 6);

        prefs.Save();

        Assert.Equal(SoundFile, File.ReadAllBytes(BackupPath));
        Assert.True(File.GetUnixFileMode(BackupPath).HasFlag(UnixFileMode.UserWrite), File.GetUnixFileMode(BackupPath).ToString());
    }

    [Theory]
    [InlineData(nameof(IPrefsFileSystem.WriteFile))]
    [InlineData(nameof(IPrefsFileSystem.CopyFile))]
    public void A_link_at_a_temporary_name_is_replaced_and_its_target_left_alone(string step)
    {
        var target = folder.File("elsewhere");
        File.WriteAllText(target, "the player's own");
        // The link sits at the very path handed to the file system, so a write that followed it
        // would overwrite the text in `target`.
        var temporary = folder.File("prefs.dat.1-1.tmp");
        File.CreateSymbolicLink(temporary, target);
        File.WriteAllBytes(StorePath, SoundFile);
        var fileSystem = new RealPrefsFileSystem();

        if (step == nameof(IPrefsFileSystem.WriteFile))
        {
            fileSystem.WriteFile(temporary, SoundFile);
        }
        else
        {
            fileSystem.CopyFile(StorePath, temporary);
        }

        Assert.Equal("the player's own", File.ReadAllText(target));
        // Reading the bytes alone would not do: through a surviving link they would come from the
        // target.
        Assert.False(RegularFile.IsLink(temporary));
        Assert.Equal(SoundFile, File.ReadAllBytes(temporary));
    }

    /// <summary>Puts the odd thing at the path; returns how to tell it is the one kept at another name.</summary>
    private static Func<string, bool> Place(string what, string path)
    {
        // The returned check runs on the kept path, after the move, so each one tests a trait that
        // survives renaming: kind, link target or length.
        switch (what)
        {
            case "a pipe":
                Pipe.Make(path);
                return IsNoRegularFile;
            case "a link to a device":
                // The device yields zeros without end, so a reader waiting for the end of the file
                // would not finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                return kept => new FileInfo(kept).LinkTarget == "/dev/zero";
            case "a folder":
                Directory.CreateDirectory(path);
                return Directory.Exists;
            default:
                // The run of letters alone is as long as `LargestFile`, so header, key and
                // checksum line push the file over it. The seal is valid, which leaves size as the
                // reason to refuse it.
                var large = PrefsFileText.Sealed(Header + "s big=" + new string('a', PrefsFormat.LargestFile) + "\n");
                File.WriteAllBytes(path, large);
                return kept => new FileInfo(kept).Length == large.Length;
        }
    }

    private static bool IsNoRegularFile(string path)
    {
        try
        {
            // An open that succeeds means a regular file, so the answer is false; only a refusal
            // with the expected message counts, and other I/O errors also give false.
            RegularFile.OpenRead(path).Dispose();
            return false;
        }
        catch (IOException error)
        {
            return error.Message.Contains("not a regular file", StringComparison.Ordinal);
        }
    }

    private Prefs OpenWatched()
    {
        // Opening a pipe for reading can block until a writer appears, so the open runs on another
        // thread and a hang becomes a failed assertion. An exception inside `Prefs.Open` surfaces
        // from `Wait`, wrapped in an `AggregateException`.
        var opening = Task.Run(() => Prefs.Open(StorePath, PrefsFileText.Header, log.Log));
        Assert.True(opening.Wait(Watchdog), "opening the store never returned");
        return opening.Result;
    }
}
