/*
 * Checks how the program's arguments become a CommandLine, and that a bad set throws
 * CommandLineException with an exact message. The cases feed Parse directly, with no game started;
 * the last test reads the help text that Usage builds from the list of player scenes.
 */
namespace FiveDays.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_flag_is_read()
    {
        var options = CommandLine.Parse(["--data-dir", "d", "--assets", "a", "--headless", "--frames", "120", "--today", "2026-12-24", "--script", "s.txt", "--screenshot", "p.png", "--scene", "Demo", "--window", "600x900"]);
        // The whole object is compared, so an option missing from the arguments also has to keep
        // its default.
        Assert.Equal(
            new CommandLine { DataDir = "d", AssetsDir = "a", Headless = true, Frames = 120, Today = new DateOnly(2026, 12, 24), Script = "s.txt", Screenshot = "p.png", Scene = "Demo", Window = (600, 900) },
            options);
    }

    /// <summary>
    /// A word starting with two dashes is not taken as a value, so "--data-dir --headless" lacks
    /// one, while "-3" is taken and then refused as a number.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "--frames needs a positive whole number, not '0'")]
    [InlineData("--frames -3", "--frames needs a positive whole number, not '-3'")]
    [InlineData("--frames ten", "--frames needs a positive whole number, not 'ten'")]
    [InlineData("--today 2026-13-01", "--today needs a date as yyyy-MM-dd, not '2026-13-01'")]
    [InlineData("--today 24/12/2026", "--today needs a date as yyyy-MM-dd, not '24/12/2026'")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--data-dir --headless", "--data-dir needs a value")]
    [InlineData("--data-dir|", "--data-dir needs a value, not an empty one")]
    [InlineData("--assets|", "--assets needs a value, not an empty one")]
    [InlineData("--screenshot|", "--screenshot needs a value, not an empty one")]
    [InlineData("--headless", "--headless has no window to close, so it needs --frames N or --script FILE to know when to stop")]
    [InlineData("--headless|--scene|Demo", "--headless has no window to close, so it needs --frames N or --script FILE to know when to stop")]
    public void A_bad_command_line_names_what_is_wrong(string args, string message)
    {
        // '|' separates arguments where one of them is empty.
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args.Split(args.Contains('|') ? '|' : ' ')));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void An_option_given_twice_keeps_the_last_value()
    {
        var options = CommandLine.Parse(["--frames", "3", "--ad-fill", "no", "--frames", "5", "--ad-fill", "yes"]);

        Assert.Equal(5, options.Frames);
        Assert.True(options.Ads.Fill);
    }

    [Fact]
    public void The_version_is_the_builds_own_and_asking_for_it_needs_nothing_else()
    {
        Assert.Matches(@"^\d+\.\d+\.\d+$", ProductVersion.Text);
        Assert.True(CommandLine.Parse(["--version"]).Version);
        // Asking for the version lifts the rule that a headless run needs to know when to stop.
        Assert.True(CommandLine.Parse(["--headless", "--version"]).Version);
    }

    [Fact]
    public void Headless_runs_that_know_when_to_stop_are_accepted()
    {
        Assert.Equal(3, CommandLine.Parse(["--headless", "--frames", "3"]).Frames);
        Assert.Equal("s.txt", CommandLine.Parse(["--headless", "--script", "s.txt"]).Script);
        // A screenshot path is enough to satisfy the headless check, just as a frame count or a
        // script is.
        Assert.Equal("p.png", CommandLine.Parse(["--headless", "--screenshot", "p.png"]).Screenshot);
    }

    [Fact]
    public void Help_says_what_headless_pictures_are_lists_the_scenes_players_start_and_ends_with_a_newline()
    {
        var help = CommandLine.Usage(GameRunner.PlayerScenes());

        Assert.EndsWith("\n", help);
        Assert.Contains("layout boxes only", help);
        Assert.Contains("xvfb-run", help);
        // Single fails unless exactly one line starts this way, so the scene names are looked for
        // in that line and not in the rest of the help.
        var scenes = help.Split('\n').Single(line => line.StartsWith("Scenes: ", StringComparison.Ordinal));
        Assert.Contains(FiveDays.Scenes.QuestionScene.Name, scenes);
        Assert.DoesNotContain("Demo", scenes);
    }
}
