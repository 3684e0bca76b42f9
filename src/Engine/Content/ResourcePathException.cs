using System.Text;

namespace FiveDays.Engine.Content;

/// <summary>A game path that could reach outside the asset root, or is not written the one way the game writes paths.</summary>
public sealed class ResourcePathException : ArgumentException
{
    public ResourcePathException(string path, string reason)
        : base($"resource path '{Printable(path)}' is refused: {reason}")
    {
        ResourcePath = path;
        Reason = reason;
    }

    public string ResourcePath { get; }

    public string Reason { get; }

    // A NUL or newline in a log line would hide what was asked for.
    private static string Printable(string path)
    {
        var text = new StringBuilder(path.Length);
        foreach (var c in path)
        {
            text.Append(char.IsControl(c) ? $"\\u{(int)c:X4}" : c);
        }
        return text.ToString();
    }
}
