/*
 * Compares Sha256 with published digests, with the platform's implementation and with itself when
 * the input arrives in pieces. Fixed random seeds make each run hash the same bytes.
 */
using System.Text;
using FiveDays.Engine.Storage;

namespace FiveDays.Engine.Tests.Storage;

public sealed class Sha256Tests
{
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void The_standard_examples_hash_as_published(string text, string hex) =>
        Assert.Equal(hex, Sha256.HexOf(Encoding.ASCII.GetBytes(text)));

    [Fact]
    public void Every_length_around_the_block_edges_hashes_as_the_system_does()
    {
        var random = new Random(5);
        // Padding adds one byte and an 8-byte length to fill 64-byte blocks. So 55 bytes fit one
        // block exactly (55 + 1 + 8 = 64), 56 need a second, and 119 and 120 repeat that edge one
        // block later.
        foreach (var length in new[] { 1, 55, 56, 57, 63, 64, 65, 119, 120, 128, 1000, 100_000 })
        {
            var data = new byte[length];
            random.NextBytes(data);
            Assert.Equal(System.Security.Cryptography.SHA256.HashData(data), Sha256.HashData(data));
        }
    }

    [Fact]
    public void Appending_in_pieces_of_any_size_gives_the_hash_of_the_whole()
    {
        var data = new byte[777];
        new Random(8).NextBytes(data);
        foreach (var piece in new[] { 1, 7, 63, 64, 65, 500 })
        {
            var hash = new Sha256();
            for (var at = 0; at < data.Length; at += piece)
            {
                // The last piece is cut to what is left: 777 bytes in pieces of 500 give 500 and
                // 277.
                hash.Append(data.AsSpan(at, Math.Min(piece, data.Length - at)));
            }
            Assert.Equal(Sha256.HashData(data), hash.Finish());
        }
        var done = new Sha256();
        done.Finish();
        // Finish ends the instance's use: both further input and a second Finish must throw.
        Assert.Throws<InvalidOperationException>(() => done.Append([1]));
        Assert.Throws<InvalidOperationException>(() => done.Finish());
    }
}
