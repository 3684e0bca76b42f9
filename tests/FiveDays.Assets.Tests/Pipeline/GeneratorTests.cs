/*
 * Runs the asset generator in process and checks its exit code and the text it leaves in the two
 * writers passed to it. xUnit makes a new instance for each test case, so no case sees another's
 * folder or messages. Most tests go through the overload taking raw arguments; the summary test
 * passes a ready command line with a small catalog, so its file count is known.
 */
using FiveDays.Assets.Pipeline;

namespace FiveDays.Assets.Tests.Pipeline;

public sealed class GeneratorTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(new string[0], "nothing to do")]
    [InlineData(new[] { "--out" }, "--out needs a value")]
    [InlineData(new[] { "--out", "--contact-sheet", "x.png" }, "--out needs a value")]
    [InlineData(new[] { "--out", "" }, "--out needs a value, not an empty one")]
    [InlineData(new[] { "--fast" }, "unknown option '--fast'")]
    [InlineData(new[] { "--contact-sheet", "x.png", "--seed", "many" }, "--seed needs a whole number, not 'many'")]
    [InlineData(new[] { "--pack", "p" }, "--pack goes with --contact-sheet")]
    public void A_bad_command_line_exits_with_2_and_one_line_naming_the_problem(string[] args, string message)
    {
        var code = Generator.Run(args, output, errors);

        Assert.Equal(Generator.BadCommandLine, code);
        Assert.Contains(message, errors.ToString());
        // TrimEnd drops the closing line break, so the split gives one piece only if the whole
        // error is a single line.
        Assert.Single(errors.ToString().TrimEnd().Split('\n'));
    }

    [Fact]
    public void Help_lists_the_options_and_exits_with_0()
    {
        Assert.Equal(Generator.Success, Generator.Run(["--help"], output, errors));
        Assert.Contains("--contact-sheet PATH", output.ToString());
    }

    [Fact]
    public void Writing_a_pack_prints_one_summary_line()
    {
        var catalog = new CountingJobs().Catalog();

        var code = Generator.Run(new GeneratorCommandLine { Out = folder.Path }, catalog, output, errors);

        Assert.Equal(Generator.Success, code);
        // Four tiny files round to 0.0 MB. The time and path vary and stay open, while the line
        // must end in a bare line feed.
        Assert.Matches(@"^wrote 4 files, 0\.0 MB, in \d+\.\d s to .+ \(generator test01\)\n$", output.ToString());
    }

    [Fact]
    public void An_unwritable_output_folder_exits_with_1_and_names_the_file()
    {
        // A regular file stands where the pack's parent folder would have to be, so making the
        // folder fails whatever rights the user has.
        var blocked = Path.Combine(folder.Path, "taken");
        File.WriteAllText(blocked, "a file, not a folder");

        var code = Generator.Run(["--out", Path.Combine(blocked, "pack")], output, errors);

        Assert.Equal(Generator.Failed, code);
        Assert.Contains($"'{Path.Combine(blocked, "pack")}'", errors.ToString());
    }
}
