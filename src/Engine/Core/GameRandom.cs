namespace FiveDays.Engine.Core;

/// <summary>The engine's random numbers: uniform integers in a range, re-seedable so a run can be replayed.</summary>
public sealed class GameRandom
{
    private Random generator;

    public GameRandom(int seed)
    {
        generator = new Random(seed);
    }

    /// <summary>A uniform integer with <paramref name="minInclusive"/> ≤ r &lt; <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : generator.Next(minInclusive, maxExclusive);

    /// <summary>A uniform float with 0 ≤ r &lt; 1.</summary>
    public float Value() => generator.NextSingle();

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed) => generator = new Random(seed);
}
