using System.Numerics;
using Raylib_cs;

namespace FiveDays.Bench;

/// <summary>One DrawTextEx call of the bare program, placed once at start-up.</summary>
internal readonly record struct BareText(Font Font, string Text, Vector2 Position, Color Colour)
{
    public void Draw() => Raylib.DrawTextEx(Font, Text, Position, Font.BaseSize, 0f, Colour);
}
