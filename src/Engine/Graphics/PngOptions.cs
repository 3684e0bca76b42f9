namespace FiveDays.Engine.Graphics;

/// <summary>How a PNG file is written: its row filter, its zlib level, and whether its compressed data is one chunk.</summary>
/// <param name="Level">zlib's level, 0 (stored) to 9.</param>
/// <param name="OneDataChunk">
/// True: the compressed data is held until the last row and stored as one IDAT chunk. False: it goes out
/// in chunks of 64 KB as it is made, so no more than that of it is ever held.
/// </param>
public readonly record struct PngOptions(PngFilter Filter, int Level, bool OneDataChunk)
{
    /// <summary>Screenshots and the pictures the game makes for itself: as fast as zlib goes, and streamed.</summary>
    public static PngOptions Quick { get; } = new(PngFilter.None, 1, OneDataChunk: false);

    /// <summary>
    /// The asset pack's pictures, 500 megapixels made at a first start: each row against the one above
    /// at level 2, three times as fast as the usual 6 for 13 % more bytes (1 doubles the size).
    /// </summary>
    public static PngOptions Pack { get; } = new(PngFilter.Up, 2, OneDataChunk: true);
}
