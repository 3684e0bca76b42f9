/*
 * Turns a text script into calls on a SceneDriver in two passes. Run first has Parse translate
 * each command line into a delegate whose arguments are already checked and converted, then
 * invokes the delegates in script order, so a syntax error on the last line stops the script
 * before the game has moved at all. Parse and its helpers throw ScriptSyntaxException and the
 * driver throws ScriptFailure, both without a position; Run adds the script name and line number
 * to each. The only state kept between steps is the driver's running game, so every step acts on
 * whatever the earlier ones left behind.
 */
using System.Globalization;
using FiveDays.Engine.Backends;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Scripting;

/// <summary>
/// Runs a text script, one command a line; blank lines and lines starting with '#' are skipped.
/// Commands: <c>frames N</c>, <c>click NAME</c>, <c>click-tag TAG</c>, <c>press X Y</c>,
/// <c>release X Y</c>, <c>drag X1 Y1 X2 Y2 FRAMES</c>, <c>key K</c> (a chord as <c>ctrl+q</c>),
/// <c>hold K FRAMES</c>, <c>wheel N</c> (notches, positive up), <c>middle-click X Y</c>,
/// <c>right-click X Y</c>, <c>focus-next</c>, <c>focus-prev</c>,
/// <c>confirm</c>, <c>back</c>, <c>screenshot PATH</c>,
/// <c>expect-scene NAME</c>, <c>expect-pref KEY VALUE</c>, <c>expect-active NAME</c>,
/// <c>expect-inactive NAME</c>, <c>expect-text NAME TEXT</c>, <c>print-prefs</c>. Positions are window
/// pixels from the top-left corner. Names, paths and values run to the end of the line.
/// </summary>
public sealed class ScriptRunner(SceneDriver driver, TextWriter output)
{
    /// <summary>
    /// Lookup ignores case, so "Tab" and "TAB" both work, while command words must be lower case.
    /// An entry added here is at once accepted by key and hold and listed in the unknown-key
    /// message.
    /// </summary>
    private static readonly Dictionary<string, Key> KeyNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["0"] = Core.Key.Digit0,
        ["1"] = Core.Key.Digit1,
        ["2"] = Core.Key.Digit2,
        ["3"] = Core.Key.Digit3,
        ["4"] = Core.Key.Digit4,
        ["5"] = Core.Key.Digit5,
        ["6"] = Core.Key.Digit6,
        ["7"] = Core.Key.Digit7,
        ["8"] = Core.Key.Digit8,
        ["9"] = Core.Key.Digit9,
        ["space"] = Core.Key.Space,
        ["enter"] = Core.Key.Enter,
        ["escape"] = Core.Key.Escape,
        ["left"] = Core.Key.Left,
        ["right"] = Core.Key.Right,
        ["up"] = Core.Key.Up,
        ["down"] = Core.Key.Down,
        ["f11"] = Core.Key.F11,
        ["delete"] = Core.Key.Delete,
        ["tab"] = Core.Key.Tab,
        ["f12"] = Core.Key.F12,
        ["pageup"] = Core.Key.PageUp,
        ["pagedown"] = Core.Key.PageDown,
        ["a"] = Core.Key.A,
        ["h"] = Core.Key.H,
        ["m"] = Core.Key.M,
        ["q"] = Core.Key.Q,
        ["ctrl"] = Core.Key.LeftControl,
        ["shift"] = Core.Key.LeftShift,
        ["alt"] = Core.Key.LeftAlt,
    };

    /// <summary>Checks every line first, so a typo fails before anything runs; then runs them in order.</summary>
    public void Run(string script, string scriptName)
    {
        var steps = new List<(int Line, Action Step)>();
        // Splitting on the line feed alone also suits Windows line ends, because the Trim below
        // removes the carriage return left on each line.
        var lines = script.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            try
            {
                // Line numbers start at 1 and count blank and comment lines too, so they match
                // what an editor shows.
                steps.Add((i + 1, Parse(line)));
            }
            catch (ScriptSyntaxException error)
            {
                throw new ScriptSyntaxException($"{scriptName}:{i + 1}: {error.Message}");
            }
        }
        // A step that makes the game quit does not end this loop: later steps still run, but the
        // driver's Frames no longer advances the game for them.
        foreach (var (line, step) in steps)
        {
            try
            {
                step();
            }
            catch (ScriptFailure error)
            {
                // The first failed step ends the script. Other exception types pass through
                // without a script position.
                throw new ScriptFailure($"{scriptName}:{line}: {error.Message}");
            }
        }
    }

    private Action Parse(string line)
    {
        var space = line.IndexOfAny([' ', '\t']);
        var command = space < 0 ? line : line[..space];
        // Text after the command is kept in two forms: rest preserves inner spaces for names,
        // paths and values, while args holds the separate words. "click Play  Now" gives rest
        // "Play  Now" and args "Play", "Now".
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        var args = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        switch (command)
        {
            case "frames":
                Expect(args, 1, "frames N");
                // Conversion happens here and not inside the lambda, so that a bad number is
                // reported in the checking pass. The same holds for the other cases.
                var count = Count(args[0]);
                return () => driver.Frames(count);
            case "click":
                var name = Text(rest, "click NAME");
                return () => driver.Click(name);
            case "click-tag":
                var tag = Text(rest, "click-tag TAG");
                return () => driver.ClickTag(tag);
            case "press":
                Expect(args, 2, "press X Y");
                // All cases of the switch share one scope, hence the different variable names for
                // each command's coordinates.
                var (px, py) = (Number(args[0]), Number(args[1]));
                return () => driver.Press(px, py);
            case "release":
                Expect(args, 2, "release X Y");
                var (rx, ry) = (Number(args[0]), Number(args[1]));
                return () => driver.Release(rx, ry);
            case "drag":
                Expect(args, 5, "drag X1 Y1 X2 Y2 FRAMES");
                var (x1, y1, x2, y2, frames) = (Number(args[0]), Number(args[1]), Number(args[2]), Number(args[3]), Count(args[4]));
                return () => driver.Drag(x1, y1, x2, y2, frames);
            case "key":
                Expect(args, 1, "key K");
                // "ctrl+q" becomes LeftControl, Q. A stray plus, as in "ctrl+", leaves an empty
                // name, which KeyNamed rejects; spaces around the plus make extra words and fail
                // the count above.
                var chord = args[0].Split('+').Select(KeyNamed).ToArray();
                return chord.Length == 1 ? () => driver.Key(chord[0]) : () => driver.Keys(chord);
            case "hold":
                Expect(args, 2, "hold K FRAMES");
                var (heldKey, heldFrames) = (KeyNamed(args[0]), Count(args[1]));
                return () => driver.Hold(heldKey, heldFrames);
            case "wheel":
                Expect(args, 1, "wheel N");
                // Unlike Count, this takes a sign, since "wheel -3" turns three notches down.
                var notches = int.TryParse(args[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
                    ? n
                    : throw new ScriptSyntaxException($"'{args[0]}' is not a whole number of notches");
                return () => driver.Wheel(notches);
            case "middle-click":
            case "right-click":
                Expect(args, 2, $"{command} X Y");
                var button = command == "middle-click" ? OtherButton.Middle : OtherButton.Right;
                var (cx, cy) = (Number(args[0]), Number(args[1]));
                return () => driver.ClickOther(button, cx, cy);
            case "focus-next":
                Expect(args, 0, "focus-next");
                return () => driver.Keys(Core.Key.Tab);
            case "focus-prev":
                Expect(args, 0, "focus-prev");
                // Both keys are tapped before the single frame runs, so the game meets them
                // together.
                return () => driver.Keys(Core.Key.LeftShift, Core.Key.Tab);
            case "confirm":
                Expect(args, 0, "confirm");
                return () => driver.Pad(PadButton.Confirm);
            case "back":
                Expect(args, 0, "back");
                return () => driver.Pad(PadButton.Back);
            case "screenshot":
                var path = Text(rest, "screenshot PATH");
                return () => driver.Screenshot(path);
            case "expect-scene":
                var scene = Text(rest, "expect-scene NAME");
                return () => driver.ExpectScene(scene);
            case "expect-pref":
                // Only the key is required. Without a value the step expects the pref to be set,
                // but empty.
                if (args.Length < 1)
                {
                    throw new ScriptSyntaxException("expected 'expect-pref KEY VALUE'");
                }
                var prefKey = args[0];
                // Since rest is trimmed, it begins with the key, and cutting off that length
                // leaves the value: "name Ann Lee" gives "Ann Lee". Spaces around the value are
                // lost, so they cannot be expected.
                var value = rest[prefKey.Length..].Trim();
                return () => driver.ExpectPref(prefKey, value);
            case "expect-active":
                var shown = Text(rest, "expect-active NAME");
                return () => driver.ExpectActive(shown);
            case "expect-inactive":
                var hidden = Text(rest, "expect-inactive NAME");
                return () => driver.ExpectInactive(hidden);
            case "expect-text":
                // The name is one word; the text is the rest of the line, inner spaces kept.
                if (args.Length < 2)
                {
                    throw new ScriptSyntaxException("expected 'expect-text NAME TEXT'");
                }
                // An object whose name contains a space cannot be reached by this command, though
                // expect-active can find it.
                var textObject = args[0];
                var content = rest[textObject.Length..].Trim();
                return () => driver.ExpectText(textObject, content);
            case "print-prefs":
                Expect(args, 0, "print-prefs");
                return () => driver.PrintPrefs(output);
            default:
                // The list is written by hand, so a new case has to be added to it as well.
                throw new ScriptSyntaxException($"unknown command '{command}' (commands: frames, click, click-tag, press, release, drag, key, hold, wheel, middle-click, right-click, focus-next, focus-prev, confirm, back, screenshot, expect-scene, expect-pref, expect-active, expect-inactive, expect-text, print-prefs)");
        }
    }

    private static Key KeyNamed(string name) =>
        KeyNames.TryGetValue(name, out var key)
            ? key
            : throw new ScriptSyntaxException($"unknown key '{name}' (keys: {string.Join(", ", KeyNames.Keys)})");

    private static void Expect(string[] args, int count, string usage)
    {
        if (args.Length != count)
        {
            throw new ScriptSyntaxException($"expected '{usage}'");
        }
    }

    private static string Text(string rest, string usage) =>
        rest.Length > 0 ? rest : throw new ScriptSyntaxException($"expected '{usage}'");

    /// <summary>
    /// The invariant culture makes "0.5" read alike on every machine. The finite check refuses
    /// "NaN" and also values too large for a float, such as "1e50", which parse as infinity.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new ScriptSyntaxException($"'{text}' is not a number");

    /// <summary>
    /// Digits only: "-1", "+5" and numbers beyond the int range are refused. Zero passes; frames
    /// then runs nothing, while drag and hold raise it to one frame.
    /// </summary>
    private static int Count(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ScriptSyntaxException($"'{text}' is not a whole number of frames");
}
