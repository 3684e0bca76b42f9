using System.Collections.Concurrent;
using System.Diagnostics;
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Tests.Text;

/// <summary>
/// Runs producers' jobs in parallel, as the pack builder does, and writes the files under a temp folder
/// of this test process so they can be opened and looked at. Folders of finished test processes are
/// cleared first, so only live runs keep theirs and parallel runs never share one.
/// </summary>
public sealed class ProducerRun
{
    private static readonly string Root = Path.Combine(Path.GetTempPath(), "FiveDays.Assets.Tests");

    public ProducerRun(string folderName, params IAssetProducer[] producers)
    {
        ClearFinishedRuns();
        Folder = Path.Combine(Root, Environment.ProcessId.ToString(), folderName);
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

    private static void ClearFinishedRuns()
    {
        if (!Directory.Exists(Root))
            return;
        foreach (var folder in Directory.GetDirectories(Root))
        {
            if (int.TryParse(Path.GetFileName(folder), out var id) && !IsRunning(id))
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (IOException)
                {
                    // Another test process is clearing it at the same moment.
                }
            }
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
