/*
 * Names the keys whose values Input casts to array indexes, so they must run from zero without
 * gaps to fit InputFrame's arrays.
 */
namespace FiveDays.Engine.Core;

/// <summary>The keys the engine reports.</summary>
public enum Key
{
    None,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    Space,
    Enter,
    Escape,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    LeftAlt,
    RightAlt,
    LeftShift,
    RightShift,
    LeftControl,
    RightControl,
    F11,
    Delete,
}
