using System.Diagnostics;
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Tests.Storage;

/// <summary>
/// Kills a process in the middle of its saves, again and again, and checks the store it leaves.
/// </summary>
[Trait("Category", "Durability")]
public sealed class PrefsKillTests : IDisposable
{
    private const int Kills = 200;

    // Only a watchdog against a hung child; the test never measures time.
    private static readonly TimeSpan Watchdog = TimeSpan.FromSeconds(60);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_killed_writer_leaves_the_last_acknowledged_generation_or_the_next_one()
    {
        var writer = ToolProcess.Dll("FiveDays.PrefsWriter");
        var store = folder.File("prefs.dat");
        var random = new Random(20_240_405);
        var loaded = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var (firstAck, lastAck) = RunAndKill(writer, store, random.Next(1, 31));
            var log = new RecordingLog();
            var prefs = Prefs.Open(store, PrefsFileText.Header, log.Log);
            var generation = prefs.GetInt("generation", -1);
            var where = $"kill {kill}: acknowledged {lastAck}, store holds {generation}";

            Assert.True(firstAck == loaded + 1, $"{where}; writer resumed at {firstAck} after the store held {loaded}");
            Assert.True(generation == lastAck || generation == lastAck + 1, where);
            Assert.True(IsWholeGeneration(prefs, generation), $"{where}; keys mix generations: {string.Join(", ", prefs.Entries)}");
            // A kill must never cost the store itself: no recovery, nothing set aside.
            Assert.True(log.Lines.Count == 0, $"{where}; load logged: {string.Join(" | ", log.Lines)}");
            // Two good generations: the backup on its own loads as a whole, earlier generation.
            if (File.Exists(store + ".bak"))
            {
                var backupLog = new RecordingLog();
                var backup = Prefs.Open(store + ".bak", PrefsFileText.Header, backupLog.Log);
                var older = backup.GetInt("generation", -1);
                Assert.True(backupLog.Lines.Count == 0 && older <= generation && IsWholeGeneration(backup, older), $"{where}; backup holds {older}: {string.Join(" | ", backupLog.Lines)}");
            }
            loaded = generation;
        }
    }

    /// <summary>Starts the writer, kills it a little after its first save, and reports its first and last acks.</summary>
    private static (int First, int Last) RunAndKill(string writerDll, string store, int delayMilliseconds)
    {
        using var child = ToolProcess.Start(writerDll, store);
        var errors = child.StandardError.ReadToEndAsync();
        try
        {
            var first = child.StandardOutput.ReadLineAsync();
            if (!first.Wait(Watchdog) || first.Result is null)
            {
                throw new InvalidOperationException($"writer never acknowledged a save: {StandardErrorOf(child, errors)}");
            }
            Thread.Sleep(delayMilliseconds);
            child.Kill();
            child.WaitForExit();
            // Acks still in the pipe count too; a line cut off by the kill does not.
            var rest = child.StandardOutput.ReadToEnd().Split('\n')[..^1];
            return (int.Parse(first.Result), int.Parse(rest.Length > 0 ? rest[^1] : first.Result));
        }
        finally
        {
            if (!child.HasExited)
            {
                child.Kill();
            }
        }
    }

    private static string StandardErrorOf(Process child, Task<string> errors)
    {
        child.Kill();
        child.WaitForExit();
        return errors.Result;
    }

    private static bool IsWholeGeneration(Prefs prefs, int generation) =>
        prefs.GetString("label", "") == $"generation {generation}"
        && prefs.GetInt("double", -1) == generation * 2
        && prefs.GetString("padding", "?") == new string('x', generation % 500)
        && prefs.Entries.Count == 4;
}
