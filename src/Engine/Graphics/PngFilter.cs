namespace FiveDays.Engine.Graphics;

/// <summary>How each row of a PNG picture is stored.</summary>
public enum PngFilter
{
    /// <summary>The row as it is: nothing to work out, so the quickest to write.</summary>
    None = 0,

    /// <summary>Each byte minus the byte above it: drawn art, with its even runs, deflates far smaller.</summary>
    Up = 2,
}
