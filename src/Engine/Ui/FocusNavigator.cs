using System.Numerics;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Ui;

/// <summary>
/// Keyboard and gamepad focus over the buttons and sliders a pointer could use now: active,
/// interactable and reached by a press at their centre (so nothing covered by a window above,
/// collapsed or not yet taking hits), in screen order, top to bottom and then left to right. Arrows,
/// Tab/Shift+Tab, the d-pad and the left stick move it; Enter, Space and the pad's confirm press the
/// focused button as a click would, while the ring shows; ← and → step a focused slider by a tenth. Moving the pointer hides the ring until a key or pad button is
/// used again. The pad's confirm and back stand for Enter and Esc, its shoulders for ← and →.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>How long a held d-pad or stick waits before it repeats, then how often it repeats.</summary>
    public const float RepeatDelay = 0.4f;

    public const float RepeatInterval = 0.12f;

    /// <summary>How far the stick must lean to count as a direction.</summary>
    public const float StickThreshold = 0.5f;

    /// <summary>Buttons closer than this vertically (window pixels) count as one row.</summary>
    private const float RowTolerance = 8f;

    private readonly EngineHost host;
    private readonly UiSystem ui;
    private readonly DrawList hitList = new();
    private readonly List<Component> candidates = new();
    private readonly List<Vector2> centres = new();
    private readonly List<(FocusScope Scope, Component? Before)> scopes = new();
    private Vector2 lastPointer = new(float.NaN, float.NaN);
    private string sceneName = "";
    private int heldDirection;
    private float repeatIn;
    private bool chosenByPlayer;
    private bool engaged;

    internal FocusNavigator(EngineHost host, UiSystem ui)
    {
        this.host = host;
        this.ui = ui;
    }

    /// <summary>The button Enter would press (or the slider ← and → would move) while the ring shows; null when nothing can be used.</summary>
    public Component? Focused { get; private set; }

    /// <summary>Whether the focus is shown: after a key or pad button, until the pointer moves.</summary>
    public bool RingVisible { get; private set; }

    /// <summary>The buttons and sliders the focus can move over this frame, in screen order.</summary>
    public IReadOnlyList<Component> Candidates => candidates;

    /// <summary>A screen that takes ← and → for itself sets this while it shows; the other keys still move the focus.</summary>
    public bool HorizontalKeysTaken { get; set; }

    internal void Register(FocusScope scope)
    {
        scopes.Add((scope, Focused));
        Focused = null;
        chosenByPlayer = false;
    }

    internal void Unregister(FocusScope scope)
    {
        var index = scopes.FindIndex(entry => entry.Scope == scope);
        if (index < 0)
        {
            return;
        }
        var before = scopes[index].Before;
        scopes.RemoveAt(index);
        if (index == scopes.Count)
        {
            Focused = before;
            chosenByPlayer = before is not null;
        }
    }

    /// <summary>Runs before the components' updates, so a key that pressed the focused button is theirs no more.</summary>
    internal void Step(InputFrame input, float delta)
    {
        if (host.Scenes.CurrentName != sceneName)
        {
            sceneName = host.Scenes.CurrentName;
            Focused = null;
            chosenByPlayer = false;
        }
        var pointerMoved = !float.IsNaN(lastPointer.X) && input.PointerPosition != lastPointer;
        lastPointer = input.PointerPosition;
        if (pointerMoved || input.PointerWentDown)
        {
            RingVisible = false;
        }
        var slide = RingVisible && Focused is Slider ? ReadSlide(input) : 0;
        var move = slide != 0 ? 0 : ReadMove(input, delta);
        var padUsed = Array.IndexOf(input.PadPressed, true) >= 0;
        TranslatePad(input);
        var alt = input.KeysHeld[(int)Key.LeftAlt] || input.KeysHeld[(int)Key.RightAlt];
        var confirm = !alt && (input.KeysPressed[(int)Key.Enter] || input.KeysPressed[(int)Key.Space]);
        engaged |= move != 0 || confirm || padUsed || slide != 0;
        if (!engaged)
        {
            return;
        }
        Collect();
        Settle();
        if (slide != 0 && Focused is Slider slider)
        {
            StepSlider(slider, slide);
        }
        else if (move != 0)
        {
            if (RingVisible && Focused is not null)
            {
                MoveBy(move);
            }
            RingVisible = true;
        }
        else if (confirm)
        {
            if (RingVisible && Focused is Button button)
            {
                input.KeysPressed[(int)Key.Enter] = false;
                input.KeysPressed[(int)Key.Space] = false;
                Press(button);
            }
            RingVisible = true;
        }
        else if (padUsed)
        {
            RingVisible = true;
        }
    }

    /// <summary>-1 down, +1 up, 0 when ← / → (keys or d-pad) were not pressed this frame.</summary>
    private static int ReadSlide(InputFrame input)
    {
        if (input.KeysPressed[(int)Key.Left] || input.PadPressed[(int)PadButton.Left])
        {
            return -1;
        }
        return input.KeysPressed[(int)Key.Right] || input.PadPressed[(int)PadButton.Right] ? 1 : 0;
    }

    private void StepSlider(Slider slider, int step)
    {
        var tenth = (slider.MaxValue - slider.MinValue) / 10f;
        if (slider.WholeNumbers)
        {
            tenth = MathF.Max(1f, MathF.Round(tenth));
        }
        try
        {
            slider.Value += step * tenth;
        }
        catch (Exception error)
        {
            host.ReportError($"focus step of {slider}", error);
        }
    }

    /// <summary>-1 back, +1 on, 0 for no move this frame.</summary>
    private int ReadMove(InputFrame input, float delta)
    {
        var keys = input.KeysPressed;
        var shift = input.KeysHeld[(int)Key.LeftShift] || input.KeysHeld[(int)Key.RightShift];
        if (keys[(int)Key.Tab])
        {
            return shift ? -1 : 1;
        }
        if (keys[(int)Key.Up] || (!HorizontalKeysTaken && keys[(int)Key.Left]))
        {
            return -1;
        }
        if (keys[(int)Key.Down] || (!HorizontalKeysTaken && keys[(int)Key.Right]))
        {
            return 1;
        }
        // The d-pad and the stick repeat while held.
        var held = PadDirection(input);
        if (held == 0)
        {
            heldDirection = 0;
            return 0;
        }
        // A fresh press counts at once, however quickly it follows the last one.
        var pressedAgain = input.PadPressed[(int)PadButton.Up] || input.PadPressed[(int)PadButton.Down]
            || input.PadPressed[(int)PadButton.Left] || input.PadPressed[(int)PadButton.Right];
        if (held != heldDirection || pressedAgain)
        {
            heldDirection = held;
            repeatIn = RepeatDelay;
            return held;
        }
        repeatIn -= delta;
        if (repeatIn > 0f)
        {
            return 0;
        }
        repeatIn += RepeatInterval;
        return held;
    }

    private static int PadDirection(InputFrame input)
    {
        var pad = input.PadHeld;
        var stick = input.LeftStick;
        if (pad[(int)PadButton.Up] || pad[(int)PadButton.Left] || stick.Y >= StickThreshold || stick.X <= -StickThreshold)
        {
            return -1;
        }
        return pad[(int)PadButton.Down] || pad[(int)PadButton.Right] || stick.Y <= -StickThreshold || stick.X >= StickThreshold ? 1 : 0;
    }

    private static void TranslatePad(InputFrame input)
    {
        var pad = input.PadPressed;
        input.KeysPressed[(int)Key.Enter] |= pad[(int)PadButton.Confirm];
        input.KeysPressed[(int)Key.Escape] |= pad[(int)PadButton.Back];
        input.KeysPressed[(int)Key.Left] |= pad[(int)PadButton.LeftShoulder];
        input.KeysPressed[(int)Key.Right] |= pad[(int)PadButton.RightShoulder];
    }

    private void Collect()
    {
        candidates.Clear();
        centres.Clear();
        ui.Build(hitList, forHits: true);
        var top = TopScope();
        for (var i = 0; i < hitList.Count; i++)
        {
            var command = hitList[i];
            if (!command.TakesHits || TargetOf(command.Object) is not { } target
                || candidates.Contains(target) || (top is not null && !IsInside(target.Object, top.Object)))
            {
                continue;
            }
            var screen = ui.ScreenCentre(target.Object);
            var window = new Vector2(screen.X, host.Screen.Height - screen.Y);
            if (TargetOf(PointerDispatcher.TopmostAt(hitList, window)) != target)
            {
                continue;
            }
            var at = 0;
            while (at < candidates.Count && !Before(window, centres[at]))
            {
                at++;
            }
            candidates.Insert(at, target);
            centres.Insert(at, window);
        }
    }

    /// <summary>The button or slider a press on <paramref name="hit"/> would reach, if the focus may rest on it.</summary>
    private static Component? TargetOf(SceneObject? hit)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            foreach (var component in node.ComponentList)
            {
                switch (component)
                {
                    case Button { IsActiveAndEnabled: true, Interactable: true } button:
                        return button.Focusable ? button : null;
                    case Slider { IsActiveAndEnabled: true, Interactable: true } slider:
                        return slider;
                }
            }
        }
        return null;
    }

    private static bool Before(Vector2 a, Vector2 b) => MathF.Abs(a.Y - b.Y) > RowTolerance ? a.Y < b.Y : a.X < b.X;

    /// <summary>Keeps the focus on something pressable: the main button as soon as it can be pressed, else the first.</summary>
    private void Settle()
    {
        var main = candidates.Find(target => target is Button { TakesFirstFocus: true });
        if (Focused is not null && candidates.Contains(Focused) && (chosenByPlayer || main is null || Focused == main))
        {
            return;
        }
        chosenByPlayer = false;
        Focused = main ?? (candidates.Count > 0 ? candidates[0] : null);
    }

    private void MoveBy(int step)
    {
        if (candidates.Count == 0)
        {
            return;
        }
        var index = Focused is null ? -1 : candidates.IndexOf(Focused);
        index = index < 0 ? 0 : (index + step + candidates.Count) % candidates.Count;
        Focused = candidates[index];
        chosenByPlayer = true;
    }

    private void Press(Button button)
    {
        try
        {
            button.Press();
        }
        catch (Exception error)
        {
            host.ReportError($"focus press of {button}", error);
        }
    }

    private FocusScope? TopScope()
    {
        for (var i = scopes.Count - 1; i >= 0; i--)
        {
            if (scopes[i].Scope is { IsDestroyed: false, IsActiveAndEnabled: true } scope)
            {
                return scope;
            }
        }
        return null;
    }

    private static bool IsInside(SceneObject obj, SceneObject root)
    {
        for (var node = obj; node is not null; node = node.Parent)
        {
            if (node == root)
            {
                return true;
            }
        }
        return false;
    }
}
