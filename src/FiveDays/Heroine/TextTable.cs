namespace FiveDays.Heroine;

/// <summary>
/// A comma-separated table of the game's data: every line is a row (the first too, a last line without a
/// break as well), split at every comma, with no quoting and no trimming.
/// </summary>
internal sealed class TextTable
{
    private readonly List<string[]> rows;

    private TextTable(List<string[]> rows)
    {
        this.rows = rows;
    }

    public int RowCount => rows.Count;

    public static TextTable Parse(string text)
    {
        var rows = new List<string[]>();
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
        {
            rows.Add(line.Split(','));
        }
        return new TextTable(rows);
    }

    /// <summary>The field, or "" when the table is too short for it, so a damaged table costs a text, not the heroine.</summary>
    public string Field(int row, int field) =>
        row < rows.Count && field < rows[row].Length ? rows[row][field] : "";

    /// <summary>Whether every row up to <paramref name="rowsNeeded"/> has <paramref name="fieldsNeeded"/> fields.</summary>
    public bool Holds(int rowsNeeded, int fieldsNeeded) =>
        rows.Count >= rowsNeeded && rows.Take(rowsNeeded).All(row => row.Length >= fieldsNeeded);
}
