/*
 * Checks that the record of read text survives restarts and recovers from bad files. One test
 * plays two whole headless games on the same data folder through Play, which writes a script, runs
 * GameRunner in process and asserts on its exit code; the others call ReadRecord directly on a
 * prepared path. xUnit builds a new instance for each case, so each has its own temporary folder,
 * which Dispose deletes.
 */
using FiveDays.Tests.Window;
using GodTouches;

namespace FiveDays.Tests.Question;

/// <summary>The record of read text: kept beside the store across restarts, and a bad file is never fatal.</summary>
public sealed class ReadRecordTests : IDisposable
{
    private static readonly string[] Answers = ["3", "0", "2", "1", "1", "3", "0", "2", "2"];

    private readonly string folder = Directory.CreateTempSubdirectory("five-days-read-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string RecordPath => Path.Combine(folder, ReadRecord.FileName);

    [Fact]
    public void What_was_read_survives_a_restart_and_the_next_day_ctrl_runs_through_it()
    {
        var data = Path.Combine(folder, "data");
        // The title gives one run a day, so the second game is dated a day later; on the same date
        // buttonStart would open the retry offer instead.
        Play(data, "frames 300\nclick buttonStart\nframes 40\n" + QuestionScriptTests.PlayThrough(Answers) + "expect-scene Result\n", new DateOnly(2026, 12, 24));
        var record = ReadRecord.Load(Path.Combine(data, ReadRecord.FileName), new Log());
        Assert.All(Enumerable.Range(0, 4), page => Assert.True(record.IsRead(ReadRecord.PrologueId(page))));
        Assert.All(Enumerable.Range(0, 9), question => Assert.True(record.IsRead(ReadRecord.QuestionId(question))));

        // Read, the question screen came some 770 frames in; skipping, in well under a quarter of that.
        Play(data, "frames 300\nclick buttonStart\nframes 40\nexpect-scene Qestion\nexpect-pref key_re_question 0\nhold ctrl 150\n"
            + "expect-inactive textPrologueWindow\nexpect-active textMainWindow\n", new DateOnly(2026, 12, 25));
    }

    [Theory]
    [InlineData("prologue 0\n")]
    [InlineData("five-days read 1\nprologue 0\nsomething else\n")]
    [InlineData("five-days read 1\nquestion 99999\n")]
    public void A_damaged_record_counts_everything_unread_with_one_warning_and_is_written_anew(string content)
    {
        // The cases are a missing header, an unknown line and a question number out of range. In
        // the second, the valid "prologue 0" before the bad line must be dropped too.
        File.WriteAllText(RecordPath, content);
        var warnings = new List<string>();
        var log = new Log();
        using var sink = log.AddSink((level, message) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(message);
            }
        });
        var record = ReadRecord.Load(RecordPath, log);
        Assert.False(record.IsRead(ReadRecord.PrologueId(0)));
        Assert.Single(warnings);
        // MarkRead alone has to reach the disk: the next line loads the file again with no save
        // call between.
        record.MarkRead(ReadRecord.QuestionId(2));
        Assert.True(ReadRecord.Load(RecordPath, log).IsRead(ReadRecord.QuestionId(2)));
        Assert.Single(warnings);
    }

    [Fact]
    public void An_odd_file_or_a_folder_at_the_record_name_is_never_fatal()
    {
        // The header is valid, so it is the 71,680 characters after it that must be refused.
        File.WriteAllText(RecordPath, "five-days read 1\n" + new string('x', 70 * 1024));
        Assert.False(ReadRecord.Load(RecordPath, new Log()).IsRead(ReadRecord.PrologueId(0)));
        File.Delete(RecordPath);
        Directory.CreateDirectory(RecordPath);
        var record = ReadRecord.Load(RecordPath, new Log());
        // A folder at the path keeps the file from being written, so the mark can live only in
        // memory.
        record.MarkRead(ReadRecord.PrologueId(0));
        Assert.True(record.IsRead(ReadRecord.PrologueId(0)));
    }

    private static void Play(string data, string script, DateOnly today)
    {
        // The script goes into the parent of the data folder, which exists even before the first
        // game has made the data folder.
        var path = Path.Combine(Path.GetDirectoryName(data)!, "script.txt");
        File.WriteAllText(path, script);
        var errors = new StringWriter();
        var code = GameRunner.Run(new CommandLine { Headless = true, Script = path, DataDir = data, AssetsDir = TestAssetPack.Folder, Today = today }, TextWriter.Null, errors);
        Assert.True(code == GameRunner.Success, errors.ToString());
    }
}
