/*
 * Encodes a signal as a whole WAV file in one array sized exactly up front, first the 44-byte
 * header and then the frames in order, so the header's lengths and the sample loop must agree on
 * the same data byte count.
 */
using System.Runtime.CompilerServices;
using System.Buffers.Binary;

namespace FiveDays.Assets.Sounds;

/// <summary>16-bit PCM WAV files at 44.1 kHz.</summary>
internal static class Wav
{
    public const int SampleRate = 44100;

    private const int HeaderSize = 44;

    /// <summary>Encodes the signal's channels interleaved; samples are clamped to [-1, 1].</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] Encode(Signal signal)
    {
        var channels = signal.Channels;
        var frames = signal.Length;
        var dataBytes = frames * channels * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF length leaves out the first eight bytes, its own tag and this field: 100 stereo
        // frames make 400 data bytes and give 436 here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        var offset = HeaderSize;
        for (var i = 0; i < frames; i++)
        {
            for (var c = 0; c < channels; c++)
            {
                var value = Math.Clamp(signal[c][i], -1f, 1f);
                // Scaling by 32767 at both ends keeps the cast in range, so -1 becomes -32767 and
                // the two polarities stay symmetric.
                BinaryPrimitives.WriteInt16LittleEndian(span[offset..], (short)MathF.Round(value * short.MaxValue));
                offset += 2;
            }
        }
        return bytes;
    }
}
