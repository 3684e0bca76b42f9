using System.Buffers.Binary;
using System.Security.Cryptography;

namespace FiveDays.Util;

/// <summary>
/// The game's one shared random source, seeded from strong random bytes on first use. Its two-bound
/// draw includes the upper bound. Creating it also re-seeds the engine's random numbers with the same
/// seed, so it needs an engine host on the calling thread. Main thread only: it takes no lock.
/// </summary>
public sealed class CRandom : Random
{
    private static CRandom? instance;

    private CRandom(int seed)
        : base(seed)
    {
        EngineHost.Current.Random.Reseed(seed);
    }

    public static CRandom Inst => instance ??= new CRandom(BinaryPrimitives.ReadInt32LittleEndian(RandomNumberGenerator.GetBytes(4)));

    /// <summary>A uniform integer with <paramref name="minValue"/> ≤ r ≤ <paramref name="maxValue"/>; maxValue must stay below int.MaxValue.</summary>
    public override int Next(int minValue, int maxValue) => base.Next(minValue, maxValue + 1);

    /// <summary>Replaces the shared instance with one of a known seed, so draw sequences can be compared.</summary>
    internal static void ResetForTests(int seed) => instance = new CRandom(seed);
}
