using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace FiveDays.Util;

/// <summary>
/// A mutable text: a text buffer with string-like queries. <c>+</c> appends in place and returns the
/// same object; <c>&amp;</c> returns a new one. Comparisons are ordinal. Lengths and positions count
/// UTF-16 code units. One text is for one thread at a time.
/// </summary>
public sealed partial class StringEx : IEquatable<StringEx>, ICloneable
{
    private readonly StringBuilder _builder;

    public StringEx()
        : this((string?)null)
    {
    }

    public StringEx(string? text)
    {
        _builder = new StringBuilder(text);
        // Every text draws its seed from the shared random source, as the game always has; the first
        // one a game makes is what creates the game's source. No game is needed: a thread without one
        // draws from a source of its own.
        _ = CRandom.Inst.Next(int.MaxValue);
    }

    public StringEx(StringBuilder text)
        : this(text?.ToString() ?? throw new ArgumentNullException(nameof(text)))
    {
    }

    public int Length => _builder.Length;

    public char this[int i]
    {
        // The buffer's getter throws IndexOutOfRange; keep both directions argument-out-of-range.
        get => (uint)i < (uint)_builder.Length ? _builder[i] : throw new ArgumentOutOfRangeException(nameof(i), i, "position outside the text");
        set => _builder[i] = value;
    }

    public static bool IsNullOrEmpty([NotNullWhen(false)] StringEx? value) => value is null || value.Length == 0;

    public override string ToString() => _builder.ToString();

    /// <summary>The instance's own buffer, not a copy: changes through it change this text.</summary>
    public StringBuilder ToStringBuilder() => _builder;

    public object Clone() => new StringEx(_builder.ToString());

    public void Insert(int startIndex, string? data) => _builder.Insert(startIndex, data);

    public void Insert(int startIndex, StringEx data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _builder.Insert(startIndex, data.ToString());
    }

    public void Insert(int startIndex, StringBuilder data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _builder.Insert(startIndex, data.ToString());
    }

    public void Remove(int startIndex, int length) => _builder.Remove(startIndex, length);

    public void Clear() => _builder.Clear();

    public StringEx Replace(char oldChar, char newChar)
    {
        _builder.Replace(oldChar, newChar);
        return this;
    }

    /// <summary>Replaces every occurrence; <paramref name="oldValue"/> must not be empty.</summary>
    public StringEx Replace(string oldValue, string? newValue)
    {
        _builder.Replace(oldValue, newValue);
        return this;
    }

    /// <summary>
    /// The code units from <paramref name="startIndex"/> up to, not including, the position
    /// <paramref name="length"/>: the second argument is an end, not a count. Empty when the start
    /// is at or past the end; null when a position falls outside the text.
    /// </summary>
    public string? SubString(int startIndex, int length)
    {
        if (startIndex >= length)
        {
            return "";
        }
        if (startIndex < 0 || length > _builder.Length)
        {
            return null;
        }
        return _builder.ToString(startIndex, length - startIndex);
    }

    public int IndexOf(string value, int startIndex) => _builder.ToString().IndexOf(value, startIndex, StringComparison.Ordinal);

    public string[] Split(string value, StringSplitOptions option) => _builder.ToString().Split(value, option);

    public string[] Split(string[] value, StringSplitOptions option) => _builder.ToString().Split(value, option);

    public bool StartWith(string value) => _builder.ToString().StartsWith(value, StringComparison.Ordinal);

    public bool Contains(string msg) => _builder.ToString().Contains(msg, StringComparison.Ordinal);

    public string ToLower() => _builder.ToString().ToLowerInvariant();

    public string ToUpper() => _builder.ToString().ToUpperInvariant();

    public override bool Equals(object? obj) => obj switch
    {
        StringEx other => TextEquals(other),
        string text => _builder.Equals(text.AsSpan()),
        _ => false,
    };

    public bool Equals(StringEx? other) => other is not null && TextEquals(other);

    // Follows the text, like Equals; a text changed after it went into a hash set is lost there.
    public override int GetHashCode() => _builder.ToString().GetHashCode(StringComparison.Ordinal);

    private bool TextEquals(StringEx other) => ReferenceEquals(this, other) || _builder.Equals(other._builder);
}
