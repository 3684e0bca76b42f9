/*
 * Runs whole games headless through GameRunner.Run and checks the exit code, the two text writers
 * and the files left behind. Most tests go through RunScript, which writes the script to a file,
 * runs it and hands back the code with both captured texts. Tests that need other options, such as
 * a screenshot or a foreign assets folder, build the CommandLine themselves. xUnit makes a new
 * instance for each test and theory row, so no saved state passes from one to the next.
 */
using FiveDays.Assets.Pipeline;
using FiveDays.Platform.Ads;

namespace FiveDays.Tests;

public sealed class GameRunnerTests : IDisposable
{
    // The demo needs no packaged pictures, so an empty pack keeps these runs quick and away from the player's cache.
    private static readonly AssetCatalog NoAssets = new("test", []);

    /// <summary>
    /// Created when the instance is, so each test and theory row starts with an empty folder and no
    /// saved prefs.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("five-days-runner-").FullName;

    /// <summary>
    /// Must be recursive: scripts, saved data and pictures are written below the folder, and a
    /// plain delete fails on a folder that isn't empty.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_script_that_clicks_the_demo_button_three_times_passes_and_the_count_is_saved()
    {
        // The data folder is new, so the count starts unset and three clicks give exactly 3. The
        // two frames come first so that the scene is up before the first click.
        var (code, output, _) = RunScript("frames 2\nclick DemoButton\nclick DemoButton\nclick DemoButton\nexpect-pref demo_clicks 3\nexpect-scene Demo\nprint-prefs\n", scene: "Demo");
        Assert.Equal(GameRunner.Success, code);
        Assert.Equal("demo_clicks = 3", output.Trim());
        Assert.True(File.Exists(Path.Combine(folder, "data", GameRunner.PrefsFileName)));
    }

    /// <summary>
    /// A step that runs and fails gives ScriptFailed; a line that can't be parsed gives
    /// BadCommandLine. Both messages start with the script's file name and the line counted from 1,
    /// so "frames 1\njump 3" is reported at s.txt:2.
    /// </summary>
    [Theory]
    [InlineData("click Nowhere\n", GameRunner.ScriptFailed, "s.txt:1: no active object named 'Nowhere'")]
    [InlineData("frames 1\nexpect-pref demo_clicks 1\n", GameRunner.ScriptFailed, "s.txt:2: expected pref 'demo_clicks' to be '1', but it is not set")]
    [InlineData("frames 1\nexpect-scene Title\n", GameRunner.ScriptFailed, "s.txt:2: expected scene 'Title', found 'Qestion'")]
    [InlineData("frames 1\njump 3\n", GameRunner.BadCommandLine, "s.txt:2: unknown command 'jump'")]
    [InlineData("key pause\n", GameRunner.BadCommandLine, "s.txt:1: unknown key 'pause'")]
    [InlineData("press 10\n", GameRunner.BadCommandLine, "s.txt:1: expected 'press X Y'")]
    public void A_failing_script_says_where_and_what_and_exits_with_its_code(string script, int expectedCode, string message)
    {
        var (code, _, errors) = RunScript(script);
        Assert.Equal(expectedCode, code);
        Assert.Contains(message, errors);
    }

    /// <summary>
    /// expect-text compares the whole text, so the opening part 五日後 alone fails. expect-inactive
    /// also passes for a name that doesn't exist, because it asks only that no active object has
    /// it. The success rows carry an empty message, which matches any error text, so they rest on
    /// the exit code.
    /// </summary>
    [Theory]
    [InlineData("frames 2\nexpect-active DemoButton\nexpect-inactive Nowhere\nexpect-text DemoTitle 五日後、校門前で。\n", GameRunner.Success, "")]
    [InlineData("frames 2\nexpect-text DemoTitle 五日後\n", GameRunner.ScriptFailed, "s.txt:2: expected 'DemoTitle' to show '五日後', found '五日後、校門前で。'")]
    [InlineData("frames 2\nexpect-text DemoButton 押してみる\nclick DemoButton\nexpect-text DemoCount 1 回押しました\n", GameRunner.Success, "")]
    [InlineData("frames 2\nexpect-inactive DemoButton\n", GameRunner.ScriptFailed, "s.txt:2: expected no active object named 'DemoButton', but one is active")]
    [InlineData("frames 2\nexpect-active Nowhere\n", GameRunner.ScriptFailed, "s.txt:2: expected an active object named 'Nowhere'")]
    [InlineData("frames 2\nexpect-text DemoBackground x\n", GameRunner.ScriptFailed, "s.txt:2: expected 'DemoBackground' to show 'x', but it shows no text")]
    [InlineData("expect-text DemoTitle\n", GameRunner.BadCommandLine, "s.txt:1: expected 'expect-text NAME TEXT'")]
    public void Scripts_check_what_objects_show_by_name(string script, int expectedCode, string message)
    {
        var (code, _, errors) = RunScript(script, scene: "Demo");
        Assert.Equal(expectedCode, code);
        Assert.Contains(message, errors);
    }

    [Fact]
    public void A_syntax_error_anywhere_stops_the_script_before_it_runs()
    {
        // The unknown command stands after a valid one, so the script has to be parsed to its end
        // before the first step may run.
        var (code, output, _) = RunScript("print-prefs\nfly\n");
        Assert.Equal(GameRunner.BadCommandLine, code);
        Assert.Equal("", output);
    }

    [Fact]
    public void The_game_starts_at_the_question_scene_unless_another_is_asked_for()
    {
        Assert.Equal(GameRunner.Success, RunScript("frames 1\nexpect-scene Qestion\n").Code);
        // An unknown scene leaves Run as an exception, unlike a missing or malformed script, which
        // comes back as an exit code.
        Assert.Throws<CommandLineException>(() => RunScript("frames 1\n", scene: "Nowhere"));
    }

    [Fact]
    public void A_missing_script_is_a_bad_command_line()
    {
        var errors = new StringWriter();
        // none.txt is not created, so the error must come from looking for the script, and it goes
        // to the error writer rather than out as an exception.
        var code = GameRunner.Run(new CommandLine { Headless = true, Script = Path.Combine(folder, "none.txt"), DataDir = folder, AssetsDir = Pack }, TextWriter.Null, errors, NoAssets);
        Assert.Equal(GameRunner.BadCommandLine, code);
        Assert.Contains("none.txt' not found", errors.ToString());
    }

    [Fact]
    public void A_bad_scene_is_reported_before_any_work_on_the_pack()
    {
        // Counts the catalog's job runs; a total of 0 shows that the scene name was checked before
        // any asset work began.
        var jobs = new Startup.CountingCatalog();
        var error = Assert.Throws<CommandLineException>(() =>
            GameRunner.Run(new CommandLine { Headless = true, Frames = 1, Scene = "Titel", DataDir = folder, AssetsDir = Pack }, TextWriter.Null, TextWriter.Null, jobs.Catalog()));

        Assert.Contains("not 'Titel'", error.Message);
        Assert.Equal(0, jobs.TotalRuns);
        // Pack is only a path and the test doesn't create it, so a folder here would have been
        // made by Run.
        Assert.False(Directory.Exists(Pack));
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_run_and_its_script_step()
    {
        // A file where the picture's folder should be.
        var blocked = Path.Combine(folder, "blocked");
        // A file already holds the name, so no folder can be created there and saving the picture
        // must fail.
        File.WriteAllText(blocked, "");
        var picture = Path.Combine(blocked, "shot.png");
        var errors = new StringWriter();

        var code = GameRunner.Run(new CommandLine { Headless = true, Frames = 2, Screenshot = picture, DataDir = folder, AssetsDir = Pack }, TextWriter.Null, errors, NoAssets);

        Assert.Equal(GameRunner.Failed, code);
        Assert.Contains($"could not save the screenshot '{picture}'", errors.ToString());
        var (scriptCode, _, scriptErrors) = RunScript($"frames 1\nscreenshot {picture}\nexpect-scene Qestion\n");
        Assert.Equal(GameRunner.ScriptFailed, scriptCode);
        Assert.Contains($"s.txt:2: could not save the screenshot '{picture}'", scriptErrors);
    }

    [Fact]
    public void An_assets_folder_of_someone_elses_files_is_refused_and_left_as_it_was()
    {
        // A folder with content that no pack run made, including a .tmp file one level down that a
        // clean-up of unfinished downloads could take for its own.
        var own = Path.Combine(folder, "photos");
        Directory.CreateDirectory(Path.Combine(own, "trip"));
        File.WriteAllText(Path.Combine(own, "trip", "beach.jpg.tmp"), "half a download");
        File.WriteAllText(Path.Combine(own, "notes.txt"), "mine");
        var errors = new StringWriter();

        var code = GameRunner.Run(new CommandLine { Headless = true, Frames = 1, DataDir = folder, AssetsDir = own }, TextWriter.Null, errors, new Startup.CountingCatalog().Catalog());

        Assert.Equal(GameRunner.Failed, code);
        Assert.Contains("is not an asset pack", errors.ToString());
        // The full list is compared, so a file added to the folder fails the test as surely as one
        // removed. Separators are turned to "/" and the order is ordinal, which keeps the result
        // the same on every platform.
        Assert.Equal(["notes.txt", "trip/beach.jpg.tmp"], Directory.EnumerateFiles(own, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(own, file).Replace('\\', '/')).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Frames_with_a_screenshot_save_the_last_frame_as_a_png()
    {
        var picture = Path.Combine(folder, "shot.png");
        var code = GameRunner.Run(new CommandLine { Headless = true, Frames = 3, Screenshot = picture, DataDir = folder, AssetsDir = Pack }, TextWriter.Null, TextWriter.Null, NoAssets);
        Assert.Equal(GameRunner.Success, code);
        // These four bytes open the PNG signature, so the check proves the file type without
        // decoding the picture.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(picture)[..4]);
    }

    /// <summary>
    /// Names a place below the test's own folder without creating it, so Dispose also removes
    /// whatever a run puts there.
    /// </summary>
    private string Pack => Path.Combine(folder, "pack");

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_ad_fill_option_reaches_the_native_ad_too(bool fill, bool failureLogged)
    {
        // "with" copies the default behaviour and changes Fill alone. An ad that fails to load is
        // only logged: the run still ends in Success in both rows.
        var (code, _, errors) = RunScript("frames 60\n", scene: "ShareDemo", ads: AdBehaviour.Default with { Fill = fill });
        Assert.Equal(GameRunner.Success, code);
        Assert.Equal(failureLogged, errors.Contains("Failed to load ad. code = 204"));
    }

    /// <summary>
    /// Scene and ads are optional: a null scene leaves the choice to the runner, and null ads
    /// become AdBehaviour.Default in the body, since a parameter's default has to be a constant.
    /// </summary>
    private (int Code, string Output, string Errors) RunScript(string script, string? scene = null, AdBehaviour? ads = null)
    {
        // The expected messages begin with this file name, so renaming it breaks the theory rows.
        // A second call in one test overwrites the script but keeps the same data folder.
        var path = Path.Combine(folder, "s.txt");
        File.WriteAllText(path, script);
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = GameRunner.Run(new CommandLine { Headless = true, Script = path, DataDir = Path.Combine(folder, "data"), AssetsDir = Pack, Scene = scene, Ads = ads ?? AdBehaviour.Default }, output, errors, NoAssets);
        return (code, output.ToString(), errors.ToString());
    }
}
