namespace FiveDays.Engine.Graphics;

/// <summary>
/// A material's properties of one kind as a backend walks them each frame: read-only, and walked
/// with the dictionary's own struct enumerator so nothing is allocated.
/// </summary>
public readonly struct MaterialValues<T>
{
    private readonly Dictionary<string, T> values;

    internal MaterialValues(Dictionary<string, T> values) => this.values = values;

    public Dictionary<string, T>.ValueCollection Values => values.Values;

    public Dictionary<string, T>.Enumerator GetEnumerator() => values.GetEnumerator();
}
