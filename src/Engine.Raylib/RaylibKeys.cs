/*
 * A fixed table pairs the engine's keys with raylib's, for input code to walk when it turns
 * keyboard state into engine keys. It holds no state and runs no logic, so a key without a row
 * here has no link to the keyboard through this table.
 */
using FiveDays.Engine.Core;
using Raylib_cs;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>The engine's keys and the keyboard keys behind them; the numpad's digits and Enter count as the main ones.</summary>
internal static class RaylibKeys
{
    /// <summary>
    /// The digits and Enter have two rows each, so a reader must combine the rows of a key rather
    /// than let the later one overwrite the earlier. With Digit1 held on the main row, One reads
    /// down and Kp1 reads up; overwriting would lose the press.
    /// </summary>
    public static readonly (Key Key, KeyboardKey Native)[] Map =
    [
        (Key.Digit0, KeyboardKey.Zero), (Key.Digit1, KeyboardKey.One), (Key.Digit2, KeyboardKey.Two),
        (Key.Digit3, KeyboardKey.Three), (Key.Digit4, KeyboardKey.Four), (Key.Digit5, KeyboardKey.Five),
        (Key.Digit6, KeyboardKey.Six), (Key.Digit7, KeyboardKey.Seven), (Key.Digit8, KeyboardKey.Eight),
        (Key.Digit9, KeyboardKey.Nine), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter),
        (Key.Escape, KeyboardKey.Escape), (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt), (Key.LeftShift, KeyboardKey.LeftShift),
        (Key.RightShift, KeyboardKey.RightShift), (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
        (Key.A, KeyboardKey.A), (Key.H, KeyboardKey.H), (Key.M, KeyboardKey.M), (Key.Q, KeyboardKey.Q),
        (Key.Digit0, KeyboardKey.Kp0), (Key.Digit1, KeyboardKey.Kp1), (Key.Digit2, KeyboardKey.Kp2),
        (Key.Digit3, KeyboardKey.Kp3), (Key.Digit4, KeyboardKey.Kp4), (Key.Digit5, KeyboardKey.Kp5),
        (Key.Digit6, KeyboardKey.Kp6), (Key.Digit7, KeyboardKey.Kp7), (Key.Digit8, KeyboardKey.Kp8),
        (Key.Digit9, KeyboardKey.Kp9), (Key.Enter, KeyboardKey.KpEnter),
    ];
}
