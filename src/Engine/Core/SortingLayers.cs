namespace FiveDays.Engine.Core;

/// <summary>Named drawing layers, back to front. "Default" always exists.</summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    private readonly List<string> names = [Default];

    public IReadOnlyList<string> Names => names;

    /// <summary>Sets the whole order, back to front; it must include "Default".</summary>
    public void Define(params string[] backToFront)
    {
        if (!backToFront.Contains(Default) || backToFront.Distinct(StringComparer.Ordinal).Count() != backToFront.Length)
        {
            throw new ArgumentException($"sorting layers must name \"{Default}\" and each layer once, got [{string.Join(", ", backToFront)}]", nameof(backToFront));
        }
        names.Clear();
        names.AddRange(backToFront);
    }

    public int IndexOf(string name)
    {
        var index = names.IndexOf(name);
        return index >= 0 ? index : throw new ArgumentException($"unknown sorting layer '{name}' (defined: {string.Join(", ", names)})", nameof(name));
    }
}
