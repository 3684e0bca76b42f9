using System.Text;

namespace FiveDays.Assets.Tests.Text;

/// <summary>A text table read the way the game reads it: a row per line (CR, LF or CR LF), fields split at every ",".</summary>
public static class GameTable
{
    public static List<string[]> Parse(byte[] bytes)
    {
        var rows = new List<string[]>();
        using var reader = new StringReader(Encoding.UTF8.GetString(bytes));
        while (reader.ReadLine() is { } line)
            rows.Add(line.Split(','));
        return rows;
    }
}
