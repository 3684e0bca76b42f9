/*
 * Adds a sink to its own Log that keeps each message without its level; a lock guards the list
 * against concurrent logging.
 */
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Tests.Storage;

/// <summary>An engine log that keeps every line written to it.</summary>
public sealed class RecordingLog
{
    private readonly List<string> lines = new();

    public RecordingLog()
    {
        Log.AddSink((_, message) =>
        {
            lock (lines)
            {
                lines.Add(message);
            }
        });
    }

    public Log Log { get; } = new();

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
            {
                // Returns a copy, so later log calls cannot disturb a caller's enumeration.
                return lines.ToList();
            }
        }
    }
}
