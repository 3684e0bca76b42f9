using RectangleF = System.Drawing.RectangleF;
using System.Globalization;
using System.Numerics;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Content;

/// <summary>
/// The text file that cuts a texture into named sprites. After the header line "# atlas 1" comes
/// one sprite per line: name, x, y, width, height, pivot x, pivot y, separated by tabs. x and y
/// are the top-left corner in texture pixels; the pivot is normalised from the bottom left.
/// Numbers use the invariant culture; blank lines are ignored.
/// </summary>
public static class AtlasFile
{
    public const string Header = "# atlas 1";

    private const int FieldCount = 7;

    /// <summary>Writes the header and one line per sprite, with '\n' line ends on every platform.</summary>
    public static void Write(TextWriter writer, IEnumerable<Sprite> sprites)
    {
        writer.Write(Header);
        writer.Write('\n');
        foreach (var sprite in sprites)
        {
            if (sprite.Name.Length == 0 || sprite.Name.AsSpan().IndexOfAny('\t', '\r', '\n') >= 0)
            {
                throw new ArgumentException($"sprite name '{sprite.Name}' cannot be written to an atlas: it is empty or holds a tab or line break", nameof(sprites));
            }
            var rect = sprite.Rect;
            writer.Write(string.Join('\t', sprite.Name, Number(rect.X), Number(rect.Y), Number(rect.Width), Number(rect.Height), Number(sprite.Pivot.X), Number(sprite.Pivot.Y)));
            writer.Write('\n');
        }
    }

    /// <summary>Reads the sprites of <paramref name="texture"/>; <paramref name="fileName"/> is only for error messages.</summary>
    internal static IReadOnlyList<Sprite> Read(TextReader reader, Texture texture, string fileName)
    {
        var header = reader.ReadLine();
        if (header != Header)
        {
            throw new InvalidDataException($"{fileName}:1: expected the header '{Header}', found '{header}'");
        }
        var sprites = new List<Sprite>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        var lineNumber = 1;
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            if (string.IsNullOrWhiteSpace(line))
            {
                continue;
            }
            var sprite = ReadSprite(line, texture, $"{fileName}:{lineNumber}");
            if (!names.Add(sprite.Name))
            {
                throw new InvalidDataException($"{fileName}:{lineNumber}: the sprite '{sprite.Name}' is named twice");
            }
            sprites.Add(sprite);
        }
        return sprites;
    }

    private static Sprite ReadSprite(string line, Texture texture, string where)
    {
        var fields = line.Split('\t');
        if (fields.Length != FieldCount)
        {
            throw new InvalidDataException($"{where}: expected {FieldCount} tab-separated fields (name, x, y, width, height, pivot x, pivot y), found {fields.Length}");
        }
        var name = fields[0];
        if (name.Length == 0)
        {
            throw new InvalidDataException($"{where}: the sprite name is empty");
        }
        var x = Parse(fields[1], "x", where);
        var y = Parse(fields[2], "y", where);
        var width = Parse(fields[3], "width", where);
        var height = Parse(fields[4], "height", where);
        var pivot = new Vector2(Parse(fields[5], "pivot x", where), Parse(fields[6], "pivot y", where));
        try
        {
            return new Sprite(name, texture, new RectangleF(x, y, width, height), pivot);
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new InvalidDataException($"{where}: {e.Message}", e);
        }
    }

    private static float Parse(string field, string what, string where)
    {
        if (!float.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            throw new InvalidDataException($"{where}: {what} '{field}' is not a number");
        }
        return value;
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
