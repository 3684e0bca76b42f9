/*
 * Checks that a log sink which throws stops neither the caller nor the other sinks. Each test
 * pairs a failing sink with one that collects messages in a list, and that list shows how often
 * the failure was reported.
 */
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Core;

public sealed class LogTests
{
    [Fact]
    public void A_sink_that_cannot_write_loses_its_lines_and_the_others_are_told_once()
    {
        var log = new Log();
        var console = new List<string>();
        var full = true;
        var written = new List<string>();
        using var file = log.AddSink((_, message) =>
        {
            if (full)
            {
                throw new IOException("No space left on device");
            }
            written.Add(message);
        }, "the log file");
        using var screen = log.AddSink((_, message) => console.Add(message), "the console");

        log.Info("one");
        log.Warning("two");
        full = false;
        log.Info("three");

        // The notice precedes "one" because the failing sink was added first and met the line
        // first. "two" fails as well but brings no second notice, and "three" reaches both sinks.
        Assert.Equal(["could not write to the log file (No space left on device); its lines are dropped while that lasts", "one", "two", "three"], console);
        Assert.Equal(["three"], written);
    }

    // Linux's /dev/full fails every write as a full disk does.
    [LinuxFact]
    public void A_log_file_on_a_full_disk_drops_lines_whole_and_closes_quietly()
    {
        var log = new Log();
        var console = new List<string>();
        // Opened by hand: creating a log removes whatever stands at its name, a device included.
        var file = new LogFile("/dev/full", new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.Read, bufferSize: 0));
        using (log.AddSink(file.Write, "the log file"))
        using (log.AddSink((_, message) => console.Add(message)))
        {
            log.Info("first");
            log.Info("second");
        }
        file.Dispose();

        // "first", "second" and a single notice for the two failed writes.
        Assert.Equal(3, console.Count);
    }
}
