using FiveDays.Engine.Storage;
using FiveDays.Game;

namespace FiveDays.Tests.Heroine;

/// <summary>
/// Kills the game again and again while it keeps and deletes heroines, and checks after each kill that
/// the store still holds the favourites whole: slots 00 to count − 1 occupied, every later one empty.
/// </summary>
[Trait("Category", "Durability")]
public sealed class FavoriteKillTests : IDisposable
{
    private const int Kills = 40;

    // Only a watchdog against a hung child; the test never measures time.
    private static readonly TimeSpan Watchdog = TimeSpan.FromSeconds(60);

    private readonly string folder = Directory.CreateTempSubdirectory("five-days-kill-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Every_load_after_a_kill_holds_the_slots_whole_and_contiguous()
    {
        var writer = ToolProcess.Dll("FiveDays.SlotsWriter");
        var store = Path.Combine(folder, "prefs.dat");
        var random = new Random(20_261_224);
        var steps = 0;
        var counts = new HashSet<int>();
        for (var kill = 0; kill < Kills; kill++)
        {
            steps += RunAndKill(writer, store, random.Next(), random.Next(0, 60));
            var lines = new List<string>();
            var log = new Log();
            log.AddSink((_, message) => lines.Add(message));
            var prefs = Prefs.Open(store, ProductNames.StoreHeader, log);
            var count = SavedState.Heroines.Read(prefs);
            var where = $"kill {kill}: count {count}";

            Assert.InRange(count, 0, SavedState.SlotCount);
            for (var slot = 0; slot < SavedState.SlotCount; slot++)
            {
                var record = HeroineSlots.LoadSlot(prefs, slot);
                var empty = Enumerable.Range(0, record.Count).All(field => record[field] == HeroineRecord.Empty);
                var whole = Enumerable.Range(0, record.Count - 1).All(field => record[field] != HeroineRecord.Empty);
                Assert.True(slot < count ? whole : empty, $"{where}; slot {slot:00} holds {record}");
            }
            Assert.True(lines.Count == 0, $"{where}; load logged: {string.Join(" | ", lines)}");
            counts.Add(count);
        }
        // The kills fell across keeping and deleting alike, not all on one state of the store.
        Assert.True(steps > Kills && counts.Count > 3, $"{steps} steps, counts seen: {string.Join(", ", counts)}");
    }

    /// <summary>Starts the writer, kills it a little after its first finished step, and returns the steps it reported.</summary>
    private static int RunAndKill(string writerDll, string store, int seed, int delayMilliseconds)
    {
        using var child = ToolProcess.Start(writerDll, store, seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var errors = child.StandardError.ReadToEndAsync();
        try
        {
            var first = child.StandardOutput.ReadLineAsync();
            if (!first.Wait(Watchdog) || first.Result is null)
            {
                child.Kill();
                child.WaitForExit();
                throw new InvalidOperationException($"writer never finished a step: {errors.Result}");
            }
            Thread.Sleep(delayMilliseconds);
            child.Kill();
            child.WaitForExit();
            return 1 + child.StandardOutput.ReadToEnd().Split('\n')[..^1].Length;
        }
        finally
        {
            if (!child.HasExited)
            {
                child.Kill();
            }
        }
    }
}
