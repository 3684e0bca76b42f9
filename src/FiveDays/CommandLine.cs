/*
 * Turns the game's arguments into one immutable record of settings and builds the help text. Parse
 * takes options one by one from a CommandLineArguments reader, and each one replaces the record
 * with a copy that has one setting changed. Values that are not plain text go through the small
 * Parse helpers, which read them with the invariant culture and throw a CommandLineException
 * quoting the bad text. A check across options runs last, on the finished record. Usage joins the
 * fixed option list to the scene names its caller passes in.
 */
using System.Globalization;
using FiveDays.Platform.Ads;

namespace FiveDays;

/// <summary>The game's command line.</summary>
internal sealed record CommandLine
{
    // Declared before the help text, which is made from it.
    private static readonly string FirstSize = $"{GameWindow.FirstWidth}x{GameWindow.FirstHeight}";

    /// <summary>
    /// The closing quotes set the indentation that is stripped from each line, and the text ends
    /// without a newline, so Usage adds its own. The default ad times are typed in here, while
    /// Parse starts from AdBehaviour.Default: change them together.
    /// </summary>
    private static readonly string Options = $"""
        Usage: FiveDays [options]

          --help                 show this help and exit
          --version              show the game's version and exit
          --data-dir DIR         keep saved data in DIR instead of the player's data folder
          --assets DIR           load the asset pack from DIR instead of the generated cache
          --headless             run without a window, for checks: a fixed 1/{GameWindow.FramesPerSecond} s frame, no sound,
                                 and screenshots that are layout boxes only, not the game's picture
                                 (for real pictures without a display, run under xvfb-run -a);
                                 needs --frames or --script to know when to stop
          --frames N             run N frames, then exit
          --today yyyy-MM-dd     play as if today were that date
          --script FILE          run the commands in FILE, then exit
          --screenshot PATH      save the last frame as a PNG picture (with --frames, else frame 1)
          --window WxH           open the window at W × H pixels, e.g. {FirstSize}
          --scene NAME           start at the scene NAME instead of the title
          --ad-fill yes|no       whether the stand-in ads find an ad (no: every load fails)
          --ad-load SECONDS      how long an ad takes to load (default 1)
          --ad-video SECONDS     how long a rewarded video plays before its reward (default 5)
        """;

    /// <summary>The help text, listing the scenes a player can start at; it ends with a newline.</summary>
    public static string Usage(IEnumerable<string> scenes) =>
        $"{Options}\n\nScenes: {string.Join(", ", scenes)}\n";

    /// <summary>
    /// Parsing goes on after this is set, so "--help --bogus" still throws.
    /// </summary>
    public bool Help { get; init; }

    public bool Version { get; init; }

    public string? DataDir { get; init; }

    public string? AssetsDir { get; init; }

    public bool Headless { get; init; }

    /// <summary>
    /// Null when not given; from Parse it is otherwise at least 1.
    /// </summary>
    public int? Frames { get; init; }

    public DateOnly? Today { get; init; }

    public string? Script { get; init; }

    /// <summary>
    /// Also counts as a way to stop a headless run, see the end of Parse.
    /// </summary>
    public string? Screenshot { get; init; }

    /// <summary>The scene to start at instead of the first one.</summary>
    public string? Scene { get; init; }

    /// <summary>How the stand-in ads behave: fill, load delay and video length.</summary>
    public AdBehaviour Ads { get; init; } = AdBehaviour.Default;

    /// <summary>A window size asked for on the command line, or null for the remembered one.</summary>
    public (int Width, int Height)? Window { get; init; }

    /// <summary>Reads the arguments; a bad one throws <see cref="CommandLineException"/> naming it.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        var arguments = new CommandLineArguments(args);
        while (arguments.NextOption() is { } flag)
        {
            // Value() is called just in the arms of options that take one. A repeated option
            // overwrites its earlier value, so the last wins. The ad arms copy result.Ads rather
            // than the default, so "--ad-load 2 --ad-video 3" keeps both settings.
            result = flag switch
            {
                "--help" or "-h" => result with { Help = true },
                "--version" => result with { Version = true },
                "--data-dir" => result with { DataDir = arguments.Value() },
                "--assets" => result with { AssetsDir = arguments.Value() },
                "--headless" => result with { Headless = true },
                "--frames" => result with { Frames = ParseFrames(arguments.Value()) },
                "--today" => result with { Today = ParseDate(arguments.Value()) },
                "--script" => result with { Script = arguments.Value() },
                "--screenshot" => result with { Screenshot = arguments.Value() },
                "--window" => result with { Window = ParseSize(arguments.Value()) },
                "--scene" => result with { Scene = arguments.Value() },
                "--ad-fill" => result with { Ads = result.Ads with { Fill = ParseFill(arguments.Value()) } },
                "--ad-load" => result with { Ads = result.Ads with { LoadSeconds = ParseSeconds(flag, arguments.Value()) } },
                "--ad-video" => result with { Ads = result.Ads with { VideoSeconds = ParseSeconds(flag, arguments.Value()) } },
                _ => throw arguments.Unknown(),
            };
        }
        // Checked after the loop so that the order of options doesn't matter. "--headless" alone
        // throws, while "--headless --screenshot a.png" passes because a screenshot without a
        // frame count is taken at frame 1. Help and version are exempt, as they only print and
        // exit.
        if (result is { Help: false, Version: false, Headless: true, Frames: null, Script: null, Screenshot: null })
        {
            throw new CommandLineException("--headless has no window to close, so it needs --frames N or --script FILE to know when to stop");
        }
        return result;
    }

    /// <summary>
    /// NumberStyles.None takes digits alone, so "-5", "+5", " 5" and "1,000" fail, as does a number
    /// too big for an int. "0" parses but is refused by the second test.
    /// </summary>
    private static int ParseFrames(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0
            ? frames
            : throw new CommandLineException($"--frames needs a positive whole number, not '{text}'");

    /// <summary>
    /// The match is exact, so "Yes" is refused.
    /// </summary>
    private static bool ParseFill(string text) => text switch
    {
        "yes" => true,
        "no" => false,
        _ => throw new CommandLineException($"--ad-fill needs yes or no, not '{text}'"),
    };

    /// <summary>Seconds from 0 to an hour, such as 1 or 2.5.</summary>
    private static double ParseSeconds(string flag, string text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) && seconds <= 3600
            ? seconds
            : throw new CommandLineException($"{flag} needs a number of seconds from 0 to 3600, such as 1 or 2.5, not '{text}'");

    private static (int, int) ParseSize(string text)
    {
        // Splits on a small x only: "1280x720" gives two parts, but "1280X720" gives one and
        // "1x2x3" three, and both are refused.
        var parts = text.Split('x');
        // Each side must be 100 to 16384, both ends included; "99x720" throws.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 100 and <= 16384 && height is >= 100 and <= 16384)
        {
            return (width, height);
        }
        throw new CommandLineException($"--window needs a size as WIDTHxHEIGHT, such as {FirstSize}, not '{text}'");
    }

    /// <summary>
    /// The form is exact, so "2024-2-5" fails for its missing zeros and "2023-02-29" because there
    /// is no such day.
    /// </summary>
    private static DateOnly ParseDate(string text) =>
        DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : throw new CommandLineException($"--today needs a date as yyyy-MM-dd, not '{text}'");
}
