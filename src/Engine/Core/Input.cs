using System.Numerics;

namespace FiveDays.Engine.Core;

/// <summary>
/// The devices as of this frame. Positions are screen pixels with the origin at the bottom left
/// of the window, the same for the mouse and for touches.
/// </summary>
public sealed class Input
{
    private readonly InputFrame frame;

    internal Input(InputFrame frame, RuntimePlatform platform)
    {
        this.frame = frame;
        Platform = platform;
    }

    public RuntimePlatform Platform { get; }

    /// <summary>The primary pointer (the left mouse button) went down in this frame.</summary>
    public bool PointerDown => frame.PointerWentDown;

    public bool PointerHeld => frame.PointerHeld;

    /// <summary>The primary pointer was released in this frame.</summary>
    public bool PointerUp => frame.PointerWentUp;

    public Vector2 PointerPosition => frame.PointerPosition;

    /// <summary>Mouse wheel notches turned in this frame, positive up.</summary>
    public float Wheel => frame.Wheel;

    /// <summary>The middle mouse button went down in this frame, at <see cref="PointerPosition"/>.</summary>
    public bool MiddlePointerDown => frame.MiddleWentDown;

    /// <summary>The right mouse button went down in this frame, at <see cref="PointerPosition"/>.</summary>
    public bool RightPointerDown => frame.RightWentDown;

    /// <summary>Fingers on the screen; empty on a desktop.</summary>
    public IReadOnlyList<Touch> Touches => frame.Touches;

    public int TouchCount => frame.Touches.Count;

    public bool KeyPressed(Key key) => frame.KeysPressed[(int)key];

    public bool KeyReleased(Key key) => frame.KeysReleased[(int)key];

    public bool KeyHeld(Key key) => frame.KeysHeld[(int)key];

    public bool PadPressed(PadButton button) => frame.PadPressed[(int)button];

    public bool PadHeld(PadButton button) => frame.PadHeld[(int)button];

    /// <summary>The first pad's left stick, each axis -1 to 1, y up.</summary>
    public Vector2 LeftStick => frame.LeftStick;
}
