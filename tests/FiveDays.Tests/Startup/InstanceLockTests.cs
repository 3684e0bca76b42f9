/*
 * Checks how InstanceLock takes a data folder's lock when the lock file's name is already in use,
 * by a folder or by an empty leftover file. Each test works in its own temporary folder, deleted
 * in Dispose.
 */
using FiveDays.Startup;

namespace FiveDays.Tests.Startup;

/// <summary>Taking the data folder's lock when something stands where the lock file goes.</summary>
public sealed class InstanceLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("five-days-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string LockPath => Path.Combine(folder, InstanceLock.FileName);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_folder_at_the_lock_is_kept_under_the_next_free_name_and_the_lock_is_taken(int earlierSetAside)
    {
        for (var n = 1; n <= earlierSetAside; n++)
        {
            File.WriteAllText($"{LockPath}.damaged-{n}", "earlier");
        }
        Directory.CreateDirectory(LockPath);
        File.WriteAllText(Path.Combine(LockPath, "inside"), "kept");
        // With nothing set aside earlier the folder must become ".damaged-1"; with ".damaged-1" in
        // use it must become ".damaged-2".
        var aside = $"{LockPath}.damaged-{earlierSetAside + 1}";

        using var first = InstanceLock.Acquire(folder);
        // Taken while the first is still held, so it shows that the first really owns the lock.
        using var second = InstanceLock.Acquire(folder);

        Assert.Null(first.Refusal);
        Assert.Contains(aside, first.Problem);
        Assert.True(second.HeldElsewhere);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside")));
        // File.Exists is false for a folder, so this proves that a real file replaced it.
        Assert.True(File.Exists(LockPath));
    }

    [Fact]
    public void A_lock_file_left_by_an_earlier_game_is_taken_without_a_word()
    {
        File.WriteAllText(LockPath, "");

        using var instance = InstanceLock.Acquire(folder);

        Assert.Equal((false, null, null), (instance.HeldElsewhere, instance.Problem, instance.Refusal));
        Assert.Equal([LockPath], Directory.GetFileSystemEntries(folder));
    }
}
