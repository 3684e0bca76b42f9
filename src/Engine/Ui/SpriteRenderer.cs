using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using FiveDays.Engine.Content;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Ui;

/// <summary>A sprite in the world, sized by its pixels per unit around its pivot.</summary>
public sealed class SpriteRenderer : WorldRenderer, ITextureHolder
{
    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    void ITextureHolder.CollectTextures(HashSet<Texture> into)
    {
        if (Sprite is { } sprite)
        {
            into.Add(sprite.Texture);
        }
    }

    internal override void Emit(DrawList list, Matrix3x2 worldToWindow, float alpha)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }
        var width = sprite.Rect.Width / sprite.PixelsPerUnit;
        var height = sprite.Rect.Height / sprite.PixelsPerUnit;
        var local = new RectangleF(-sprite.Pivot.X * width, -sprite.Pivot.Y * height, width, height);
        var flip = Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f);
        var command = Command(DrawKind.Sprite, worldToWindow, local, alpha);
        var transform = flip * command.Transform;
        // A flip mirrors the rectangle about the pivot, so the bounds move with it.
        list.Add(command with { Sprite = sprite, SourceRect = sprite.Rect, Transform = transform, ScreenRect = Widget.Bounds(transform, local) });
    }
}
