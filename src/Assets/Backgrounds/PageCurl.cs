using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// The lower right corner of a calendar page turned up as it peels: the page's plain back, shaded
/// like paper bending round, over a soft shadow where it lifts off the page. The page's own corner
/// sits at the picture's lower right corner, so scaling it up from there opens the curl.
/// </summary>
internal static class PageCurl
{
    public const int Size = 320;

    /// <summary>How far the shadow reaches past the fold onto the page, in pixels.</summary>
    private const float ShadowReach = 26f;

    public static void Draw(Painter painter)
    {
        const float s = Size;
        var bottomLeft = new SKPoint(ShadowReach, s);
        var topRight = new SKPoint(s, ShadowReach);
        // The fold bows out towards the corner, as paper does when it bends rather than creases.
        var bow = new SKPoint(s * 0.62f, s * 0.62f);
        using (var shade = Flap(bottomLeft, topRight, new SKPoint(s * 0.5f, s * 0.5f), inset: -ShadowReach * 0.6f))
        {
            painter.Soft(shade, new SKColor(0x58302438), 14f);
        }
        using var flap = Flap(bottomLeft, topRight, bow, inset: 0f);
        painter.Linear(flap, new SKPoint(s * 0.55f, s * 0.55f), new SKPoint(s, s),
            [new SKColor(0xFFFFFBF4), new SKColor(0xFFEDE4D6), new SKColor(0xFFD6CBBB)], [0f, 0.45f, 1f]);
        // A bright band along the bend, where the back of the paper catches the light.
        using (var band = Flap(bottomLeft, topRight, bow, inset: 0f))
        {
            painter.Canvas.Save();
            painter.Canvas.ClipPath(band, antialias: true);
            painter.Line(new SKPoint(bottomLeft.X + 18f, s - 4f), new SKPoint(s - 4f, topRight.Y + 18f), new SKColor(0x90FFFFFF), 10f);
            painter.Canvas.Restore();
        }
        painter.Stroke(flap, new SKColor(0x38302438), 2f);
    }

    /// <summary>The corner beyond a fold from <paramref name="from"/> to <paramref name="to"/> through <paramref name="bow"/>, with a rounded corner.</summary>
    private static SKPath Flap(SKPoint from, SKPoint to, SKPoint bow, float inset)
    {
        const float s = Size;
        const float corner = 10f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(from.X + inset, from.Y);
        builder.QuadTo(bow.X + inset, bow.Y + inset, to.X, to.Y + inset);
        builder.LineTo(s, s - corner);
        builder.QuadTo(s, s, s - corner, s);
        builder.Close();
        return builder.Detach();
    }
}
