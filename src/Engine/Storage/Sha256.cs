/*
 * Computes SHA-256, either in one call through HashData or HexOf, or piecewise through any number
 * of Append calls and a single Finish. Append passes full 64-byte blocks to Compress, which folds
 * each into the running state, and holds the remainder in pending. Finish pads that remainder,
 * compresses it and writes the state out as the hash. An instance gives one hash and has no
 * locking, so it must not be used by several threads at once.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace FiveDays.Engine.Storage;

/// <summary>
/// SHA-256, for the checksums of saved data and of the asset pack. The runtime's own goes through
/// the system's crypto library, which costs about 5 MB of resident memory for hashes a game makes a
/// few of; nothing here is a secret, so a plain implementation serves.
/// </summary>
public sealed class Sha256
{
    private const int BlockSize = 64;

    /// <summary>
    /// Fixed by the standard, one for each round of Compress; changing any of them changes the
    /// hashes, and existing store files would fail their checksum.
    /// </summary>
    private static readonly uint[] RoundConstants =
    [
        0x428a2f98, 0x71374491, 0xb5c0fbcf, 0xe9b5dba5, 0x3956c25b, 0x59f111f1, 0x923f82a4, 0xab1c5ed5,
        0xd807aa98, 0x12835b01, 0x243185be, 0x550c7dc3, 0x72be5d74, 0x80deb1fe, 0x9bdc06a7, 0xc19bf174,
        0xe49b69c1, 0xefbe4786, 0x0fc19dc6, 0x240ca1cc, 0x2de92c6f, 0x4a7484aa, 0x5cb0a9dc, 0x76f988da,
        0x983e5152, 0xa831c66d, 0xb00327c8, 0xbf597fc7, 0xc6e00bf3, 0xd5a79147, 0x06ca6351, 0x14292967,
        0x27b70a85, 0x2e1b2138, 0x4d2c6dfc, 0x53380d13, 0x650a7354, 0x766a0abb, 0x81c2c92e, 0x92722c85,
        0xa2bfe8a1, 0xa81a664b, 0xc24b8b70, 0xc76c51a3, 0xd192e819, 0xd6990624, 0xf40e3585, 0x106aa070,
        0x19a4c116, 0x1e376c08, 0x2748774c, 0x34b0bcb5, 0x391c0cb3, 0x4ed8aa4a, 0x5b9cca4f, 0x682e6ff3,
        0x748f82ee, 0x78a5636f, 0x84c87814, 0x8cc70208, 0x90befffa, 0xa4506ceb, 0xbef9a3f7, 0xc67178f2,
    ];

    /// <summary>
    /// Begins at the standard's initial values and is changed in place by each block, so every
    /// instance needs its own array.
    /// </summary>
    private readonly uint[] state = [0x6a09e667, 0xbb67ae85, 0x3c6ef372, 0xa54ff53a, 0x510e527f, 0x9b05688c, 0x1f83d9ab, 0x5be0cd19];
    /// <summary>
    /// Scratch space for Compress, refilled for each block; nothing in it carries over.
    /// </summary>
    private readonly uint[] schedule = new uint[64];
    /// <summary>
    /// Only the first pendingLength bytes count; those after it may be left from earlier data.
    /// </summary>
    private readonly byte[] pending = new byte[BlockSize];
    /// <summary>
    /// Between calls this is 0 to 63, because a block is compressed as soon as it is full.
    /// </summary>
    private int pendingLength;
    /// <summary>
    /// Counts all bytes appended, including those already compressed, since the padding records the
    /// total.
    /// </summary>
    private long length;
    private bool finished;

    /// <summary>The 32-byte hash of <paramref name="data"/>.</summary>
    public static byte[] HashData(ReadOnlySpan<byte> data)
    {
        var hash = new Sha256();
        hash.Append(data);
        return hash.Finish();
    }

    /// <summary>The hash of <paramref name="data"/> in lower-case hex, as the pack and the saved data write it.</summary>
    public static string HexOf(ReadOnlySpan<byte> data) => Convert.ToHexStringLower(HashData(data));

    /// <summary>
    /// How the data is split between calls does not affect the hash. With 50 bytes pending,
    /// appending 100 uses 14 to fill the block, compresses 64 directly and keeps 22.
    /// </summary>
    public void Append(ReadOnlySpan<byte> data)
    {
        if (finished)
        {
            throw new InvalidOperationException("the hash is already finished");
        }
        length += data.Length;
        if (pendingLength > 0)
        {
            var taken = Math.Min(data.Length, BlockSize - pendingLength);
            data[..taken].CopyTo(pending.AsSpan(pendingLength));
            pendingLength += taken;
            data = data[taken..];
            if (pendingLength < BlockSize)
            {
                // Returning here matters: data is now empty, and falling through would set
                // pendingLength to 0 and drop the held bytes.
                return;
            }
            Compress(pending);
            pendingLength = 0;
        }
        for (; data.Length >= BlockSize; data = data[BlockSize..])
        {
            Compress(data[..BlockSize]);
        }
        // Fewer than 64 bytes remain and pending is free by now, so the copy fits from its start.
        data.CopyTo(pending);
        pendingLength = data.Length;
    }

    /// <summary>The 32-byte hash of everything appended; the object is done with after.</summary>
    public byte[] Finish()
    {
        if (finished)
        {
            throw new InvalidOperationException("the hash is already finished");
        }
        var bits = length * 8;
        Span<byte> tail = stackalloc byte[2 * BlockSize];
        pending.AsSpan(0, pendingLength).CopyTo(tail);
        tail[pendingLength] = 0x80;
        // The marker byte and the 8-byte length need 9 bytes after the data: 55 pending bytes
        // still fit one block, 56 need a second.
        var tailLength = pendingLength + 9 <= BlockSize ? BlockSize : 2 * BlockSize;
        tail[(pendingLength + 1)..tailLength].Clear();
        BinaryPrimitives.WriteInt64BigEndian(tail[(tailLength - 8)..], bits);
        for (var at = 0; at < tailLength; at += BlockSize)
        {
            Compress(tail.Slice(at, BlockSize));
        }
        // The padding is now part of the state, so anything appended later would give a wrong
        // hash.
        finished = true;
        var hash = new byte[32];
        for (var i = 0; i < state.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(hash.AsSpan(4 * i), state[i]);
        }
        return hash;
    }

    /// <summary>
    /// Folds one block of 64 bytes into state; the caller must pass blocks in message order, as
    /// each result depends on the one before.
    /// </summary>
    private void Compress(ReadOnlySpan<byte> block)
    {
        var w = schedule;
        for (var i = 0; i < 16; i++)
        {
            // The standard reads words big-endian, so the byte order is explicit and doesn't
            // depend on the machine.
            w[i] = BinaryPrimitives.ReadUInt32BigEndian(block[(4 * i)..]);
        }
        for (var i = 16; i < 64; i++)
        {
            var s0 = BitOperations.RotateRight(w[i - 15], 7) ^ BitOperations.RotateRight(w[i - 15], 18) ^ (w[i - 15] >> 3);
            var s1 = BitOperations.RotateRight(w[i - 2], 17) ^ BitOperations.RotateRight(w[i - 2], 19) ^ (w[i - 2] >> 10);
            // Builds on earlier words, w[16] on w[0], w[1], w[9] and w[14], so the loop must run
            // upwards. The sums rely on wrapping modulo 2^32 and must stay unchecked.
            w[i] = w[i - 16] + s0 + w[i - 7] + s1;
        }
        // The rounds work on copies because the old state is still needed for the additions at the
        // end.
        var (a, b, c, d, e, f, g, h) = (state[0], state[1], state[2], state[3], state[4], state[5], state[6], state[7]);
        for (var i = 0; i < 64; i++)
        {
            var sum1 = BitOperations.RotateRight(e, 6) ^ BitOperations.RotateRight(e, 11) ^ BitOperations.RotateRight(e, 25);
            // Takes each bit from f where e has a 1 and from g where it has a 0.
            var choice = (e & f) ^ (~e & g);
            var t1 = h + sum1 + choice + RoundConstants[i] + w[i];
            var sum0 = BitOperations.RotateRight(a, 2) ^ BitOperations.RotateRight(a, 13) ^ BitOperations.RotateRight(a, 22);
            // Each bit is the value that at least two of a, b and c share.
            var majority = (a & b) ^ (a & c) ^ (b & c);
            (h, g, f, e, d, c, b, a) = (g, f, e, d + t1, c, b, a, t1 + sum0 + majority);
        }
        // Adding to the old state, rather than replacing it, is what chains this block to those
        // before it.
        state[0] += a;
        state[1] += b;
        state[2] += c;
        state[3] += d;
        state[4] += e;
        state[5] += f;
        state[6] += g;
        state[7] += h;
    }
}
