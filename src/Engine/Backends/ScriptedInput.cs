/*
 * Lets a script stand in for keyboard, pointer and gamepad by queueing events that ApplyTo later
 * writes into an InputFrame. The public methods only queue; nothing reaches a frame until ApplyTo
 * runs, which first ends the taps of its previous call and then drains the whole queue in order.
 * What has to last between frames, such as held keys, the pointer and the stick, is kept in
 * fields. Pressed and went-down flags are only ever raised here, so clearing them between frames
 * is left to the frame's owner.
 */
using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Backends;

/// <summary>Input events queued by a script, applied to the next frame's input as a device would report them.</summary>
public sealed class ScriptedInput : IInputInjector
{
    private readonly Queue<InputEvent> pending = new();
    /// <summary>
    /// Keys tapped in the last ApplyTo, whose release is due at the next one.
    /// </summary>
    private readonly HashSet<Key> tapped = new();
    private readonly HashSet<PadButton> tappedPad = new();
    /// <summary>
    /// Keys the script itself holds down, not those a device holds; this decides whether a tap's
    /// end or a KeyUp releases the key.
    /// </summary>
    private readonly HashSet<Key> held = new();
    private readonly HashSet<PadButton> heldPad = new();
    private Vector2 stick;
    private Vector2 pointer;
    private bool pointerHeld;

    /// <summary>True once anything was queued: from then on the script owns the pointer.</summary>
    public bool IsActive { get; private set; }

    public void MovePointer(Vector2 screen) => Enqueue(new InputEvent(InputEventKind.Move, screen, Key.None));

    public void PressPointer(Vector2 screen) => Enqueue(new InputEvent(InputEventKind.Down, screen, Key.None));

    public void ReleasePointer(Vector2 screen) => Enqueue(new InputEvent(InputEventKind.Up, screen, Key.None));

    public void TapKey(Key key) => Enqueue(new InputEvent(InputEventKind.KeyTap, default, key));

    public void HoldKey(Key key) => Enqueue(new InputEvent(InputEventKind.KeyDown, default, key));

    public void ReleaseKey(Key key) => Enqueue(new InputEvent(InputEventKind.KeyUp, default, key));

    public void HoldPad(PadButton button) => Enqueue(new InputEvent(InputEventKind.PadDown, default, Key.None, button));

    public void ReleasePad(PadButton button) => Enqueue(new InputEvent(InputEventKind.PadUp, default, Key.None, button));

    /// <summary>
    /// The notches travel in the Y of the event's position.
    /// </summary>
    public void TurnWheel(float notches) => Enqueue(new InputEvent(InputEventKind.Wheel, new Vector2(0, notches), Key.None));

    /// <summary>
    /// Every button other than Middle is queued as a right click.
    /// </summary>
    public void ClickOtherButton(OtherButton button, Vector2 screen) =>
        Enqueue(new InputEvent(button == OtherButton.Middle ? InputEventKind.MiddleClick : InputEventKind.RightClick, screen, Key.None));

    public void TapPad(PadButton button) => Enqueue(new InputEvent(InputEventKind.PadTap, default, Key.None, button));

    public void MoveStick(Vector2 position) => Enqueue(new InputEvent(InputEventKind.Stick, position, Key.None));

    public void RequestClose() => Enqueue(new InputEvent(InputEventKind.Close, default, Key.None));

    /// <summary>Releases last frame's tapped keys, then applies everything queued since.</summary>
    public void ApplyTo(InputFrame input)
    {
        // A tap lasts one frame: the call that applies it sets pressed and held, the next one
        // clears held and sets released. This has to come before the queue is read, or a new tap
        // would be ended in the frame that starts it.
        foreach (var key in tapped)
        {
            // A tap of a key that is also held down leaves it held.
            input.KeysReleased[(int)key] = !held.Contains(key);
            input.KeysHeld[(int)key] = held.Contains(key);
        }
        tapped.Clear();
        foreach (var button in tappedPad)
        {
            // Pad buttons get no released flag, only the end of being held.
            input.PadHeld[(int)button] = heldPad.Contains(button);
        }
        tappedPad.Clear();
        // Everything queued goes into one frame, so a press and release of the pointer queued
        // together set both PointerWentDown and PointerWentUp and leave PointerHeld false. A
        // script that needs a longer press must let an ApplyTo run in between.
        while (pending.TryDequeue(out var e))
        {
            switch (e.Kind)
            {
                case InputEventKind.Move:
                    pointer = e.Position;
                    break;
                case InputEventKind.Down:
                    pointer = e.Position;
                    pointerHeld = true;
                    input.PointerWentDown = true;
                    break;
                case InputEventKind.Up:
                    pointer = e.Position;
                    pointerHeld = false;
                    input.PointerWentUp = true;
                    break;
                case InputEventKind.KeyTap:
                    input.KeysPressed[(int)e.Key] = true;
                    input.KeysHeld[(int)e.Key] = true;
                    // Takes back the release the loop above may just have set, when the same key
                    // is tapped in two frames running.
                    input.KeysReleased[(int)e.Key] = false;
                    tapped.Add(e.Key);
                    break;
                case InputEventKind.KeyDown:
                    input.KeysPressed[(int)e.Key] = true;
                    input.KeysHeld[(int)e.Key] = true;
                    input.KeysReleased[(int)e.Key] = false;
                    held.Add(e.Key);
                    break;
                case InputEventKind.KeyUp:
                    // A key the script does not hold is left alone, so a stray release changes
                    // nothing in the frame.
                    if (held.Remove(e.Key))
                    {
                        input.KeysReleased[(int)e.Key] = true;
                        input.KeysHeld[(int)e.Key] = false;
                    }
                    break;
                case InputEventKind.PadDown:
                    input.PadPressed[(int)e.Pad] = true;
                    input.PadHeld[(int)e.Pad] = true;
                    heldPad.Add(e.Pad);
                    break;
                case InputEventKind.PadUp:
                    if (heldPad.Remove(e.Pad))
                    {
                        input.PadHeld[(int)e.Pad] = false;
                    }
                    break;
                case InputEventKind.Wheel:
                    // Added rather than set, so turns of 1 and 2 in one frame make 3, on top of
                    // what the frame already had.
                    input.Wheel += e.Position.Y;
                    break;
                case InputEventKind.MiddleClick:
                    pointer = e.Position;
                    input.MiddleWentDown = true;
                    break;
                case InputEventKind.RightClick:
                    pointer = e.Position;
                    input.RightWentDown = true;
                    break;
                case InputEventKind.PadTap:
                    input.PadPressed[(int)e.Pad] = true;
                    input.PadHeld[(int)e.Pad] = true;
                    tappedPad.Add(e.Pad);
                    break;
                case InputEventKind.Stick:
                    stick = e.Position;
                    break;
                case InputEventKind.Close:
                    input.CloseRequested = true;
                    break;
            }
        }
        // Written on each call, even with an empty queue, replacing what the frame held; before
        // any event that means position zero, not held and a centred stick.
        input.PointerPosition = pointer;
        input.PointerHeld = pointerHeld;
        input.LeftStick = stick;
    }

    private void Enqueue(InputEvent e)
    {
        // Set when an event is queued, before it is applied, and not reset afterwards.
        IsActive = true;
        pending.Enqueue(e);
    }

    private enum InputEventKind
    {
        Move,
        Down,
        Up,
        KeyTap,
        KeyDown,
        KeyUp,
        PadDown,
        PadUp,
        Wheel,
        MiddleClick,
        RightClick,
        PadTap,
        Stick,
        Close,
    }

    /// <summary>
    /// Position serves as screen point, wheel turn or stick position depending on Kind; fields a
    /// kind does not use keep their empty values and are not read.
    /// </summary>
    private readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key, PadButton Pad = default);
}
