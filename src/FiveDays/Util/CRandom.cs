using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace FiveDays.Util;

/// <summary>
/// The shared random source of the game running on the calling thread, seeded from the system's
/// random bytes when that game first asks for it; its two-bound draw includes the upper bound.
/// Making it re-seeds that game's engine random numbers with the same seed. A thread that runs no game (one
/// making texts, say) has a source of its own, which re-seeds nothing. It takes no lock: each
/// source is used by its own thread.
/// </summary>
public sealed class CRandom : Random
{
    // One per running game, as the game's own process has one; a new host (tests make many) starts afresh.
    private static readonly ConditionalWeakTable<EngineHost, CRandom> PerGame = new();

    [ThreadStatic]
    private static CRandom? withoutGame;

    private CRandom(int seed, GameRandom? engineRandom)
        : base(seed)
    {
        engineRandom?.Reseed(seed);
    }

    public static CRandom Inst => EngineHost.CurrentOrNull is { } host
        ? PerGame.GetValue(host, static game => new CRandom(Seed(), game.Random))
        : withoutGame ??= new CRandom(Seed(), engineRandom: null);

    /// <summary>A uniform integer with <paramref name="minValue"/> ≤ r ≤ <paramref name="maxValue"/>; maxValue must stay below int.MaxValue.</summary>
    public override int Next(int minValue, int maxValue) => base.Next(minValue, maxValue + 1);

    // The runtime's shared source is seeded by the system's random bytes and loads no crypto library
    // (the strong one would cost about 5 MB resident for these four bytes); nothing here is a secret.
    private static int Seed()
    {
        Span<byte> seed = stackalloc byte[4];
        Random.Shared.NextBytes(seed);
        return BinaryPrimitives.ReadInt32LittleEndian(seed);
    }
}
