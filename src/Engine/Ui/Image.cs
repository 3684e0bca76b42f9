using RectangleF = System.Drawing.RectangleF;
using FiveDays.Engine.Graphics;

namespace FiveDays.Engine.Ui;

/// <summary>A sprite (or, without one, a plain rectangle) in the widget's rectangle, tinted by its colour.</summary>
public class Image : Widget
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 fills from the left (or bottom, or top for radial); 1 from the right (or top).</summary>
    public int FillOrigin { get; set; }

    /// <summary>The shown share of a filled image, from 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Shrinks the drawn sprite to keep its proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    internal override void CollectTextures(HashSet<Texture> into)
    {
        base.CollectTextures(into);
        if (Sprite is { } sprite)
        {
            into.Add(sprite.Texture);
        }
    }

    internal override void Emit(DrawList list, in RenderContext context)
    {
        var local = RectTransform.Rect;
        var source = Sprite?.Rect ?? RectangleF.Empty;
        if (PreserveAspect && Sprite is { } sprite)
        {
            local = FitAspect(local, sprite.Rect.Width / sprite.Rect.Height);
        }
        var radial = 1f;
        if (Type == ImageType.Filled)
        {
            if (FillMethod == FillMethod.Radial360)
            {
                radial = fillAmount;
            }
            else
            {
                (local, source) = CutLinear(local, source);
            }
        }
        if (radial <= 0f || local.Width <= 0f || local.Height <= 0f)
        {
            return;
        }
        var command = Command(Sprite is null ? DrawKind.Rectangle : DrawKind.Sprite, context, local, DrawColor(context)) with
        {
            Sprite = Sprite,
            SourceRect = source,
            RadialFill = radial,
            FillOrigin = FillOrigin,
        };
        list.Add(command);
    }

    private (RectangleF Local, RectangleF Source) CutLinear(RectangleF local, RectangleF source)
    {
        var f = fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            var width = local.Width * f;
            var sourceWidth = source.Width * f;
            return FillOrigin == 1
                ? (new RectangleF(local.Right - width, local.Y, width, local.Height), new RectangleF(source.Right - sourceWidth, source.Y, sourceWidth, source.Height))
                : (local with { Width = width }, source with { Width = sourceWidth });
        }
        // Local space has y up while texture space has y down, so the bottom of one is the end of the other.
        var height = local.Height * f;
        var sourceHeight = source.Height * f;
        return FillOrigin == 1
            ? (new RectangleF(local.X, local.Bottom - height, local.Width, height), source with { Height = sourceHeight })
            : (local with { Height = height }, new RectangleF(source.X, source.Bottom - sourceHeight, source.Width, sourceHeight));
    }

    private static RectangleF FitAspect(RectangleF rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return new RectangleF(rect.X + (rect.Width - width) / 2f, rect.Y, width, rect.Height);
        }
        var height = rect.Width / aspect;
        return new RectangleF(rect.X, rect.Y + (rect.Height - height) / 2f, rect.Width, height);
    }
}
