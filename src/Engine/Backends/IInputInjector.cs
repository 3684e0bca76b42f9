using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Backends;

/// <summary>
/// A backend that takes scripted input as if it came from the devices; it is seen in the next frame.
/// Positions are screen pixels, origin bottom left.
/// </summary>
public interface IInputInjector
{
    void MovePointer(Vector2 screen);

    void PressPointer(Vector2 screen);

    void ReleasePointer(Vector2 screen);

    /// <summary>Presses the key in the next frame and releases it in the frame after.</summary>
    void TapKey(Key key);

    /// <summary>Presses the key in the next frame and keeps it held until <see cref="ReleaseKey"/>.</summary>
    void HoldKey(Key key);

    /// <summary>Lets go of a key held by <see cref="HoldKey"/>, in the next frame.</summary>
    void ReleaseKey(Key key);

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> in the next frame (positive is up).</summary>
    void TurnWheel(float notches);

    /// <summary>Clicks the middle or the right mouse button at <paramref name="screen"/> in the next frame.</summary>
    void ClickOtherButton(OtherButton button, Vector2 screen);

    /// <summary>Presses the pad button in the next frame and releases it in the frame after.</summary>
    void TapPad(PadButton button);

    /// <summary>Presses the pad button in the next frame and keeps it held until <see cref="ReleasePad"/>.</summary>
    void HoldPad(PadButton button);

    /// <summary>Lets go of a pad button held by <see cref="HoldPad"/>, in the next frame.</summary>
    void ReleasePad(PadButton button);

    /// <summary>Holds the left stick at <paramref name="position"/> from the next frame on (zero lets go).</summary>
    void MoveStick(Vector2 position);
}
