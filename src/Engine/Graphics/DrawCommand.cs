using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using FiveDays.Engine.Core;

namespace FiveDays.Engine.Graphics;

/// <summary>
/// One thing to draw. Window pixels here have their origin at the top left, as in a screenshot.
/// <see cref="Transform"/> maps the widget's local space (y up) to window pixels.
/// </summary>
public readonly record struct DrawCommand
{
    public required DrawKind Kind { get; init; }

    public required SceneObject Object { get; init; }

    /// <summary>The widget or renderer that made the command; texts read their settings from it.</summary>
    public required Component Source { get; init; }

    public required Matrix3x2 Transform { get; init; }

    /// <summary>What to fill, in local space.</summary>
    public required RectangleF LocalRect { get; init; }

    /// <summary>The axis-aligned bounds of the drawn area in window pixels.</summary>
    public required RectangleF ScreenRect { get; init; }

    /// <summary>Final colour, with group alpha and button tint applied.</summary>
    public required Color Color { get; init; }

    public Sprite? Sprite { get; init; }

    /// <summary>The part of the sprite's texture to draw, in texture pixels (origin top left).</summary>
    public RectangleF SourceRect { get; init; }

    /// <summary>For radial fills: the share of the circle shown; otherwise 1 (linear fills already cut the rectangles).</summary>
    public float RadialFill { get; init; }

    public int FillOrigin { get; init; }

    public Material? Material { get; init; }

    /// <summary>The plain text of a text command (markup removed).</summary>
    public string? Text { get; init; }

    /// <summary>Rectangle masks above the widget, intersected, in window pixels; null when unclipped.</summary>
    public RectangleF? Clip { get; init; }

    /// <summary>Index in the list of the sprite whose shape masks this command, or -1.</summary>
    public int MaskIndex { get; init; }

    /// <summary>A sprite mask's own image when the mask hides it: it shapes the mask but is not shown.</summary>
    public bool MaskOnly { get; init; }

    /// <summary>The source's own change counter (a text's look), so equal commands mean an unchanged picture.</summary>
    public int SourceRevision { get; init; }

    /// <summary>The material's change counter when the command was made.</summary>
    public int MaterialVersion { get; init; }

    /// <summary>Whether pointer hits may land on it.</summary>
    public bool TakesHits { get; init; }
}
