using System.Numerics;

namespace FiveDays.Bench;

/// <summary>
/// A text both window programs draw, in reference pixels: <c>Centre</c> of its box from the
/// picture's centre (y up). Lines are split at '\n'.
/// </summary>
internal sealed record WindowLabel(TextPiece[] Pieces, int Size, Vector2 Centre, Vector2 Box, uint Rgb, bool Bold = false, bool TopLeft = false)
{
    public WindowLabel(string text, int size, Vector2 centre, Vector2 box, uint rgb)
        : this([new TextPiece(text)], size, centre, box, rgb)
    {
    }

    /// <summary>The engine's markup for the pieces.</summary>
    public string Markup => string.Concat(Pieces.Select(piece => piece.Rgb is { } rgb ? $"<color=#{rgb:X6}>{piece.Text}</color>" : piece.Text));
}
