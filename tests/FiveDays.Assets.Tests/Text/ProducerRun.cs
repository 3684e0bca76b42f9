using System.Collections.Concurrent;
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Tests.Text;

/// <summary>
/// Runs producers' jobs in parallel, as the pack builder does, and writes the files under a temp folder
/// so they can be opened and looked at.
/// </summary>
public sealed class ProducerRun
{
    public ProducerRun(string folderName, params IAssetProducer[] producers)
    {
        Folder = Path.Combine(Path.GetTempPath(), "FiveDays.Assets.Tests", folderName);
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        Jobs = producers.SelectMany(producer => producer.Jobs()).ToArray();
        var files = new ConcurrentDictionary<string, byte[]>();
        var made = new ConcurrentDictionary<string, IReadOnlyList<string>>();
        Parallel.ForEach(Jobs, job =>
        {
            var output = job.Make();
            made[job.Name] = output.Select(file => file.Path).ToArray();
            foreach (var file in output)
            {
                Assert.True(files.TryAdd(file.Path, file.Bytes), $"{file.Path} made twice");
                var target = Path.Combine(Folder, file.Path);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.WriteAllBytes(target, file.Bytes);
            }
        });
        Files = files;
        Made = made;
    }

    public string Folder { get; }

    public IReadOnlyList<AssetJob> Jobs { get; }

    public IReadOnlyDictionary<string, byte[]> Files { get; }

    /// <summary>The paths each job returned, by job name.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> Made { get; }
}
