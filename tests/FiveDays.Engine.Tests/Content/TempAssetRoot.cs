using System.Text;

namespace FiveDays.Engine.Tests.Content;

/// <summary>A throwaway asset root inside its own temp folder, so links can point "outside" it safely.</summary>
internal sealed class TempAssetRoot : IDisposable
{
    public TempAssetRoot(string rootName = "assets")
    {
        Base = Path.Combine(Path.GetTempPath(), "five-days-tests-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(Base, rootName);
        Directory.CreateDirectory(Root);
    }

    /// <summary>The folder holding the root; files written here are outside the assets.</summary>
    public string Base { get; }

    public string Root { get; }

    /// <summary>Writes a file under the root, creating its folders; returns the full path.</summary>
    public string Write(string relativePath, byte[] bytes)
    {
        var file = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    public string WriteText(string relativePath, string text) => Write(relativePath, Encoding.UTF8.GetBytes(text));

    // Recursive delete removes links without following them.
    public void Dispose() => Directory.Delete(Base, recursive: true);
}
