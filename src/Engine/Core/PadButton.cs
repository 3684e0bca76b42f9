namespace FiveDays.Engine.Core;

/// <summary>The gamepad buttons the engine reports, named by what they do rather than by a maker's labels.</summary>
public enum PadButton
{
    Up,
    Down,
    Left,
    Right,

    /// <summary>The lower face button (A on most pads).</summary>
    Confirm,

    /// <summary>The right face button (B on most pads).</summary>
    Back,

    LeftShoulder,
    RightShoulder,
}
