using FiveDays.Engine.Core;
using FiveDays.Engine.Scripting;

namespace FiveDays.Engine.Tests.Scripting;

/// <summary>The script commands for held keys, chords, the wheel and the other mouse buttons, as the game sees them frame by frame.</summary>
public sealed class ScriptInputTests : IDisposable
{
    private readonly TestHost test = new();
    private readonly List<string> frames = new();

    public ScriptInputTests()
    {
        var watcher = new SceneObject("Watcher").AddComponent<Recorder>();
        watcher.WhenUpdated = recorder => frames.Add(Describe(recorder.Object.Host.Input));
    }

    public void Dispose() => test.Dispose();

    private static string Describe(Input input)
    {
        var parts = new List<string>();
        foreach (var key in new[] { Key.LeftControl, Key.Q, Key.A })
        {
            if (input.KeyPressed(key))
            {
                parts.Add($"{key}+");
            }
            else if (input.KeyHeld(key))
            {
                parts.Add($"{key}");
            }
            if (input.KeyReleased(key))
            {
                parts.Add($"{key}-");
            }
        }
        if (input.Wheel != 0)
        {
            parts.Add($"wheel {input.Wheel}");
        }
        if (input.MiddlePointerDown)
        {
            parts.Add($"middle {input.PointerPosition.X},{input.PointerPosition.Y}");
        }
        if (input.RightPointerDown)
        {
            parts.Add($"right {input.PointerPosition.X},{input.PointerPosition.Y}");
        }
        return string.Join(" ", parts);
    }

    private List<string> Run(string script)
    {
        test.Frames(1);
        frames.Clear();
        new ScriptRunner(new SceneDriver(test.Host), TextWriter.Null).Run(script, "input.txt");
        return frames;
    }

    public static TheoryData<string, string[]> Scripts() => new()
    {
        // Held for three frames: pressed once, held, then let go in the frame after.
        { "hold ctrl 3", ["LeftControl+", "LeftControl", "LeftControl", "LeftControl-"] },
        // A chord arrives in one frame and goes in the next.
        { "key ctrl+q\nframes 1", ["LeftControl+ Q+", "LeftControl- Q-"] },
        { "wheel 2", ["wheel 1", "wheel 1"] },
        { "wheel -1", ["wheel -1"] },
        // Window pixels from the top left; the engine's screen has its origin at the bottom left.
        { "right-click 10 20", [$"right 10,{960 - 20}"] },
        { "middle-click 100 900", [$"middle 100,{960 - 900}"] },
        // A key tapped while another is held leaves the held one down.
        { "hold ctrl 1\nkey a", ["LeftControl+", "LeftControl-", "A+"] },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Each_command_reaches_the_game_as_the_devices_would_report_it(string script, string[] expected) =>
        Assert.Equal(expected, Run(script));

    [Fact]
    public void A_key_tapped_while_held_stays_held()
    {
        var driver = new SceneDriver(test.Host);
        test.Frames(1);
        frames.Clear();
        test.Backend.HoldKey(Key.LeftControl);
        driver.Frames(1);
        driver.Key(Key.LeftControl);
        driver.Frames(1);
        Assert.Equal(["LeftControl+", "LeftControl+", "LeftControl"], frames);
    }

    [Theory]
    [InlineData("hold ctrl", "expected 'hold K FRAMES'")]
    [InlineData("hold f13 2", "unknown key 'f13'")]
    [InlineData("key ctrl+", "unknown key ''")]
    [InlineData("wheel up", "'up' is not a whole number of notches")]
    [InlineData("right-click 10", "expected 'right-click X Y'")]
    public void Mistakes_are_named_before_anything_runs(string script, string message)
    {
        var error = Assert.Throws<ScriptSyntaxException>(() => Run(script));
        Assert.Contains(message, error.Message);
        Assert.Empty(frames);
    }
}
