namespace FiveDays.Game;

/// <summary>
/// Everything that describes one heroine: 19 texts in a fixed order (profile texts, picture paths,
/// sheet paths and sprite names). "0" means empty, and a record of all "0" is an empty slot.
/// </summary>
public sealed class HeroineRecord : IEquatable<HeroineRecord>
{
    public const string Empty = "0";

    /// <summary>The field names in their canonical order; the stored keys are built from them.</summary>
    public static readonly IReadOnlyList<string> FieldNames =
    [
        "prof1", "prof2", "prof3", "prof4", "prof5", "prof6", "name", "toke", "eye1", "eye2",
        "hair1", "hair2", "body", "cloth", "brows1", "brows2", "mouth1", "mouth2", "acce",
    ];

    private readonly string[] values;

    public HeroineRecord()
    {
        values = new string[FieldNames.Count];
        Array.Fill(values, Empty);
    }

    private HeroineRecord(string[] values)
    {
        this.values = values;
    }

    public int Count => values.Length;

    /// <summary>The field at a place of the canonical order.</summary>
    public string this[int field]
    {
        get => values[field];
        set => values[field] = value ?? throw new ArgumentNullException(nameof(value));
    }

    public string this[string field]
    {
        get => values[IndexOf(field)];
        set => this[IndexOf(field)] = value;
    }

    /// <summary>An empty slot: its name reads "0".</summary>
    public bool IsEmpty => values[0] == Empty;

    public static HeroineRecord From(IReadOnlyList<string> fieldValues)
    {
        if (fieldValues.Count != FieldNames.Count)
        {
            throw new ArgumentException($"a heroine has {FieldNames.Count} fields, not {fieldValues.Count}", nameof(fieldValues));
        }
        return new HeroineRecord(fieldValues.ToArray());
    }

    public static int IndexOf(string field)
    {
        for (var i = 0; i < FieldNames.Count; i++)
        {
            if (FieldNames[i] == field)
            {
                return i;
            }
        }
        throw new ArgumentException($"a heroine has no field '{field}'", nameof(field));
    }

    /// <summary>Equal when all 19 texts are equal, compared ordinally.</summary>
    public bool Equals(HeroineRecord? other)
    {
        if (other is null)
        {
            return false;
        }
        for (var i = 0; i < values.Length; i++)
        {
            if (!string.Equals(values[i], other.values[i], StringComparison.Ordinal))
            {
                return false;
            }
        }
        return true;
    }

    public override bool Equals(object? obj) => Equals(obj as HeroineRecord);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var value in values)
        {
            hash.Add(value, StringComparer.Ordinal);
        }
        return hash.ToHashCode();
    }

    public override string ToString() => string.Join(" | ", values);
}
