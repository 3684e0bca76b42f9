/*
 * Checks that what goes into a store comes back unchanged after a save and a fresh open, and pins
 * the file that lies between. Most tests fill a store from `OpenStore`, pass it through
 * `SaveAndReopen` and compare the second instance, which can know the values only from disk. The
 * others cover the backup left by each save, a missing file, a store held in memory and header
 * words that are refused.
 */
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Tests.Storage;

public sealed class PrefsRoundTripTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Pairs a readable name with the odd text; the name also serves as the value stored under that
    /// text when it is used as a key.
    /// </summary>
    public static TheoryData<string, string> OddTexts => new()
    {
        { "empty", "" },
        { "line breaks", "a\nb\r\nc\r" },
        { "tab", "\t" },
        { "quotes", "\"'`" },
        { "equals signs", "a=b==" },
        { "escape lookalikes", @"\u0041\\n\" },
        { "NUL", "\0x\0" },
        { "DEL", "\x7F" },
        { "emoji", "🌸🏫" },
        { "Japanese", "五日後、校門前で。" },
        { "lone high surrogate", "\uD800" },
        { "lone low surrogate", "x\uDC00" },
        { "surrogates in the wrong order", "\uDC00\uD83C" },
        { "high surrogate at the end", "ok\uD83C" },
        { "file-format lookalike", "s k=v\nsha256 00\nxxh128 00\nFIVEDAYS-PREFS 2" },
        { "padding spaces", "  both ends  " },
    };

    [Theory]
    [MemberData(nameof(OddTexts))]
    public void Odd_text_round_trips_exactly_as_key_and_as_value(string name, string text)
    {
        var prefs = OpenStore();
        prefs.SetString(text, name);
        prefs.SetString("as value", text);

        var reloaded = SaveAndReopen(prefs);

        Assert.Equal(name, reloaded.GetString(text, "missing"));
        Assert.Equal(text, reloaded.GetString("as value", "missing"));
        // Both entries must survive apart: a key cut short or split at a line break could still
        // leave one of them readable.
        Assert.Equal(2, reloaded.Entries.Count);
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(0)]
    [InlineData(-1)]
    public void Int_round_trips(int value)
    {
        var prefs = OpenStore();
        prefs.SetInt("n", value);

        // The default, 12345, is none of the tested values, so a lost entry cannot pass as a
        // correct one.
        Assert.Equal(value, SaveAndReopen(prefs).GetInt("n", 12345));
    }

    [Fact]
    public void A_value_of_the_other_type_reads_as_the_default_and_setting_replaces_the_type()
    {
        var prefs = OpenStore();
        prefs.SetString("volume", "80");
        prefs.SetInt("name", 3);
        prefs.SetString("swapped", "text");
        prefs.SetInt("swapped", 7);

        // The same checks run on the live store and on its reloaded copy, so types must hold in
        // memory as well as in the file.
        foreach (var store in new[] { prefs, SaveAndReopen(prefs) })
        {
            Assert.Equal(-1, store.GetInt("volume", -1));
            Assert.Equal("default", store.GetString("name", "default"));
            Assert.Equal(7, store.GetInt("swapped", 0));
            Assert.Equal("default", store.GetString("swapped", "default"));
            // An entry lists its value as text, so the number 7 appears as "7" and only the kind
            // tells it from a string.
            Assert.Equal(new PrefsEntry("swapped", PrefsKind.Int, "7"), store.Entries.Single(e => e.Key == "swapped"));
        }
    }

    [Fact]
    public void Entries_list_keys_in_ordinal_order_and_keys_are_case_sensitive()
    {
        var prefs = OpenStore();
        // Added out of order on purpose. Ordinal order compares character codes, so "10" precedes
        // "9" because '1' is below '9', capitals precede small letters, and "é" comes last.
        foreach (var key in new[] { "b", "é", "B", "a", "9", "10" })
        {
            prefs.SetString(key, key + "!");
        }
        // Replaces the string "a!" under the same key, so the list still has six entries and "a"
        // keeps its place at index 3.
        prefs.SetInt("a", -5);

        var entries = SaveAndReopen(prefs).Entries;

        Assert.Equal(["10", "9", "B", "a", "b", "é"], entries.Select(e => e.Key));
        Assert.Equal(new PrefsEntry("a", PrefsKind.Int, "-5"), entries[3]);
        Assert.Equal(new PrefsEntry("B", PrefsKind.String, "B!"), entries[2]);
        Assert.True(prefs.HasKey("B"));
        Assert.False(prefs.HasKey("A"));
    }

    [Fact]
    public void Save_writes_a_versioned_checksummed_text_file()
    {
        var prefs = OpenStore();
        prefs.SetInt("volume", 80);
        prefs.SetString("name", "Aoi\n=\\");

        prefs.Save();

        // Pinned, checksum and all: a change here breaks every player's saved preferences.
        var expected = "FIVEDAYS-PREFS 2\ns name=Aoi\\u000A\\u003D\\\\\ni volume=80\nxxh128 dda51fcbc1edf089a7aa4fff2d8e7347\n"u8.ToArray();
        Assert.Equal(expected, File.ReadAllBytes(prefs.FilePath));
    }

    [Fact]
    public void Each_save_keeps_the_file_it_replaces_as_the_backup()
    {
        var prefs = OpenStore();
        prefs.SetInt("generation", 1);
        prefs.Save();
        // Must be read before the second save, which moves these bytes to the backup name.
        var first = File.ReadAllBytes(prefs.FilePath);

        prefs.SetInt("generation", 2);
        prefs.Save();

        Assert.Equal(first, File.ReadAllBytes(prefs.FilePath + ".bak"));
        Assert.False(File.Exists(prefs.FilePath + ".tmp"));
    }

    [Fact]
    public void A_missing_file_gives_an_empty_store_quietly_and_Save_creates_its_folder()
    {
        var log = new RecordingLog();
        var path = Path.Combine(folder.Path, "new", "nested", "prefs.dat");

        var prefs = Prefs.Open(path, PrefsFileText.Header, log.Log);

        Assert.Empty(prefs.Entries);
        Assert.Empty(log.Lines);
        // Opening only reads; the two missing folder levels appear with the first save.
        Assert.False(Directory.Exists(Path.GetDirectoryName(path)));
        prefs.SetInt("n", 1);
        prefs.Save();
        Assert.Equal(1, Prefs.Open(path, PrefsFileText.Header, log.Log).GetInt("n", 0));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void An_in_memory_store_holds_values_and_its_Save_writes_nothing()
    {
        var prefs = Prefs.InMemory();
        prefs.SetString("name", "Aoi");

        prefs.Save();

        // With no file behind it the store reports an empty path, and `Save` has to return without
        // throwing.
        Assert.Equal("", prefs.FilePath);
        Assert.Equal("Aoi", prefs.GetString("name", ""));
    }

    [Theory]
    [InlineData("")]
    [InlineData("TWO WORDS")]
    [InlineData("LINE\nBREAK")]
    [InlineData("NAME=VALUE")]
    public void A_header_that_could_not_be_read_back_is_refused(string header)
    {
        // The word shares the first line with a space and the version, so a space or line break
        // inside it would change how that line splits. The refusal comes at opening, before any
        // value could be saved under such a header.
        Assert.Throws<ArgumentException>(() => Prefs.Open(folder.File("prefs.dat"), header, new Log()));
        Assert.False(File.Exists(folder.File("prefs.dat")));
    }

    private Prefs OpenStore() => Prefs.Open(folder.File("prefs.dat"), PrefsFileText.Header, new Log());

    /// <summary>
    /// Saves first, then opens a new instance from `FilePath`, so it needs a store that has a file.
    /// The instance passed in stays usable, and some tests go on to query it.
    /// </summary>
    private static Prefs SaveAndReopen(Prefs prefs)
    {
        prefs.Save();
        return Prefs.Open(prefs.FilePath, PrefsFileText.Header, new Log());
    }
}
