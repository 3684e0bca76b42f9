using System.Buffers.Binary;

namespace FiveDays.Assets.Icon;

/// <summary>
/// The icon in the containers the other desktops take: a Windows .ico and a macOS .icns, each
/// holding PNG pictures, which both formats accept whole.
/// </summary>
public static class IconFiles
{
    /// <summary>The sizes a Windows icon carries; 256 is the largest the format names.</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    // The icns types that hold a PNG, by size.
    private static readonly (string Type, int Size)[] MacTypes =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)];

    public static byte[] Ico(Func<int, byte[]> png)
    {
        var pictures = WindowsSizes.Select(png).ToArray();
        const int header = 6, entry = 16;
        using var output = new MemoryStream();
        Span<byte> bytes = stackalloc byte[entry];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[2..], 1); // an icon
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[4..], (ushort)pictures.Length);
        output.Write(bytes[..header]);
        var offset = header + entry * pictures.Length;
        for (var i = 0; i < pictures.Length; i++)
        {
            bytes.Clear();
            // A size of 256 is written as 0.
            bytes[0] = (byte)(WindowsSizes[i] & 0xFF);
            bytes[1] = (byte)(WindowsSizes[i] & 0xFF);
            BinaryPrimitives.WriteUInt16LittleEndian(bytes[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(bytes[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(bytes[8..], (uint)pictures[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(bytes[12..], (uint)offset);
            output.Write(bytes);
            offset += pictures[i].Length;
        }
        foreach (var picture in pictures)
        {
            output.Write(picture);
        }
        return output.ToArray();
    }

    public static byte[] Icns(Func<int, byte[]> png)
    {
        var pictures = MacTypes.Select(t => (t.Type, Png: png(t.Size))).ToArray();
        var length = 8 + pictures.Sum(p => 8 + p.Png.Length);
        using var output = new MemoryStream(length);
        Span<byte> head = stackalloc byte[8];
        WriteBlock(output, head, "icns", length);
        foreach (var (type, picture) in pictures)
        {
            WriteBlock(output, head, type, 8 + picture.Length);
            output.Write(picture);
        }
        return output.ToArray();
    }

    private static void WriteBlock(Stream output, Span<byte> head, string type, int length)
    {
        for (var i = 0; i < 4; i++)
        {
            head[i] = (byte)type[i];
        }
        BinaryPrimitives.WriteUInt32BigEndian(head[4..], (uint)length);
        output.Write(head);
    }
}
