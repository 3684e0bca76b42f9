using System.Globalization;
using System.Text;

namespace FiveDays.Engine.Storage;

/// <summary>
/// The store file: a header line (the game's own word and the format version), one line per entry
/// in key order, then the checksum of everything above it that goes with the version (see
/// <see cref="PrefsChecksum"/>). Text is UTF-8; anything that could break a line or be ambiguous is
/// written as \uXXXX.
/// <code>
/// MYGAME-PREFS 2
/// s name=Aoi\u000Ayes
/// i volume=80
/// xxh128 3f1c...
/// </code>
/// </summary>
internal static class PrefsFormat
{
    /// <summary>
    /// The largest store file read: far above any store written (thirty kept heroines come to well under
    /// a megabyte), yet small enough that a wrong file at the name never fills memory.
    /// </summary>
    public const int LargestFile = 8 * 1024 * 1024;

    /// <summary>
    /// Throws on malformed text instead of substituting U+FFFD, so a bad byte becomes a reported
    /// fault rather than a silently changed value.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Encode(string header, SortedDictionary<string, PrefsValue> values)
    {
        var text = new StringBuilder();
        text.Append(header).Append(' ').Append(PrefsChecksum.Current.Version).Append('\n');
        foreach (var (key, value) in values)
        {
            text.Append(value.Kind == PrefsKind.Int ? "i " : "s ");
            AppendEscaped(text, key);
            text.Append('=');
            if (value.Kind == PrefsKind.Int)
            {
                text.Append(value.Written);
            }
            else
            {
                AppendEscaped(text, value.Text);
            }
            text.Append('\n');
        }
        var body = StrictUtf8.GetBytes(text.ToString());
        var footer = Encoding.ASCII.GetBytes(PrefsChecksum.Current.Line(body));
        return [.. body, .. footer];
    }

    /// <summary>Reads a whole store file; on any fault returns null and says why.</summary>
    public static SortedDictionary<string, PrefsValue>? Decode(string header, byte[] bytes, out string problem)
    {
        var checkedBody = CheckedBody(bytes, out var version, out problem);
        if (checkedBody is null)
        {
            return null;
        }
        string text;
        try
        {
            text = StrictUtf8.GetString(checkedBody);
        }
        catch (DecoderFallbackException)
        {
            problem = "text is not valid UTF-8";
            return null;
        }
        // The body always ends in a newline, so the last piece is empty.
        var lines = text.Split('\n')[..^1];
        if (lines.Length == 0 || lines[0] != header + " " + version)
        {
            problem = lines.Length > 0 && lines[0].StartsWith(header + " ", StringComparison.Ordinal)
                ? $"unsupported version '{lines[0][(header.Length + 1)..]}'"
                : "not a preferences file";
            return null;
        }
        var values = new SortedDictionary<string, PrefsValue>(StringComparer.Ordinal);
        for (var i = 1; i < lines.Length; i++)
        {
            problem = AddEntry(values, lines[i]);
            if (problem.Length > 0)
            {
                problem = $"line {i + 1}: {problem}";
                return null;
            }
        }
        problem = "";
        return values;
    }

    /// <summary>The bytes above the checksum line when they match it, with the format version that checksum goes with.</summary>
    private static byte[]? CheckedBody(byte[] bytes, out int version, out string problem)
    {
        version = 0;
        if (bytes.Length == 0 || bytes[^1] != (byte)'\n')
        {
            problem = bytes.Length == 0 ? "file is empty" : "file is truncated";
            return null;
        }
        var footerStart = bytes.AsSpan(0, bytes.Length - 1).LastIndexOf((byte)'\n') + 1;
        var footer = Encoding.ASCII.GetString(bytes, footerStart, bytes.Length - 1 - footerStart);
        var checksum = footerStart == 0 ? null : PrefsChecksum.Of(footer);
        if (checksum is null)
        {
            problem = "checksum line is missing";
            return null;
        }
        var body = bytes[..footerStart];
        if (!checksum.Matches(footer, body))
        {
            problem = "checksum does not match";
            return null;
        }
        version = checksum.Version;
        problem = "";
        return body;
    }

    /// <summary>Parses one entry line into the values; returns the fault, or "" when the line is sound.</summary>
    private static string AddEntry(SortedDictionary<string, PrefsValue> values, string line)
    {
        // For "i volume=80" the separator is at 8, giving the key "volume" from 2..8 and the value
        // text "80".
        var separator = line.IndexOf('=');
        if (line.Length < 2 || line[1] != ' ' || line[0] is not ('s' or 'i') || separator < 0)
        {
            return "not an entry";
        }
        // The checks above put the separator at index 2 or later, so the slice is valid; "s =x"
        // gives an empty key, which is accepted.
        var key = Unescape(line[2..separator]);
        if (key is null)
        {
            return "bad escape in key";
        }
        var valueText = line[(separator + 1)..];
        PrefsValue value;
        if (line[0] == 'i')
        {
            // Only digits and a leading sign pass; spaces, group separators and numbers outside
            // the int range are faults.
            if (!int.TryParse(valueText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            {
                return "not a 32-bit int";
            }
            value = PrefsValue.Of(number);
        }
        else if (Unescape(valueText) is { } text)
        {
            value = PrefsValue.Of(text);
        }
        else
        {
            return "bad escape in value";
        }
        return values.TryAdd(key, value) ? "" : "duplicate key";
    }

    private static void AppendEscaped(StringBuilder text, string raw)
    {
        for (var i = 0; i < raw.Length; i++)
        {
            var c = raw[i];
            if (char.IsHighSurrogate(c) && i + 1 < raw.Length && char.IsLowSurrogate(raw[i + 1]))
            {
                // A valid pair is copied whole, and ++i steps past its low half so it isn't taken
                // for a lone surrogate.
                text.Append(c).Append(raw[++i]);
            }
            else if (c == '\\')
            {
                text.Append(@"\\");
            }
            // Lone surrogates have no UTF-8 form; escaping them keeps any .NET string intact.
            else if (c < ' ' || c == '=' || c == '\x7F' || char.IsSurrogate(c))
            {
                text.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            }
            else
            {
                text.Append(c);
            }
        }
    }

    private static string? Unescape(string escaped)
    {
        var text = new StringBuilder(escaped.Length);
        for (var i = 0; i < escaped.Length; i++)
        {
            if (escaped[i] != '\\')
            {
                text.Append(escaped[i]);
            }
            else if (i + 1 < escaped.Length && escaped[i + 1] == '\\')
            {
                text.Append('\\');
                i++;
            }
            else if (i + 6 <= escaped.Length && escaped[i + 1] == 'u'
                && ushort.TryParse(escaped.AsSpan(i + 2, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
            {
                text.Append((char)code);
                i += 5;
            }
            else
            {
                return null;
            }
        }
        return text.ToString();
    }
}
