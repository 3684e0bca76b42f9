using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Tests.Storage;

public sealed class PrefsSaveFailureTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly FaultyFileSystem fileSystem = new();

    public void Dispose() => folder.Dispose();

    private string StorePath => folder.File("prefs.dat");

    // Every step Save takes, in order; the backup steps only run when a store already exists.
    private static readonly (string Step, string PathSuffix, bool NeedsOldStore)[] SaveSteps =
    [
        (nameof(IPrefsFileSystem.CreateDirectory), "", false),
        (nameof(IPrefsFileSystem.WriteFile), ".tmp", false),
        (nameof(IPrefsFileSystem.FlushFile), ".tmp", false),
        (nameof(IPrefsFileSystem.CopyFile), ".bak", true),
        (nameof(IPrefsFileSystem.FlushFile), ".bak", true),
        (nameof(IPrefsFileSystem.Replace), "prefs.dat", false),
        (nameof(IPrefsFileSystem.FlushDirectory), "", false),
    ];

    public static TheoryData<string, string, string, bool> FailingSteps()
    {
        var data = new TheoryData<string, string, string, bool>();
        foreach (var (step, suffix, needsOldStore) in SaveSteps)
        {
            foreach (var error in new[] { "disk full", "access denied" })
            {
                data.Add(step, suffix, error, true);
                if (!needsOldStore)
                {
                    data.Add(step, suffix, error, false);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(FailingSteps))]
    public void A_failed_step_leaves_the_store_as_it_was_and_the_next_save_succeeds(
        string step, string pathSuffix, string errorKind, bool oldStoreExists)
    {
        byte[]? before = null;
        if (oldStoreExists)
        {
            var old = Prefs.Open(StorePath, new Log());
            old.SetString("name", "old");
            old.Save();
            before = File.ReadAllBytes(StorePath);
        }
        var prefs = Prefs.Open(StorePath, new Log(), fileSystem);
        prefs.SetString("name", "new");
        Exception error = errorKind == "disk full"
            ? new IOException("No space left on device", 0x70)
            : new UnauthorizedAccessException("Access to the path is denied.");
        fileSystem.FailOnce(step, pathSuffix, error);

        var thrown = Assert.Throws<PrefsSaveException>(prefs.Save);

        Assert.True(fileSystem.Tripped);
        Assert.Same(error, thrown.InnerException);
        Assert.Equal(error.HResult, thrown.HResult);
        Assert.Equal(StorePath, thrown.FilePath);
        Assert.Contains(StorePath, thrown.Message);
        Assert.Contains(error.Message, thrown.Message);
        Assert.Equal(before, File.Exists(StorePath) ? File.ReadAllBytes(StorePath) : null);
        Assert.False(File.Exists(StorePath + ".tmp"));
        Assert.Equal("new", prefs.GetString("name", ""));

        prefs.Save();

        Assert.Equal("new", Prefs.Open(StorePath, new Log()).GetString("name", ""));
        if (before is not null)
        {
            Assert.Equal(before, File.ReadAllBytes(StorePath + ".bak"));
        }
    }

    [Fact]
    public void A_store_folder_that_cannot_be_created_fails_the_save_on_the_real_disk()
    {
        // A file where the folder should be: no permissions needed to make the real OS refuse.
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "");
        var prefs = Prefs.Open(Path.Combine(blocker, "prefs.dat"), new Log());
        prefs.SetInt("n", 1);

        var thrown = Assert.Throws<PrefsSaveException>(prefs.Save);

        Assert.Contains(Path.Combine(blocker, "prefs.dat"), thrown.Message);
        Assert.Equal(1, prefs.GetInt("n", 0));
    }
}
