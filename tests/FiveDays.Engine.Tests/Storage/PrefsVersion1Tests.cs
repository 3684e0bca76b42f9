/*
 * Checks that stores with a version 1 header and a SHA-256 seal still load, both as the store
 * itself and as the backup behind a damaged one. The same body is sealed both ways, so only header
 * line and checksum differ between versions.
 */
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Tests.Storage;

/// <summary>Stores of version 1, sealed with a SHA-256: every one written before still loads.</summary>
public sealed class PrefsVersion1Tests : IDisposable
{
    private const string Body = "s name=Aoi\\u000A\ni volume=80\n";

    private static readonly byte[] Version1File = PrefsFileText.SealedAsVersion1("FIVEDAYS-PREFS 1\n" + Body);
    private static readonly PrefsEntry[] Entries = [new("name", PrefsKind.String, "Aoi\n"), new("volume", PrefsKind.Int, "80")];

    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    private string StorePath => folder.File("prefs.dat");

    [Fact]
    public void It_loads_quietly_and_the_next_save_writes_version_2_keeping_it_as_the_backup()
    {
        File.WriteAllBytes(StorePath, Version1File);

        var prefs = Prefs.Open(StorePath, PrefsFileText.Header, log.Log);
        // Nothing was changed since loading, yet this save still rewrites the file as version 2.
        prefs.Save();

        Assert.Equal(Entries, prefs.Entries);
        Assert.Empty(log.Lines);
        Assert.Equal(PrefsFileText.Sealed("FIVEDAYS-PREFS 2\n" + Body), File.ReadAllBytes(StorePath));
        Assert.Equal(Version1File, File.ReadAllBytes(StorePath + ".bak"));
    }

    [Fact]
    public void A_damaged_store_falls_back_to_a_backup_of_version_1()
    {
        // Cuts the line end and the last two checksum digits; the entries stay whole, but the seal
        // no longer matches.
        File.WriteAllBytes(StorePath, PrefsFileText.Sealed("FIVEDAYS-PREFS 2\n" + Body)[..^3]);
        File.WriteAllBytes(StorePath + ".bak", Version1File);

        var prefs = Prefs.Open(StorePath, PrefsFileText.Header, log.Log);

        Assert.Equal(Entries, prefs.Entries);
        Assert.Contains("loaded the backup", Assert.Single(log.Lines));
    }
}
