/*
 * Checks that a sound of 2,500,000 bytes is verified to its last byte, and that its header is
 * compared with its real length. The constructor builds a pack holding just that sound before each
 * case, and the cases then damage the file on disk or a copy of it in memory. Wav makes the same
 * bytes on each call, so the hash in the manifest is stable.
 */
using System.Buffers.Binary;
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Tests.Pipeline;

/// <summary>A sound longer than the piece the verifier reads at a time is still checked whole, by its hash and its header.</summary>
public sealed class PackLongSoundTests : IDisposable
{
    private const string Sound = "long.wav";
    private readonly TempFolder pack = new();
    private readonly AssetCatalog catalog = new("test01", [new AssetJob("long", [Sound], () => [new AssetFile(Sound, Wav(2_500_000))])]);

    public PackLongSoundTests() => PackBuilder.Build(pack.Path, catalog);

    public void Dispose() => pack.Dispose();

    [Fact]
    public void An_intact_long_sound_verifies() =>
        Assert.True(PackVerifier.Check(pack.Path, catalog).IsComplete);

    /// <summary>
    /// The offsets fall in the header's length field, exactly 1 MiB into the file, and on the last
    /// byte.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(1_048_576)]
    [InlineData(2_499_999)]
    public void A_changed_byte_anywhere_in_a_long_sound_is_found(int at)
    {
        var bytes = File.ReadAllBytes(pack.File(Sound));
        // Flipping one bit changes the byte whatever its value and keeps the file's length, so the
        // size check cannot be what finds it.
        bytes[at] ^= 0x20;
        File.WriteAllBytes(pack.File(Sound), bytes);

        var damaged = Assert.Single(PackVerifier.Check(pack.Path, catalog).Damaged);
        Assert.Equal(new DamagedFile(Sound, "its content does not match its hash"), damaged);
    }

    [Fact]
    public void A_long_sound_whose_header_no_longer_fits_it_cannot_be_decoded()
    {
        // Made by hand, so no writer's check stands in the way: a header claiming other lengths.
        var bytes = File.ReadAllBytes(pack.File(Sound));
        // Only the copy in memory is changed. The file on disk keeps its true header, and the last
        // assertion shows that it raises no problem.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), 100);
        Assert.Equal("the WAV sound's length does not match its header", PackFileFormat.HeaderProblem(Sound, bytes.AsSpan(0, 44), bytes.Length));
        Assert.Null(PackFileFormat.HeaderProblem(Sound, File.ReadAllBytes(pack.File(Sound)).AsSpan(0, 44), bytes.Length));
    }

    private static byte[] Wav(int length)
    {
        var bytes = new byte[length];
        "RIFF"u8.CopyTo(bytes);
        // A RIFF length leaves out the eight bytes of the tag and the length itself: 2,500,000
        // bytes give 2,499,992.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), (uint)(length - 8));
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        // Bytes 16 to 43 stay zero. From 44 on the values repeat only every 256 bytes, since 7 is
        // odd.
        for (var i = 44; i < length; i++)
        {
            bytes[i] = (byte)(i * 7);
        }
        return bytes;
    }
}
