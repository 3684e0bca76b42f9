/*
 * Checks that FileLock.IsHeldElsewhere tells a lock that is already open from other reasons why
 * FileLock.Open fails. The lock is contested by a second open in the same process, so no helper
 * process is needed.
 */
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Tests.Storage;

public sealed class FileLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_lock_is_held_elsewhere_while_it_is_open_and_free_once_closed()
    {
        var file = folder.File("the.lock");
        using (FileLock.Open(file, FileMode.OpenOrCreate, FileAccess.ReadWrite))
        {
            var error = Assert.ThrowsAny<IOException>(() => FileLock.Open(file, FileMode.OpenOrCreate, FileAccess.ReadWrite));
            Assert.True(FileLock.IsHeldElsewhere(error), error.Message);
        }
        // FileMode.Open needs an existing file, so this also shows that closing the lock leaves
        // its file in place.
        FileLock.Open(file, FileMode.Open, FileAccess.Read).Dispose();
    }

    [Theory]
    [InlineData("a missing folder")]
    [InlineData("a file where its folder belongs")]
    public void Other_failures_to_open_are_not_a_lock_held_elsewhere(string what)
    {
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "");
        var file = Path.Combine(what == "a missing folder" ? folder.File("missing") : blocker, "the.lock");

        // ThrowsAny accepts subclasses such as DirectoryNotFoundException, which Throws would
        // reject.
        var error = Assert.ThrowsAny<IOException>(() => FileLock.Open(file, FileMode.OpenOrCreate, FileAccess.ReadWrite));

        Assert.False(FileLock.IsHeldElsewhere(error), error.Message);
    }
}
