using System.Buffers.Binary;
using System.Text;

namespace FiveDays.Engine.Tests.Content;

/// <summary>Hand-built file headers: just enough for the engine's header readers.</summary>
internal static class AssetBytes
{
    /// <summary>PNG signature and IHDR chunk; the CRC is left zero because only the size is read.</summary>
    public static byte[] Png(int width, int height)
    {
        var png = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(png, 0);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(8), 13);
        "IHDR"u8.CopyTo(png.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        png[24] = 8; // bit depth
        png[25] = 6; // RGBA
        return png;
    }

    /// <summary>A PCM WAV holding <paramref name="dataBytes"/> bytes of silence.</summary>
    public static byte[] Wav(int sampleRate, short channels, short bitsPerSample, int dataBytes) =>
        Riff(Fmt(sampleRate, channels, bitsPerSample), ("data", new byte[dataBytes]));

    public static (string Id, byte[] Body) Fmt(int sampleRate, short channels, short bitsPerSample)
    {
        var body = new byte[16];
        var blockAlign = (short)(channels * bitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(body.AsSpan(0), 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(body.AsSpan(2), channels);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(4), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(body.AsSpan(8), sampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(body.AsSpan(12), blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(body.AsSpan(14), bitsPerSample);
        return ("fmt ", body);
    }

    /// <summary>A RIFF/WAVE file of the given chunks, each padded to an even length.</summary>
    public static byte[] Riff(params (string Id, byte[] Body)[] chunks)
    {
        var file = new MemoryStream();
        file.Write("RIFF\0\0\0\0WAVE"u8);
        foreach (var (id, body) in chunks)
        {
            file.Write(Encoding.ASCII.GetBytes(id));
            file.Write(LittleEndian32((uint)body.Length));
            file.Write(body);
            if (body.Length % 2 == 1)
            {
                file.WriteByte(0);
            }
        }
        var bytes = file.ToArray();
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), (uint)bytes.Length - 8);
        return bytes;
    }

    /// <summary>One Ogg page carrying one packet; the CRC is left zero because it is not checked.</summary>
    public static byte[] OggPage(uint serial, long granule, byte[] packet)
    {
        var lacing = new List<byte>();
        for (var left = packet.Length; ; left -= 255)
        {
            lacing.Add((byte)Math.Min(left, 255));
            if (left < 255)
            {
                break;
            }
        }
        var page = new byte[27 + lacing.Count + packet.Length];
        "OggS"u8.CopyTo(page);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), serial);
        page[26] = (byte)lacing.Count;
        lacing.ToArray().CopyTo(page, 27);
        packet.CopyTo(page, 27 + lacing.Count);
        return page;
    }

    /// <summary>A Vorbis identification packet: type 1, "vorbis", version, channels, sample rate, bitrates, block sizes, framing.</summary>
    public static byte[] VorbisIdentification(uint sampleRate)
    {
        var packet = new byte[30];
        packet[0] = 1;
        "vorbis"u8.CopyTo(packet.AsSpan(1));
        packet[11] = 2;
        BinaryPrimitives.WriteUInt32LittleEndian(packet.AsSpan(12), sampleRate);
        packet[29] = 1; // framing bit
        return packet;
    }

    /// <summary>A Vorbis stream of <paramref name="samples"/> samples: identification page, a middle page, the last page.</summary>
    public static byte[] Ogg(uint sampleRate, long samples) =>
        [.. OggPage(1, 0, VorbisIdentification(sampleRate)), .. OggPage(1, samples / 2, new byte[300]), .. OggPage(1, samples, new byte[40])];

    private static byte[] LittleEndian32(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
        return bytes;
    }
}
