/*
 * Runs the whole game through GameRunner.Run, headless and for one frame, to check how a start
 * makes, reuses or mends the asset pack. Start returns the exit code and all that was written to
 * the error writer, which carries the log. The job counter is shared by the starts within a test,
 * so its numbers add up from one start to the next.
 */
namespace FiveDays.Tests.Startup;

public sealed class AssetPackStartTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("five-days-start-").FullName;
    private readonly CountingCatalog jobs = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Pack => Path.Combine(folder, "pack");

    [Fact]
    public void The_first_start_makes_the_pack_and_the_second_reuses_it_as_it_is()
    {
        var (firstCode, firstLog) = Start();
        var (secondCode, secondLog) = Start();

        Assert.Equal((GameRunner.Success, GameRunner.Success), (firstCode, secondCode));
        Assert.Contains("asset pack: made 4 of 4 files", firstLog);
        // Four runs after two starts: the second start ran no job.
        Assert.Equal(4, jobs.TotalRuns);
        // The files hold 4, 4, 6 and 5 bytes, 19 together, which rounds to 0.0 MB.
        Assert.Matches(@"asset pack: 4 files \(0\.0 MB\) verified in \d+ ms", secondLog);
        Assert.DoesNotContain("making", secondLog);
        Assert.True(File.Exists(Path.Combine(Pack, "manifest.json")));
    }

    [Fact]
    public void A_damaged_file_is_named_in_the_log_and_only_its_job_runs_again()
    {
        Start();
        // Nine bytes replace the six of "three\n", so the size alone gives the damage away.
        File.WriteAllText(Path.Combine(Pack, "RawDate", "fake", "three.txt"), "tampered\n");

        var (code, log) = Start();

        Assert.Equal(GameRunner.Success, code);
        Assert.Contains("asset pack: 'RawDate/fake/three.txt' was damaged (it has 9 bytes instead of 6); made it again", log);
        // Four jobs on the first start and one on the second make 5, and "three" accounts for 2 of
        // them.
        Assert.Equal((2, 5), (jobs.Runs("three"), jobs.TotalRuns));
        Assert.Equal("three\n", File.ReadAllText(Path.Combine(Pack, "RawDate", "fake", "three.txt")));
    }

    [Fact]
    public void A_pack_folder_that_cannot_be_written_stops_the_game_with_one_message_naming_it()
    {
        var blocked = Path.Combine(folder, "blocked");
        // A file cannot hold a folder, so "blocked/pack" cannot be created.
        File.WriteAllText(blocked, "a file where the cache folder should be");
        var errors = new StringWriter();

        var code = GameRunner.Run(Options(Path.Combine(blocked, "pack")), TextWriter.Null, errors, jobs.Catalog());

        Assert.Equal(GameRunner.Failed, code);
        var failure = Assert.Single(errors.ToString().Split('\n'), line => line.StartsWith("five-days:", StringComparison.Ordinal));
        // The closing quote is left out on purpose, so a message naming a path below the pack
        // folder passes too.
        Assert.Contains($"'{Path.Combine(blocked, "pack")}", failure);
    }

    private (int Code, string Log) Start()
    {
        var errors = new StringWriter();
        var code = GameRunner.Run(Options(Pack), TextWriter.Null, errors, jobs.Catalog());
        return (code, errors.ToString());
    }

    /// <summary>
    /// The data folder is kept apart from the pack, so what the game saves does not land among the
    /// pack's files.
    /// </summary>
    private CommandLine Options(string pack) => new() { Headless = true, Frames = 1, DataDir = Path.Combine(folder, "data"), AssetsDir = pack };
}
