/*
 * Gamepad state is copied from raylib into the frame's input by one stateless call. It clears the
 * old state, looks for the first connected slot, fills buttons and left stick from it and stops
 * there.
 */
using System.Numerics;
using FiveDays.Engine.Core;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>Reads the first connected gamepad, asked anew every frame so a pad plugged in while playing works at once.</summary>
internal static class RaylibPad
{
    /// <summary>
    /// Slots 0 to 3 are asked; a pad in a higher one is not seen.
    /// </summary>
    private const int Slots = 4;

    private static readonly (PadButton Button, GamepadButton Native)[] Map =
    [
        (PadButton.Up, GamepadButton.LeftFaceUp), (PadButton.Down, GamepadButton.LeftFaceDown),
        (PadButton.Left, GamepadButton.LeftFaceLeft), (PadButton.Right, GamepadButton.LeftFaceRight),
        (PadButton.Confirm, GamepadButton.RightFaceDown), (PadButton.Back, GamepadButton.RightFaceRight),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
    ];

    public static void Read(InputFrame input)
    {
        // Clearing comes before the search, so when no pad is found, buttons held on an unplugged
        // one do not stay down.
        Array.Clear(input.PadPressed);
        Array.Clear(input.PadHeld);
        input.LeftStick = Vector2.Zero;
        for (var pad = 0; pad < Slots; pad++)
        {
            if (!Rl.IsGamepadAvailable(pad))
            {
                continue;
            }
            foreach (var (button, native) in Map)
            {
                // The enum's value is the index, so both arrays must reach past the highest button
                // in the map.
                input.PadPressed[(int)button] = Rl.IsGamepadButtonPressed(pad, native);
                input.PadHeld[(int)button] = Rl.IsGamepadButtonDown(pad, native);
            }
            // Stick y grows downwards on the device; the engine's grows upwards.
            input.LeftStick = new Vector2(Rl.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Rl.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            return;
        }
    }
}
