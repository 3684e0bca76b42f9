namespace FiveDays.Engine.Ui;

/// <summary>
/// Listeners to call when something happens. Listeners set up when the scene is built stay when the
/// run-time ones are removed. Adding or removing during a call takes effect from the next call.
/// </summary>
public sealed class UiEvent
{
    private Action[] persistent = [];
    private Action[] runtime = [];

    public int PersistentCount => persistent.Length;

    public int RuntimeCount => runtime.Length;

    /// <summary>A listener that belongs to the scene's set-up.</summary>
    public void AddPersistentListener(Action listener) => persistent = [.. persistent, listener];

    public void AddListener(Action listener) => runtime = [.. runtime, listener];

    public void RemoveListener(Action listener)
    {
        var index = Array.IndexOf(runtime, listener);
        if (index >= 0)
        {
            runtime = [.. runtime[..index], .. runtime[(index + 1)..]];
        }
    }

    /// <summary>Removes the run-time listeners; the scene's own stay.</summary>
    public void RemoveAllListeners() => runtime = [];

    /// <summary>Calls the scene's listeners, then the run-time ones, each in the order added.</summary>
    public void Invoke()
    {
        var scene = persistent;
        var added = runtime;
        foreach (var listener in scene)
        {
            listener();
        }
        foreach (var listener in added)
        {
            listener();
        }
    }
}
