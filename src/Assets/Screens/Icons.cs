/*
 * Draws a pictogram at a given centre and size from simple paths. Draw picks the shape, the
 * private builders make its parts, and Solid or Line paint a part with a rim in the edge colour
 * beneath its fill. Parts are painted from back to front, so a later part's rim cuts across the
 * earlier ones and keeps them apart. Inner details use the edge colour directly, without a rim.
 * Builders return paths that the caller must dispose, which Draw does with using.
 */
using FiveDays.Assets.Text;
using SkiaSharp;

namespace FiveDays.Assets.Screens;

/// <summary>
/// Pictograms drawn in a fill colour with a rim of the button's colour around them, so they sit on
/// any face like the lettering does.
/// </summary>
public static class Icons
{
    /// <summary>
    /// Icon.None, like any value without a case, draws nothing.
    /// </summary>
    public static void Draw(SKCanvas canvas, Icon icon, float cx, float cy, float size, SKColor fill, SKColor edge)
    {
        // Offsets below are fractions of s, half the size, so icons scale as a whole; y grows
        // downwards, so a negative offset is up. The rim is added outside the shape: at size 100,
        // s is 50 and the rim 14, so an icon can reach beyond its nominal size and needs that much
        // free space around it.
        var s = size / 2;
        var rim = size * 0.14f;
        switch (icon)
        {
            case Icon.Heart:
                using (var heart = Motifs.Heart(cx, cy, size))
                    Solid(canvas, heart, fill, edge, rim);
                break;
            case Icon.Album:
                // The back card leans left and is slightly see-through; the front one leans right
                // and is painted over it, its rim separating the two. The heart mark comes last,
                // or the front card would hide it.
                using (var back = Card(cx - s * 0.12f, cy - s * 0.1f, s, -12))
                    Solid(canvas, back, fill.WithAlpha(0xE0), edge, rim);
                using (var front = Card(cx + s * 0.12f, cy + s * 0.08f, s, 8))
                    Solid(canvas, front, fill, edge, rim);
                using (var mark = Motifs.Heart(cx + s * 0.14f, cy + s * 0.1f, s * 0.62f))
                    Strokes.Fill(canvas, mark, edge);
                break;
            case Icon.Share:
                // An open tray first, then the shaft, then the head. The order matters, because
                // the shaft's rim has to stand out against the tray and the head's rim against the
                // shaft.
                using (var tray = Polyline((cx - s * 0.8f, cy - s * 0.05f), (cx - s * 0.8f, cy + s * 0.8f), (cx + s * 0.8f, cy + s * 0.8f), (cx + s * 0.8f, cy - s * 0.05f)))
                    Line(canvas, tray, fill, edge, s * 0.26f, rim);
                using (var arrow = Polyline((cx, cy + s * 0.35f), (cx, cy - s * 0.85f)))
                    Line(canvas, arrow, fill, edge, s * 0.26f, rim);
                using (var head = Polyline((cx - s * 0.45f, cy - s * 0.42f), (cx, cy - s * 0.88f), (cx + s * 0.45f, cy - s * 0.42f)))
                    Line(canvas, head, fill, edge, s * 0.26f, rim);
                break;
            case Icon.Retry:
                // Angles start at three o'clock and run clockwise, so a sweep of 285 passes the
                // bottom, left and top and stops 15 degrees past the top.
                using (var arc = new SKPathBuilder())
                {
                    // A ring turning clockwise, open at the upper right where the arrowhead points on.
                    arc.AddArc(new SKRect(cx - s * 0.7f, cy - s * 0.7f, cx + s * 0.7f, cy + s * 0.7f), 0, 285);
                    using var ring = arc.Detach();
                    Line(canvas, ring, fill, edge, s * 0.26f, rim);
                }
                // The arc's end point: cos 285 is 0.259 and sin 285 is -0.966, times the radius of
                // 0.7 s. These constants must change together with the sweep above.
                var end = new SKPoint(cx + s * 0.7f * 0.259f, cy - s * 0.7f * 0.966f);
                // (ax, ay) points along the ring's clockwise direction at its end and (nx, ny) at
                // right angles to it, both of length s. The arrowhead's tip lies 0.55 s ahead of
                // the end, and its base corners 0.12 s behind it and 0.46 s to either side.
                var (ax, ay, nx, ny) = (0.966f * s, 0.259f * s, -0.259f * s, 0.966f * s);
                using (var tip = Triangle((end.X + ax * 0.55f, end.Y + ay * 0.55f), (end.X + nx * 0.46f - ax * 0.12f, end.Y + ny * 0.46f - ay * 0.12f), (end.X - nx * 0.46f - ax * 0.12f, end.Y - ny * 0.46f - ay * 0.12f)))
                    Solid(canvas, tip, fill, edge, rim);
                break;
            case Icon.Back:
                // The shaft stops at -0.6 s, short of the head's point at -0.72 s, so its end does
                // not stick out past the tip.
                using (var shaft = Polyline((cx + s * 0.8f, cy), (cx - s * 0.6f, cy)))
                    Line(canvas, shaft, fill, edge, s * 0.28f, rim);
                using (var head = Polyline((cx - s * 0.05f, cy - s * 0.62f), (cx - s * 0.72f, cy), (cx - s * 0.05f, cy + s * 0.62f)))
                    Line(canvas, head, fill, edge, s * 0.28f, rim);
                break;
            case Icon.Trash:
                // The body tapers from a half width of 0.62 s to 0.5 s. Lid and knob follow in
                // turn, each laying its rim over the part below.
                using (var body = Polygon((cx - s * 0.62f, cy - s * 0.42f), (cx + s * 0.62f, cy - s * 0.42f), (cx + s * 0.5f, cy + s * 0.92f), (cx - s * 0.5f, cy + s * 0.92f)))
                    Solid(canvas, body, fill, edge, rim);
                using (var lid = Motifs.RoundRect(new SKRect(cx - s * 0.82f, cy - s * 0.78f, cx + s * 0.82f, cy - s * 0.52f), s * 0.1f))
                    Solid(canvas, lid, fill, edge, rim);
                using (var knob = Motifs.RoundRect(new SKRect(cx - s * 0.25f, cy - s * 0.98f, cx + s * 0.25f, cy - s * 0.7f), s * 0.1f))
                    Solid(canvas, knob, fill, edge, rim);
                // The slots are plain strokes in the edge colour and must come after the body,
                // whose fill would hide them.
                foreach (var dx in new[] { -0.25f, 0, 0.25f })
                {
                    using var slot = Polyline((cx + s * dx, cy - s * 0.2f), (cx + s * dx, cy + s * 0.68f));
                    Strokes.Line(canvas, slot, edge, s * 0.1f);
                }
                break;
            case Icon.Close:
                using (var cross = new SKPathBuilder())
                {
                    // Both bars belong to one path, so all of the rim is painted before any of the
                    // fill. Painted one by one, the second bar's rim would cut through the first.
                    cross.MoveTo(cx - s * 0.62f, cy - s * 0.62f);
                    cross.LineTo(cx + s * 0.62f, cy + s * 0.62f);
                    cross.MoveTo(cx + s * 0.62f, cy - s * 0.62f);
                    cross.LineTo(cx - s * 0.62f, cy + s * 0.62f);
                    using var path = cross.Detach();
                    Line(canvas, path, fill, edge, s * 0.3f, rim);
                }
                break;
            case Icon.Play:
                using (var disc = new SKPathBuilder())
                {
                    disc.AddCircle(cx, cy, s);
                    using var path = disc.Detach();
                    Solid(canvas, path, fill, edge, rim);
                }
                using (var triangle = Triangle((cx - s * 0.3f, cy - s * 0.48f), (cx + s * 0.55f, cy), (cx - s * 0.3f, cy + s * 0.48f)))
                {
                    Strokes.Outline(canvas, triangle, edge, s * 0.12f);
                }
                break;
            case Icon.Shield:
                using (var shield = new SKPathBuilder())
                {
                    // The outline runs from the top middle down the right side to the bottom point
                    // and back up the left. The last two curves are the first two mirrored and in
                    // reverse, so a change to one side must be repeated on the other.
                    shield.MoveTo(cx, cy - s);
                    shield.CubicTo(cx + s * 0.4f, cy - s * 0.72f, cx + s * 0.7f, cy - s * 0.7f, cx + s * 0.86f, cy - s * 0.7f);
                    shield.CubicTo(cx + s * 0.9f, cy + s * 0.1f, cx + s * 0.6f, cy + s * 0.7f, cx, cy + s);
                    shield.CubicTo(cx - s * 0.6f, cy + s * 0.7f, cx - s * 0.9f, cy + s * 0.1f, cx - s * 0.86f, cy - s * 0.7f);
                    shield.CubicTo(cx - s * 0.7f, cy - s * 0.7f, cx - s * 0.4f, cy - s * 0.72f, cx, cy - s);
                    shield.Close();
                    using var path = shield.Detach();
                    Solid(canvas, path, fill, edge, rim);
                }
                using (var check = Polyline((cx - s * 0.38f, cy), (cx - s * 0.08f, cy + s * 0.3f), (cx + s * 0.42f, cy - s * 0.3f)))
                    Strokes.Line(canvas, check, edge, s * 0.18f);
                break;
            case Icon.Gear:
                // The hub is painted over the finished cog in the edge colour, so it reads as a
                // hole on a face of that colour.
                using (var gear = Gear(cx, cy, s))
                    Solid(canvas, gear, fill, edge, rim);
                using (var hub = new SKPathBuilder())
                {
                    hub.AddCircle(cx, cy, s * 0.3f);
                    using var path = hub.Detach();
                    Strokes.Fill(canvas, path, edge);
                }
                break;
        }
    }

    /// <summary>A cog of eight rounded teeth around a round body.</summary>
    private static SKPath Gear(float cx, float cy, float s)
    {
        const int teeth = 8;
        using var builder = new SKPathBuilder();
        builder.AddCircle(cx, cy, s * 0.7f);
        for (var i = 0; i < teeth; i++)
        {
            // Built around the origin, pointing up. It spans 0.5 s to 1.0 s from the centre while
            // the body's radius is 0.7 s, and this overlap lets tooth and body merge into one
            // outline.
            using var tooth = Motifs.RoundRect(new SKRect(-s * 0.19f, -s * 1.0f, s * 0.19f, -s * 0.5f), s * 0.08f);
            // Rotation comes first, then the move to the centre; the other way round the tooth
            // would swing about the canvas origin. With i = 2 the angle is 90 degrees and the
            // tooth points right.
            var place = SKMatrix.CreateRotationDegrees(i * 360f / teeth).PostConcat(SKMatrix.CreateTranslation(cx, cy));
            builder.AddPath(tooth, in place);
        }
        using var parts = builder.Detach();
        // The teeth overlap the body; their union is one outline, so the rim runs round the whole cog.
        return parts.Simplify() ?? new SKPath(parts);
    }

    /// <summary>
    /// The stroke is twice the rim because half of it falls inside the path, where the fill then
    /// covers it; exactly one rim stays visible outside.
    /// </summary>
    private static void Solid(SKCanvas canvas, SKPath path, SKColor fill, SKColor edge, float rim)
    {
        Strokes.Outline(canvas, path, edge, rim * 2);
        Strokes.Fill(canvas, path, fill);
    }

    /// <summary>
    /// Strokes the same path twice, wide in the edge colour and then narrow in the fill. With width
    /// 13 and rim 14 the first stroke is 41 wide, leaving 14 on either side.
    /// </summary>
    private static void Line(SKCanvas canvas, SKPath path, SKColor fill, SKColor edge, float width, float rim)
    {
        Strokes.Line(canvas, path, edge, width + rim * 2);
        Strokes.Line(canvas, path, fill, width);
    }

    /// <summary>
    /// An upright card, 1.4 s by 1.64 s, made around the origin so that it turns about its own
    /// middle before being moved to (cx, cy). Positive degrees turn it clockwise.
    /// </summary>
    private static SKPath Card(float cx, float cy, float s, float degrees)
    {
        using var card = Motifs.RoundRect(new SKRect(-s * 0.7f, -s * 0.82f, s * 0.7f, s * 0.82f), s * 0.16f);
        var place = SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateTranslation(cx, cy));
        using var builder = new SKPathBuilder();
        builder.AddPath(card, in place);
        return builder.Detach();
    }

    /// <summary>
    /// Leaves the path open, so a stroke does not join the last point to the first; Polygon closes
    /// it for shapes that are filled and rimmed.
    /// </summary>
    private static SKPath Polyline(params (float X, float Y)[] points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points.Select(p => new SKPoint(p.X, p.Y)).ToArray(), false);
        return builder.Detach();
    }

    private static SKPath Polygon(params (float X, float Y)[] points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points.Select(p => new SKPoint(p.X, p.Y)).ToArray(), true);
        return builder.Detach();
    }

    private static SKPath Triangle((float X, float Y) a, (float X, float Y) b, (float X, float Y) c) => Polygon(a, b, c);
}
