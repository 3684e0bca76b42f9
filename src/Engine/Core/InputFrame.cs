using System.Numerics;

namespace FiveDays.Engine.Core;

/// <summary>What a backend read from the devices for one frame; reused from frame to frame.</summary>
public sealed class InputFrame
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadButtonCount = Enum.GetValues<PadButton>().Length;

    /// <summary>Screen pixels, origin at the bottom left of the window.</summary>
    public Vector2 PointerPosition { get; set; }

    public bool PointerWentDown { get; set; }

    public bool PointerHeld { get; set; }

    public bool PointerWentUp { get; set; }

    /// <summary>Mouse wheel notches turned in this frame, positive away from the player (up).</summary>
    public float Wheel { get; set; }

    /// <summary>The middle mouse button went down in this frame, at <see cref="PointerPosition"/>.</summary>
    public bool MiddleWentDown { get; set; }

    /// <summary>The right mouse button went down in this frame, at <see cref="PointerPosition"/>.</summary>
    public bool RightWentDown { get; set; }

    public List<Touch> Touches { get; } = new();

    public bool[] KeysPressed { get; } = new bool[KeyCount];

    public bool[] KeysReleased { get; } = new bool[KeyCount];

    public bool[] KeysHeld { get; } = new bool[KeyCount];

    public bool[] PadPressed { get; } = new bool[PadButtonCount];

    public bool[] PadHeld { get; } = new bool[PadButtonCount];

    /// <summary>The first pad's left stick, each axis -1 to 1, y up; zero without a pad.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>The player asked to close the window.</summary>
    public bool CloseRequested { get; set; }

    /// <summary>Clears the one-frame flags; held state carries over.</summary>
    public void ClearEdges()
    {
        PointerWentDown = false;
        PointerWentUp = false;
        Wheel = 0;
        MiddleWentDown = false;
        RightWentDown = false;
        Touches.Clear();
        Array.Clear(KeysPressed);
        Array.Clear(KeysReleased);
        Array.Clear(PadPressed);
    }
}
