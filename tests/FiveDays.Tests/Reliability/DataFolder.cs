namespace FiveDays.Tests.Reliability;

/// <summary>A fresh data folder for one test, with the script file and the paths the game keeps there.</summary>
internal sealed class DataFolder : IDisposable
{
    public DataFolder()
    {
        Root = Directory.CreateTempSubdirectory("five-days-reliability-").FullName;
        Path = System.IO.Path.Combine(Root, "data");
        Directory.CreateDirectory(Path);
    }

    public string Root { get; }

    /// <summary>The data folder given to the game with --data-dir.</summary>
    public string Path { get; }

    public string Store => File(GameRunner.PrefsFileName);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Writes a script beside the data folder and returns its path.</summary>
    public string Script(string text)
    {
        var path = System.IO.Path.Combine(Root, "script.txt");
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
