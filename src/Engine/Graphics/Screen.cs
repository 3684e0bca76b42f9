using RectangleF = System.Drawing.RectangleF;
using System.Numerics;

namespace FiveDays.Engine.Graphics;

/// <summary>
/// The window and the part of it that shows the game: the 1080 × 1920 reference picture scaled to
/// fit and centred, with bars on the sides that do not fit. Screen pixels have their origin at the
/// bottom left of the window.
/// </summary>
public sealed class Screen
{
    public const int ReferenceWidth = 1080;
    public const int ReferenceHeight = 1920;

    internal Screen(int width, int height)
    {
        Resize(width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The game's picture inside the window, in screen pixels.</summary>
    public RectangleF Viewport { get; private set; }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float Scale { get; private set; }

    /// <summary>A point of the reference picture (origin bottom left) in screen pixels.</summary>
    public Vector2 ReferenceToScreen(Vector2 reference) => new(Viewport.X + reference.X * Scale, Viewport.Y + reference.Y * Scale);

    public Vector2 ScreenToReference(Vector2 screen) => new((screen.X - Viewport.X) / Scale, (screen.Y - Viewport.Y) / Scale);

    internal void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Scale = MathF.Min((float)Width / ReferenceWidth, (float)Height / ReferenceHeight);
        var shownWidth = ReferenceWidth * Scale;
        var shownHeight = ReferenceHeight * Scale;
        Viewport = new RectangleF((Width - shownWidth) / 2f, (Height - shownHeight) / 2f, shownWidth, shownHeight);
    }
}
