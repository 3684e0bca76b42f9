/*
 * Validate returns quietly for a font that passes and throws InvalidDataException at the first
 * problem. It checks the header, then the directory, each table's range and least length, the
 * presence of the required tables, and last the offsets inside cmap. Each step establishes that
 * the bytes read by the next one exist, so the order matters.
 */
using System.Buffers.Binary;
using System.Text;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// Checks a font file's table directory before raylib reads it. Raylib's reader trusts every offset
/// it finds, so a damaged or foreign file would crash the process instead of failing.
/// </summary>
internal static class FontFileCheck
{
    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueType = 0x74727565; // "true"
    private const uint OpenTypeCff = 0x4F54544F; // "OTTO"

    public static void Validate(ReadOnlySpan<byte> file, string fontName)
    {
        if (file.Length < 12)
        {
            throw Bad(fontName, "the file is too short");
        }
        if (U32(file, 0) is not (TrueTypeVersion or AppleTrueType or OpenTypeCff))
        {
            throw Bad(fontName, "it is not a TrueType or OpenType font");
        }
        var tableCount = U16(file, 4);
        // The header takes 12 bytes and each directory record 16, so 10 tables need at least 172
        // bytes.
        if (12 + 16 * tableCount > file.Length)
        {
            throw Bad(fontName, "its table directory is cut short");
        }
        var found = new HashSet<string>();
        var cmap = ReadOnlySpan<byte>.Empty;
        for (var i = 0; i < tableCount; i++)
        {
            var record = file.Slice(12 + 16 * i, 16);
            var tag = Encoding.ASCII.GetString(record[..4]);
            var offset = U32(record, 8);
            var length = U32(record, 12);
            // The sum is made in long because two uints could wrap: 0xFFFFFFF0 + 0x20 would come
            // out as 0x10 and pass.
            if ((long)offset + length > file.Length)
            {
                throw Bad(fontName, $"its '{tag}' table lies past the end of the file");
            }
            if (length < MinimumLength(tag))
            {
                throw Bad(fontName, $"its '{tag}' table is too short");
            }
            found.Add(tag);
            if (tag == "cmap")
            {
                // The casts to int cannot overflow, as the range check above keeps both values
                // within the file's length.
                cmap = file.Slice((int)offset, (int)length);
            }
        }
        // Outlines come either as glyf with its loca index or as a CFF table, whose tag is padded
        // with a space to four characters.
        var hasOutlines = (found.Contains("glyf") && found.Contains("loca")) || found.Contains("CFF ");
        if (!found.Contains("head") || !found.Contains("hhea") || !found.Contains("hmtx") || !found.Contains("cmap") || !hasOutlines)
        {
            throw Bad(fontName, "it lacks a table every font needs");
        }
        CheckCharacterMaps(cmap, fontName);
    }

    /// <summary>The reader follows each character map's offset, so each must land inside the table.</summary>
    private static void CheckCharacterMaps(ReadOnlySpan<byte> cmap, string fontName)
    {
        var count = U16(cmap, 2);
        if (4 + 8 * count > cmap.Length)
        {
            throw Bad(fontName, "its character map list is cut short");
        }
        for (var i = 0; i < count; i++)
        {
            // The offset is the last four bytes of each 8-byte record; the 2 leaves room for the
            // format number that opens a character map.
            if ((long)U32(cmap, 4 + 8 * i + 4) + 2 > cmap.Length)
            {
                throw Bad(fontName, "a character map lies outside its table");
            }
        }
    }

    // The fixed-size headers whose fields the reader takes without looking at the length.
    private static uint MinimumLength(string tag) => tag switch
    {
        "head" => 54,
        "hhea" => 36,
        "maxp" => 6,
        "cmap" => 4,
        _ => 0,
    };

    private static InvalidDataException Bad(string fontName, string reason) =>
        new($"The font '{fontName}' cannot be read: {reason}.");

    /// <summary>
    /// Font files store numbers big-endian. The slice throws when out of range, so callers check
    /// lengths first.
    /// </summary>
    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
