using RectangleF = System.Drawing.RectangleF;
using System.Numerics;

namespace FiveDays.Engine.Graphics;

/// <summary>
/// A named rectangle of a texture. <see cref="Rect"/> is in texture pixels with the origin at the
/// top left; <see cref="Pivot"/> is normalised with (0, 0) at the bottom left.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, Texture texture, RectangleF rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0 || rect.Right > texture.Width || rect.Bottom > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), $"sprite '{name}' rectangle {rect} does not lie inside texture {texture}");
        }
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public Texture Texture { get; }

    public RectangleF Rect { get; }

    public Vector2 Pivot { get; }

    /// <summary>How many texture pixels make one world unit when drawn by a sprite renderer.</summary>
    public float PixelsPerUnit { get; }

    public static Sprite FromTexture(Texture texture) =>
        new(texture.Name, texture, new RectangleF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));

    public override string ToString() => $"{Name} in {Texture.Name}";
}
