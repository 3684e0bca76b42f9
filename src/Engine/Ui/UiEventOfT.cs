/*
 * Holds two listener arrays and calls them with one value, persistent listeners first. Adding or
 * removing builds a new array, so a call in progress goes on over the one it started with.
 */
namespace FiveDays.Engine.Ui;

/// <summary>A <see cref="UiEvent"/> that passes a value to its listeners.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] persistent = [];
    private Action<T>[] runtime = [];

    public void AddPersistentListener(Action<T> listener) => persistent = [.. persistent, listener];

    public void AddListener(Action<T> listener) => runtime = [.. runtime, listener];

    public void RemoveListener(Action<T> listener)
    {
        // Only the first equal delegate goes, so a listener added twice needs two removals.
        var index = Array.IndexOf(runtime, listener);
        if (index >= 0)
        {
            runtime = [.. runtime[..index], .. runtime[(index + 1)..]];
        }
    }

    public void RemoveAllListeners() => runtime = [];

    public void Invoke(T value)
    {
        var scene = persistent;
        var added = runtime;
        foreach (var listener in scene)
        {
            listener(value);
        }
        foreach (var listener in added)
        {
            listener(value);
        }
    }
}
