using FiveDays.Engine.Backends;
using FiveDays.Engine.Content;
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Core;

/// <summary>What an <see cref="EngineHost"/> is built from. Only the backend is required.</summary>
public sealed class EngineOptions
{
    public required IBackend Backend { get; init; }

    public Log Log { get; init; } = new();

    public Clock? Clock { get; init; }

    public Prefs? Prefs { get; init; }

    public Resources? Resources { get; init; }

    /// <summary>
    /// The folder of the player's files (<see cref="App.PersistentDataPath"/>); a game passes its own,
    /// usually from <see cref="DataPaths.PersistentDataPath"/>. Without one, a host for tests and
    /// tools keeps them in the system's temporary folder.
    /// </summary>
    public string? PersistentDataPath { get; init; }

    public string? ApplicationDataPath { get; init; }

    /// <summary>Throws errors from hooks and handlers after logging them, instead of going on (tests).</summary>
    public bool RethrowErrors { get; init; }
}
