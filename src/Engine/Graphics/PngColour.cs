namespace FiveDays.Engine.Graphics;

/// <summary>The kinds of 8-bit picture the game writes, by their PNG colour type.</summary>
public enum PngColour : byte
{
    Grey = 0,
    Rgba = 6,
}
