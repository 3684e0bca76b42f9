/*
 * Checks what Prefs.Open does when the store cannot be used: it sets the file aside under a
 * numbered .damaged name, loads the .bak file if that is sound, starts from defaults otherwise,
 * and tells all this in one log line. DamagedFiles builds the broken inputs from small sound
 * files, and PrefsFileText seals altered texts with a valid checksum so that they get past it to
 * the later checks. Each test has its own folder and its own recording log, so the count of log
 * lines covers everything that test did.
 */
using System.Text;
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Tests.Storage;

public sealed class PrefsDamagedFileTests : IDisposable
{
    private const string Header = "FIVEDAYS-PREFS 2\n";

    // A small sound file, byte for byte what Save writes for these values, and as a store of version 1 held them.
    private static readonly byte[] SoundFile = PrefsFileText.Sealed(Header + "i n=5\ns name=Aoi\n");
    private static readonly byte[] Version1File = PrefsFileText.SealedAsVersion1("FIVEDAYS-PREFS 1\ni n=5\ns name=Aoi\n");
    /// <summary>
    /// Its values differ from those in SoundFile, 9 and Mei against 5 and Aoi, so the entries show
    /// which file was loaded.
    /// </summary>
    private static readonly byte[] BackupFile = PrefsFileText.Sealed(Header + "i n=9\ns name=Mei\n");
    private static readonly PrefsEntry[] BackupEntries = [new("n", PrefsKind.Int, "9"), new("name", PrefsKind.String, "Mei")];

    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    private string StorePath => folder.File("prefs.dat");

    public static TheoryData<string, byte[], bool> DamagedFiles()
    {
        // The empty file is listed by hand because the cuts below start at one byte. They stop one
        // short of the full length, which would be a sound file.
        var files = new List<(string, byte[])> { ("empty", []) };
        foreach (var (version, sound) in new[] { ("", SoundFile), ("version 1: ", Version1File) })
        {
            for (var length = 1; length < sound.Length; length++)
            {
                files.Add(($"{version}cut to {length} bytes", sound[..length]));
            }
            for (var i = 0; i < sound.Length; i++)
            {
                var flipped = sound.ToArray();
                // Flipping the lowest bit often leaves text that still parses: the 5 in "i n=5"
                // becomes 4, which only the checksum can catch.
                flipped[i] ^= 0x01;
                files.Add(($"{version}byte {i} flipped", flipped));
            }
        }
        // The rest carry a valid checksum, so each reaches the check it is named after.
        files.Add(("a lone newline", "\n"u8.ToArray()));
        // This and the next case append to a file already sealed, so the checksum line is intact
        // but no longer the end of the file.
        files.Add(("trailing garbage", [.. SoundFile, .. "x"u8]));
        files.Add(("entry after the checksum", [.. SoundFile, .. "i late=1\n"u8]));
        files.Add(("newer version", PrefsFileText.Sealed("FIVEDAYS-PREFS 3\ni n=5\n")));
        // Each version goes with its own checksum; no store was ever written with the other.
        files.Add(("version 1 with the checksum of version 2", PrefsFileText.Sealed("FIVEDAYS-PREFS 1\ni n=5\n")));
        files.Add(("version 2 with the checksum of version 1", PrefsFileText.SealedAsVersion1("FIVEDAYS-PREFS 2\ni n=5\n")));
        files.Add(("another game's header", PrefsFileText.Sealed("OTHERGAME-PREFS 1\ni n=5\n")));
        files.Add(("no header", PrefsFileText.Sealed("i n=5\n")));
        // 0xC3 opens a two-byte sequence, and 0x28 is an opening parenthesis, not a continuation
        // byte.
        files.Add(("invalid UTF-8", PrefsFileText.Sealed([.. Encoding.UTF8.GetBytes(Header + "s name="), 0xC3, 0x28, (byte)'\n'])));
        // One above int.MaxValue; the next case is one below int.MinValue.
        files.Add(("int above 32 bits", PrefsFileText.Sealed(Header + "i n=2147483648\n")));
        files.Add(("int below 32 bits", PrefsFileText.Sealed(Header + "i n=-2147483649\n")));
        // The key n appears once as an int and once as a string: a key must be unique across
        // kinds, not just within one.
        files.Add(("duplicate key", PrefsFileText.Sealed(Header + "i n=5\ns n=x\n")));
        files.Add(("unknown kind", PrefsFileText.Sealed(Header + "b n=5\n")));
        files.Add(("no separator", PrefsFileText.Sealed(Header + "s name\n")));
        files.Add(("unknown escape", PrefsFileText.Sealed(Header + "s name=\\q\n")));
        files.Add(("cut-off escape", PrefsFileText.Sealed(Header + "s name=\\u00\n")));

        var data = new TheoryData<string, byte[], bool>();
        foreach (var (name, bytes) in files)
        {
            // Each file is tried with a sound backup beside it and without one.
            data.Add(name, bytes, true);
            data.Add(name, bytes, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_store_is_kept_aside_unchanged_and_the_backup_or_defaults_load(string name, byte[] damaged, bool withBackup)
    {
        File.WriteAllBytes(StorePath, damaged);
        if (withBackup)
        {
            File.WriteAllBytes(StorePath + ".bak", BackupFile);
        }

        var prefs = Prefs.Open(StorePath, PrefsFileText.Header, log.Log);

        Assert.Equal(withBackup ? BackupEntries : [], prefs.Entries);
        Assert.False(File.Exists(StorePath), name);
        Assert.Equal(damaged, File.ReadAllBytes(StorePath + ".damaged-1"));
        // Setting the store aside and choosing what to load instead are told in the same line.
        var line = Assert.Single(log.Lines);
        Assert.Contains(StorePath + ".damaged-1", line);
        Assert.Contains(withBackup ? "loaded the backup" : "starting from defaults", line);
    }

    [Fact]
    public void Sealed_files_of_random_entry_lines_never_make_loading_throw()
    {
        // The checksum hides parser faults from the flipped-byte cases; sealing random lines reaches them.
        string[] starts = ["s ", "i ", "s ", "i ", "", "x "];
        // Few characters, and those the format cares about: the separator, the backslash, u, hex
        // digits and the minus sign. Random lines therefore often hold broken escapes and odd
        // numbers.
        const string characters = "=\\u0aF9- s";
        var random = new Random(5);
        for (var i = 0; i < 5000; i++)
        {
            var lines = Enumerable.Range(0, random.Next(1, 4)).Select(_ =>
                starts[random.Next(starts.Length)]
                + new string(Enumerable.Range(0, random.Next(0, 12)).Select(_ => characters[random.Next(characters.Length)]).ToArray())
                + "\n");
            var body = Header + string.Concat(lines);

            // About one text in eight loses its last newline before it is sealed. The result is
            // discarded, since the test asks only that no exception escapes.
            _ = PrefsFormat.Decode(PrefsFileText.Header, PrefsFileText.Sealed(random.Next(8) == 0 ? body[..^1] : body), out _);
        }
    }

    [Theory]
    [InlineData(nameof(IPrefsFileSystem.ReadAllBytes), "kept it as", true)]
    [InlineData(nameof(IPrefsFileSystem.MoveAside), "could not set it aside", false)]
    public void A_store_that_cannot_be_read_or_set_aside_still_loads_the_backup(string step, string told, bool setAside)
    {
        // The header takes 17 bytes, so 20 end inside the first entry. The store is thus damaged
        // in itself, which the MoveAside case needs: there the read succeeds, and only damage
        // leads on to setting the file aside.
        File.WriteAllBytes(StorePath, SoundFile[..20]);
        File.WriteAllBytes(StorePath + ".bak", BackupFile);
        var fileSystem = new FaultyFileSystem();
        // The pattern has no wildcard, so prefs.dat.bak does not match and the backup reads
        // normally.
        fileSystem.FailOnce(step, "prefs.dat", new UnauthorizedAccessException("Access to the path is denied."));

        var prefs = Prefs.Open(StorePath, PrefsFileText.Header, log.Log, fileSystem);

        Assert.Equal(BackupEntries, prefs.Entries);
        Assert.Contains(told, Assert.Single(log.Lines));
        Assert.Equal(setAside, File.Exists(StorePath + ".damaged-1"));
        // The bytes survive unchanged wherever the file ended up: under the new name, or still in
        // place when the move failed.
        Assert.Equal(SoundFile[..20], File.ReadAllBytes(setAside ? StorePath + ".damaged-1" : StorePath));
    }

    [Fact]
    public void Sound_file_loads_without_a_log_line()
    {
        File.WriteAllBytes(StorePath, SoundFile);

        var prefs = Prefs.Open(StorePath, PrefsFileText.Header, log.Log);

        Assert.Equal([new("n", PrefsKind.Int, "5"), new("name", PrefsKind.String, "Aoi")], prefs.Entries);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Each_damaged_file_gets_a_name_of_its_own()
    {
        var earlier = "earlier damage"u8.ToArray();
        File.WriteAllBytes(StorePath + ".damaged-1", earlier);
        File.WriteAllBytes(StorePath, "later damage"u8.ToArray());

        Prefs.Open(StorePath, PrefsFileText.Header, log.Log);

        Assert.Equal(earlier, File.ReadAllBytes(StorePath + ".damaged-1"));
        // With .damaged-1 taken, the next number is used and the earlier file is not overwritten.
        Assert.Equal("later damage"u8.ToArray(), File.ReadAllBytes(StorePath + ".damaged-2"));
    }

    [Fact]
    public void A_damaged_store_with_a_damaged_backup_gives_defaults_and_names_both()
    {
        File.WriteAllBytes(StorePath, SoundFile[..10]);
        File.WriteAllBytes(StorePath + ".bak", BackupFile[..10]);

        var prefs = Prefs.Open(StorePath, PrefsFileText.Header, log.Log);

        Assert.Empty(prefs.Entries);
        var line = Assert.Single(log.Lines);
        Assert.Contains(StorePath + ".damaged-1", line);
        // The backup is named too, so the log shows that it was tried and found damaged.
        Assert.Contains(StorePath + ".bak", line);
        Assert.Contains("starting from defaults", line);
    }

    [Fact]
    public void A_missing_store_falls_back_to_a_sound_backup()
    {
        // Left behind when the game recovered from the backup and quit before saving again.
        File.WriteAllBytes(StorePath + ".bak", BackupFile);

        var prefs = Prefs.Open(StorePath, PrefsFileText.Header, log.Log);

        Assert.Equal(BackupEntries, prefs.Entries);
        // There is no store to set aside here, but falling back to the backup is still logged.
        Assert.Contains("loaded the backup", Assert.Single(log.Lines));
    }

    [Fact]
    public void A_store_damaged_after_two_saves_recovers_the_earlier_generation()
    {
        var prefs = Prefs.Open(StorePath, PrefsFileText.Header, log.Log);
        prefs.SetInt("generation", 1);
        prefs.Save();
        prefs.SetInt("generation", 2);
        // The second save keeps the first one's file as the backup, which is where generation 1
        // comes from below.
        prefs.Save();
        var bytes = File.ReadAllBytes(StorePath);
        bytes[bytes.Length / 2] ^= 0x40;
        File.WriteAllBytes(StorePath, bytes);

        Assert.Equal(1, Prefs.Open(StorePath, PrefsFileText.Header, log.Log).GetInt("generation", 0));
        // The one line comes from the last open: the first open, with no files at all, and both
        // saves logged nothing.
        Assert.Single(log.Lines);
    }
}
