namespace FiveDays.Assets.Text;

/// <summary>One row of the name table: the family and given name with their readings.</summary>
public sealed record NameRow(string Family, string FamilyReading, string Given, string GivenReading)
{
    /// <summary>The rows of the committed name table, split as the game splits them.</summary>
    public static IReadOnlyList<NameRow> Load()
    {
        var text = File.ReadAllText(TableProducer.SourcePath("名前"));
        var rows = new List<NameRow>();
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
        {
            var fields = line.Split(',');
            rows.Add(new NameRow(fields[1], fields[2], fields[3], fields[4]));
        }
        return rows;
    }
}
