using System.Numerics;
using FiveDays.Engine.Backends;
using FiveDays.Engine.Core;
using FiveDays.Engine.Storage;
using FiveDays.Engine.Ui;

namespace FiveDays.Engine.Scripting;

/// <summary>
/// Drives a running game step by step, through the normal input path, as a player would. Positions
/// given to it are window pixels measured from the top-left corner, as in a screenshot. Steps that
/// find something unexpected throw <see cref="ScriptFailure"/>.
/// </summary>
public sealed class SceneDriver
{
    private readonly EngineHost host;
    private readonly IInputInjector input;

    public SceneDriver(EngineHost host)
    {
        this.host = host;
        input = host.Backend as IInputInjector
            ?? throw new InvalidOperationException($"the {host.Backend.Name} backend does not take scripted input");
    }

    public EngineHost Host => host;

    public void Frames(int count)
    {
        for (var i = 0; i < count && !host.App.QuitRequested; i++)
        {
            host.RunFrame();
        }
    }

    /// <summary>Presses and releases the pointer on the centre of the active object of that name.</summary>
    public void Click(string name) => ClickAt(host.Find(name) ?? throw new ScriptFailure($"no active object named '{name}' ({Describe()})"));

    public void ClickTag(string tag) => ClickAt(host.FindWithTag(tag) ?? throw new ScriptFailure($"no active object tagged '{tag}' ({Describe()})"));

    public void Press(float x, float y)
    {
        input.PressPointer(ToScreen(x, y));
        Frames(1);
    }

    public void Release(float x, float y)
    {
        input.ReleasePointer(ToScreen(x, y));
        Frames(1);
    }

    /// <summary>Presses at the start, moves to the end over <paramref name="frames"/> frames, then releases.</summary>
    public void Drag(float x1, float y1, float x2, float y2, int frames)
    {
        frames = Math.Max(1, frames);
        input.PressPointer(ToScreen(x1, y1));
        Frames(1);
        for (var i = 1; i <= frames; i++)
        {
            var t = (float)i / frames;
            input.MovePointer(ToScreen(x1 + (x2 - x1) * t, y1 + (y2 - y1) * t));
            Frames(1);
        }
        input.ReleasePointer(ToScreen(x2, y2));
        Frames(1);
    }

    public void Key(Key key)
    {
        input.TapKey(key);
        Frames(1);
    }

    /// <summary>Taps keys together in one frame, as a chord (Shift+Tab).</summary>
    public void Keys(params Key[] keys)
    {
        foreach (var key in keys)
        {
            input.TapKey(key);
        }
        Frames(1);
    }

    /// <summary>Holds the key down for <paramref name="frames"/> frames, then lets go in the frame after.</summary>
    public void Hold(Key key, int frames)
    {
        input.HoldKey(key);
        Frames(Math.Max(1, frames));
        input.ReleaseKey(key);
        Frames(1);
    }

    /// <summary>Holds the pad button down for <paramref name="frames"/> frames, then lets go in the frame after.</summary>
    public void HoldPad(PadButton button, int frames)
    {
        input.HoldPad(button);
        Frames(Math.Max(1, frames));
        input.ReleasePad(button);
        Frames(1);
    }

    /// <summary>Turns the wheel by whole notches, one frame each (positive is up), over the pointer's place.</summary>
    public void Wheel(int notches)
    {
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            input.TurnWheel(Math.Sign(notches));
            Frames(1);
        }
    }

    public void ClickOther(OtherButton button, float x, float y)
    {
        input.ClickOtherButton(button, ToScreen(x, y));
        Frames(1);
    }

    public void Pad(PadButton button)
    {
        input.TapPad(button);
        Frames(1);
    }

    /// <summary>Saves the next drawn frame to <paramref name="path"/>; a picture that cannot be written fails the step.</summary>
    public void Screenshot(string path)
    {
        var failuresBefore = host.App.ScreenshotFailures.Count;
        host.App.CaptureScreenshotTo(path);
        Frames(1);
        if (host.App.ScreenshotFailures.Count > failuresBefore)
        {
            throw new ScriptFailure(host.App.ScreenshotFailures[^1]);
        }
    }

    public void ExpectScene(string name)
    {
        if (host.Scenes.CurrentName != name)
        {
            throw new ScriptFailure($"expected scene '{name}', found '{host.Scenes.CurrentName}'");
        }
    }

    public void ExpectPref(string key, string expected)
    {
        var entry = FindPref(key) ?? throw new ScriptFailure($"expected pref '{key}' to be '{expected}', but it is not set");
        if (entry.Value != expected)
        {
            throw new ScriptFailure($"expected pref '{key}' to be '{expected}', found '{entry.Value}'");
        }
    }

    public void ExpectActive(string name)
    {
        if (host.Find(name) is null)
        {
            throw new ScriptFailure($"expected an active object named '{name}' ({Describe()})");
        }
    }

    public void ExpectInactive(string name)
    {
        if (host.Find(name) is not null)
        {
            throw new ScriptFailure($"expected no active object named '{name}', but one is active");
        }
    }

    /// <summary>Fails unless the active object shows <paramref name="expected"/>, colour markup removed.</summary>
    public void ExpectText(string name, string expected)
    {
        var obj = host.Find(name) ?? throw new ScriptFailure($"expected an active object named '{name}' showing '{expected}' ({Describe()})");
        var shown = ShownText(obj) ?? throw new ScriptFailure($"expected '{name}' to show '{expected}', but it shows no text");
        if (shown != expected)
        {
            throw new ScriptFailure($"expected '{name}' to show '{expected}', found '{shown}'");
        }
    }

    public void PrintPrefs(TextWriter output)
    {
        foreach (var entry in host.Prefs.Entries)
        {
            var value = entry.Kind == PrefsKind.Int ? entry.Value : Quote(entry.Value);
            output.WriteLine($"{entry.Key} = {value}");
        }
    }

    /// <summary>Where an object's centre is on screen, in window pixels from the top left.</summary>
    public Vector2 WindowPointOf(SceneObject obj)
    {
        var screen = ScreenPointOf(obj);
        return new Vector2(screen.X, host.Screen.Height - screen.Y);
    }

    private void ClickAt(SceneObject obj)
    {
        var point = ScreenPointOf(obj);
        input.PressPointer(point);
        Frames(1);
        input.ReleasePointer(point);
        Frames(1);
    }

    private Vector2 ScreenPointOf(SceneObject obj) => host.Ui.ScreenCentre(obj);

    /// <summary>The object's own text, or else the first active text inside it (a button's label).</summary>
    private static string? ShownText(SceneObject obj) =>
        (obj.GetComponentInChildren<Text>()?.Markup ?? obj.GetComponentInChildren<MeshText>()?.Markup)?.PlainText;

    private Vector2 ToScreen(float x, float y) => new(x, host.Screen.Height - y);

    private PrefsEntry? FindPref(string key)
    {
        foreach (var entry in host.Prefs.Entries)
        {
            if (entry.Key == key)
            {
                return entry;
            }
        }
        return null;
    }

    private string Describe()
    {
        var names = new List<string>();
        foreach (var root in host.World.Roots)
        {
            if (root.ActiveInHierarchy)
            {
                names.Add(root.Name);
            }
        }
        return $"scene '{host.Scenes.CurrentName}', active roots: {(names.Count == 0 ? "none" : string.Join(", ", names))}";
    }

    private static string Quote(string value) => "\"" + value.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n") + "\"";
}
