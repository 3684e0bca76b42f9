namespace FiveDays.Assets.Tests.Pipeline;

/// <summary>A temporary pack folder, removed after the test (unless the test removed it).</summary>
internal sealed class PackFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("five-days-pack-test-").FullName;

    public string File(string packPath) => System.IO.Path.Combine(Path, packPath);

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
