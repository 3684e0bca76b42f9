namespace FiveDays.Tests.Heroine;

/// <summary>A stand-in for the random range: hands out the given values in turn (the minimum once they run out) and records every range asked for.</summary>
internal sealed class ScriptedDraws(params int[] values)
{
    private int next;

    public List<(int Min, int Max)> Ranges { get; } = [];

    public int Draw(int min, int max)
    {
        Ranges.Add((min, max));
        var value = next < values.Length ? values[next++] : min;
        Assert.InRange(value, min, max - 1);
        return value;
    }
}
