namespace FiveDays.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_flag_is_read()
    {
        var options = CommandLine.Parse(["--data-dir", "d", "--assets", "a", "--headless", "--frames", "120", "--today", "2026-12-24", "--script", "s.txt", "--screenshot", "p.png", "--scene", "Demo", "--window", "600x900"]);
        Assert.Equal(
            new CommandLine { DataDir = "d", AssetsDir = "a", Headless = true, Frames = 120, Today = new DateOnly(2026, 12, 24), Script = "s.txt", Screenshot = "p.png", Scene = "Demo", Window = (600, 900) },
            options);
    }

    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "--frames needs a positive whole number, not '0'")]
    [InlineData("--frames -3", "--frames needs a positive whole number, not '-3'")]
    [InlineData("--frames ten", "--frames needs a positive whole number, not 'ten'")]
    [InlineData("--today 2026-13-01", "--today needs a date as yyyy-MM-dd, not '2026-13-01'")]
    [InlineData("--today 24/12/2026", "--today needs a date as yyyy-MM-dd, not '24/12/2026'")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    public void A_bad_command_line_names_what_is_wrong(string args, string message)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args.Split(' ')));
        Assert.Equal(message, error.Message);
    }
}
