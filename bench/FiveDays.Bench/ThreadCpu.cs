using System.Globalization;

namespace FiveDays.Bench;

/// <summary>CPU time of the calling thread alone, which leaves out the GL driver's and the runtime's own threads.</summary>
internal static class ThreadCpu
{
    // /proc reports in USER_HZ, which is 100 on every Linux.
    private const double TicksPerSecond = 100.0;

    /// <summary>Null where /proc/thread-self is not there (not Linux).</summary>
    public static TimeSpan? Now()
    {
        const string path = "/proc/thread-self/stat";
        if (!File.Exists(path))
        {
            return null;
        }
        // The fields after the parenthesised name start at the third; user and system time are the 14th and 15th.
        var stat = File.ReadAllText(path);
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return TimeSpan.FromSeconds(ticks / TicksPerSecond);
    }
}
