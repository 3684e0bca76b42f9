using RectangleF = System.Drawing.RectangleF;
using System.Numerics;
using FiveDays.Engine.Content;
using FiveDays.Engine.Core;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Ui;

/// <summary>A drawn element of a canvas, laid out by its <see cref="Ui.RectTransform"/>.</summary>
public abstract class Widget : Component, ITextureHolder
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer hits can land on this widget (and so block what lies below).</summary>
    public bool HitTarget { get; set; } = true;

    /// <summary>Draws the widget through a shader instead of plainly.</summary>
    public Material? Material { get; set; }

    /// <summary>
    /// The cast relies on OnAttach, which refuses an object without a RectTransform.
    /// </summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The button whose state tints this widget, if any.</summary>
    internal Button? TintingButton { get; set; }

    internal override void OnAttach()
    {
        if (Object.Transform is not Ui.RectTransform)
        {
            throw new InvalidOperationException($"{GetType().Name} needs a widget object, and '{Object.Name}' has no RectTransform: create it with SceneObject.CreateUi or under a canvas");
        }
        // A button added before its graphic takes it as its target, as it does the other way round.
        if (Object.GetComponent<Button>() is { TargetGraphic: null } button)
        {
            button.TargetGraphic = this;
        }
    }

    internal abstract void Emit(DrawList list, in RenderContext context);

    /// <summary>Colour as drawn: own colour, button tint, group alpha.</summary>
    private protected Color DrawColor(in RenderContext context)
    {
        var color = Color;
        // A disabled or inactive button leaves the colour untinted.
        if (TintingButton is { } button && button.IsActiveAndEnabled)
        {
            color *= button.CurrentTint;
        }
        // Group alpha scales the alpha left after tinting: 0.8 under a group at 0.5 is drawn at
        // 0.4.
        return color with { A = color.A * context.Alpha };
    }

    /// <summary>
    /// System.Numerics treats vectors as rows, so the left matrix applies first: local to world,
    /// then world to window.
    /// </summary>
    private protected Matrix3x2 LocalToWindow(in RenderContext context) => ToMatrix3x2(Transform.LocalToWorld) * context.WorldToWindow;

    /// <summary>
    /// Keeps the x and y parts of both axes and of the translation, and drops z, which is enough
    /// for points on the local plane z = 0.
    /// </summary>
    internal static Matrix3x2 ToMatrix3x2(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>The window box of <paramref name="rect"/> under <paramref name="transform"/>, as a draw command's screen box is made.</summary>
    public static RectangleF Bounds(in Matrix3x2 transform, RectangleF rect)
    {
        var a = Vector2.Transform(new Vector2(rect.Left, rect.Top), transform);
        var b = Vector2.Transform(new Vector2(rect.Right, rect.Top), transform);
        var c = Vector2.Transform(new Vector2(rect.Left, rect.Bottom), transform);
        var d = Vector2.Transform(new Vector2(rect.Right, rect.Bottom), transform);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The colour is used as given, so group alpha is missing unless the caller got it from
    /// DrawColor. Hits need HitTarget, no blocking group above and, if a button tints the widget,
    /// that button to be interactable.
    /// </summary>
    private protected DrawCommand Command(DrawKind kind, in RenderContext context, RectangleF localRect, Color color)
    {
        var transform = LocalToWindow(context);
        return new DrawCommand
        {
            Kind = kind,
            Object = Object,
            Source = this,
            Transform = transform,
            LocalRect = localRect,
            ScreenRect = Bounds(transform, localRect),
            Color = color,
            Material = Material,
            MaterialVersion = Material?.Version ?? 0,
            Clip = context.Clip,
            MaskIndex = context.MaskIndex,
            RadialFill = 1f,
            TakesHits = HitTarget && !context.HitsBlocked && (TintingButton is null || TintingButton.Interactable),
        };
    }

    void ITextureHolder.CollectTextures(HashSet<Texture> into) => CollectTextures(into);

    /// <summary>
    /// An override that adds its own textures must call this one as well, or the material's are
    /// left out.
    /// </summary>
    internal virtual void CollectTextures(HashSet<Texture> into)
    {
        if (Material is { } material)
        {
            foreach (var texture in material.TextureValues.Values)
            {
                if (texture is not null)
                {
                    into.Add(texture);
                }
            }
        }
    }
}
