/*
 * Gives the text buffer its operators: appending, copying, comparing and converting. Most +
 * overloads turn the operand into a string and pass it to Append, which changes the left instance;
 * each & overload makes a Copy and hands it to the matching +. With s holding "ab", s + "c" turns
 * s itself into "abc", while s & "c" returns "abc" and leaves s alone. Equality compares text, and
 * the overload is chosen by the declared type of the right operand.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace FiveDays.Util;

// + appends to the left operand and returns it; & appends to a fresh copy. Numbers are written with
// the invariant culture, so a negative number always starts with "-" and a fraction uses ".".
public sealed partial class StringEx
{
    public static StringEx operator +(StringEx src, string? value) => Append(src, value);

    /// <summary>
    /// Without this overload a char would widen to int, and 'A' would be written as 65.
    /// </summary>
    public static StringEx operator +(StringEx src, char value)
    {
        ArgumentNullException.ThrowIfNull(src);
        src._builder.Append(value);
        return src;
    }

    public static StringEx operator +(StringEx src, StringEx value)
    {
        // A null instance throws, whereas a null string appends nothing. The text is complete
        // before the append starts, so an instance can be added to itself.
        ArgumentNullException.ThrowIfNull(value);
        return Append(src, value.ToString());
    }

    public static StringEx operator +(StringEx src, int value) => Append(src, value.ToString(CultureInfo.InvariantCulture));

    public static StringEx operator +(StringEx src, uint value) => Append(src, value.ToString(CultureInfo.InvariantCulture));

    public static StringEx operator +(StringEx src, long value) => Append(src, value.ToString(CultureInfo.InvariantCulture));

    public static StringEx operator +(StringEx src, ulong value) => Append(src, value.ToString(CultureInfo.InvariantCulture));

    public static StringEx operator +(StringEx src, short value) => Append(src, value.ToString(CultureInfo.InvariantCulture));

    public static StringEx operator +(StringEx src, byte value) => Append(src, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Kept apart from double because widening changes the digits: 0.1f gives 0.1 here but
    /// 0.10000000149011612 as a double.
    /// </summary>
    public static StringEx operator +(StringEx src, float value) => Append(src, value.ToString(CultureInfo.InvariantCulture));

    public static StringEx operator +(StringEx src, double value) => Append(src, value.ToString(CultureInfo.InvariantCulture));

    public static StringEx operator +(StringEx src, bool value) => Append(src, value ? "True" : "False");

    /// <summary>
    /// Takes operands with no closer overload and uses their own ToString, so a decimal or a boxed
    /// number follows the current culture. Null appends nothing.
    /// </summary>
    public static StringEx operator +(StringEx src, object? value) => Append(src, value?.ToString());

    /// <summary>
    /// In C#, &amp; binds more loosely than + and ==, so s &amp; "a" + 1 appends "a1", and s &amp;
    /// x == y appends the result of the comparison.
    /// </summary>
    public static StringEx operator &(StringEx src, string? value) => Copy(src) + value;

    public static StringEx operator &(StringEx src, char value) => Copy(src) + value;

    public static StringEx operator &(StringEx src, StringEx value) => Copy(src) + value;

    public static StringEx operator &(StringEx src, short value) => Copy(src) + value;

    public static StringEx operator &(StringEx src, int value) => Copy(src) + value;

    public static StringEx operator &(StringEx src, long value) => Copy(src) + value;

    public static StringEx operator &(StringEx src, bool value) => Copy(src) + value;

    public static StringEx operator &(StringEx src, float value) => Copy(src) + value;

    public static StringEx operator &(StringEx src, double value) => Copy(src) + value;

    public static StringEx operator &(StringEx src, ulong value) => Copy(src) + value;

    public static StringEx operator &(StringEx src, uint value) => Copy(src) + value;

    public static StringEx operator &(StringEx src, object? value) => Copy(src) + value;

    /// <summary>
    /// Null tests here use ReferenceEquals and "is", since == would bind to these operators again.
    /// </summary>
    public static bool operator ==(StringEx? src, StringEx? x) =>
        ReferenceEquals(src, x) || (src is not null && x is not null && src.TextEquals(x));

    public static bool operator !=(StringEx? src, StringEx? x) => !(src == x);

    public static bool operator ==(StringEx? src, string? x)
    {
        // Null is settled first because a null string gives an empty span, which would equal an
        // empty buffer.
        if (src is null || x is null)
        {
            return src is null && x is null;
        }
        return src._builder.Equals(x.AsSpan());
    }

    public static bool operator !=(StringEx? src, string? x) => !(src == x);

    /// <summary>Equal when the same object, or when x is a string or a text buffer with the same text; any other x is unequal.</summary>
    public static bool operator ==(StringEx? src, object? x)
    {
        if (ReferenceEquals(src, x))
        {
            return true;
        }
        return src is not null && x switch
        {
            string text => src._builder.Equals(text.AsSpan()),
            StringBuilder buffer => src._builder.Equals(buffer),
            _ => false,
        };
    }

    public static bool operator !=(StringEx? src, object? x) => !(src == x);

    /// <summary>
    /// The string is a snapshot that later appends do not reach, unlike the live buffer from the
    /// StringBuilder conversion.
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static implicit operator string?(StringEx? value) => value?.ToString();

    /// <summary>The instance's own buffer, as <see cref="ToStringBuilder"/>.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static implicit operator StringBuilder?(StringEx? value) => value?._builder;

    private static StringEx Append(StringEx src, string? text)
    {
        ArgumentNullException.ThrowIfNull(src);
        src._builder.Append(text);
        // Returning the same instance lets s + 1 + "b" write both parts into one buffer.
        return src;
    }

    private static StringEx Copy(StringEx src)
    {
        ArgumentNullException.ThrowIfNull(src);
        // Going through a string keeps the two buffers separate. Each & in a chain copies the
        // whole text so far, so s & "a" & "b" copies twice.
        return new StringEx(src._builder.ToString());
    }
}
