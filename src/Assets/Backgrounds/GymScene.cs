/*
 * Paints a gym interior by laying out the room in metres and projecting it through one Camera onto
 * the picture's canvas. Draw sets up the camera, the window corners and the Sunlight, then hands
 * them to the helpers, which keep no state of their own beyond the shared room constants. The
 * canvas has no depth test, so the order of calls decides what covers what: shell, end wall and
 * floor first, then trusses, hoop and balls, with light and colour grading over them all. A new
 * object therefore belongs at the step that matches its distance.
 */
using System.Numerics;
using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// BG003: the gym after PE. The stage end under the high windows, a hoop hanging in front of it, court
/// lines on the glossy wooden floor, beams of afternoon light and the balls left out.
/// </summary>
internal static class GymScene
{
    /// <summary>
    /// Metres in world space: x across the hall, y up from the floor at 0, z away from the viewer.
    /// Stage is the plane of the stage front and End the wall behind it. Moving Hoop carries the
    /// whole backboard and the centre of the wide court arc with it, but the other court lines in
    /// Floor are mostly plain numbers and stay where they are.
    /// </summary>
    private const float Left = -10f, Right = 10f, Roof = 9.5f, End = 34f, Stage = 30f, Hoop = 27.6f;

    public static void Draw(Painter painter)
    {
        // The fixed seed makes each run paint the same picture. Shell and the motes share this one
        // sequence, so a change in how many numbers the first takes also moves the second.
        var random = new Random(1003);
        // The eye stands at z = 17.5, inside the hall, so much of the room lies behind it.
        // Camera.Face cuts polygons there, but Camera.At does not, and a point level with the eye
        // or behind it projects to nonsense. The horizon is at picture height 1090, and the
        // negative yaw turns the view to the left.
        var camera = new Camera(new Vector3(1.2f, 1.35f, 17.5f), 860f, new SKPoint(560f, 1090f), -10f);
        // Of the eight positions from -9.2 to 7.6, the filter drops -2.0 and 0.4, which leaves a
        // gap in the wall from -2.6 to 2.8 for the emblem that EndWall draws. Corners run bottom,
        // bottom, top, top; Shell relies on that order to find the middle of the lower and upper
        // edges.
        var high = Enumerable.Range(0, 8).Select(i => -9.2f + i * 2.4f).Where(x => x < -3.2f || x > 1.4f)
            .Select(x => new Vector3[] { new(x, 6.9f, End), new(x + 1.8f, 6.9f, End), new(x + 1.8f, 8.6f, End), new(x, 8.6f, End) });
        var side = Enumerable.Range(0, 6).Select(i => 4f + i * 5f)
            .Select(z => new Vector3[] { new(Left, 6f, z), new(Left, 6f, z + 3.6f), new(Left, 8.6f, z + 3.6f), new(Left, 8.6f, z) }).ToArray();
        var windows = high.Concat(side).ToArray();
        // Only the side windows are given to the sunlight, not those in the end wall. Along this
        // direction a ray from a sill at height 6 reaches the floor near x = -3.2, and one from a
        // window top at 8.6 near x = -0.3, both shifted towards the viewer.
        var sun = new Sunlight(Vector3.Normalize(new Vector3(0.62f, -0.55f, -0.3f)), new SKColor(0x90FFE2B0), side);

        Shell(painter, camera, windows, random);
        EndWall(painter, camera);
        Floor(painter, camera, sun);
        Trusses(painter, camera);
        Backboard(painter, camera);
        Balls(painter, camera);
        // The beams and motes come after the solid things so that they lie over the hoop and
        // balls, and the shade and grade come last so that they tint the finished picture.
        sun.Shafts(painter, camera, 0f, 0.3f, 2f);
        sun.Motes(painter, camera, random, 70, 0f);
        Atmosphere.TopShade(painter, new SKColor(0xFF403848), 500f, 0.35f);
        Atmosphere.Grade(painter, new SKColor(0xFFFFF0D0), new SKColor(0xFF3A3040), lightFromLeft: false, strength: 0.8f);
    }

    private static void Shell(Painter painter, Camera camera, IReadOnlyList<Vector3[]> windows, Random random)
    {
        using (var roof = camera.FlatRect(Left, Right, Roof, 0f, End))
        {
            // The roof's near edge is behind the eye and has no picture position, so the gradient
            // starts from the picture's top left corner instead.
            painter.Linear(roof, new SKPoint(0, 0), camera.At(0f, Roof, End), [new SKColor(0xFF9A8E8A), new SKColor(0xFFC8BAAA)]);
        }
        for (var x = Left; x < Right; x += 0.9f)
        {
            // Starts at z = 22 because At does no cutting; there even the ends of the roof at x =
            // -10 and 10 are ahead of the turned camera.
            painter.Line(camera.At(x, Roof, 22f), camera.At(x, Roof, End), new SKColor(0x187A6050), 2f);
        }
        var upper = new SKColor(0xFFE2D6C4);
        using (var left = camera.SideRect(Left, 0f, Roof, 0f, End))
        {
            painter.Fill(left, Palette.Mix(upper, new SKColor(0xFF8A7A80), 0.3f));
        }
        using (var end = camera.FrontRect(Left, 0f, Right, Roof, End))
        {
            painter.Fill(end, upper);
        }
        // The centimetre in front of the wall only places the panel; it covers the wall because it
        // is painted later.
        using (var wainscot = camera.FrontRect(Left, 0f, Right, 2.6f, End - 0.01f))
        {
            painter.Fill(wainscot, new SKColor(0xFFB48A62));
        }
        using (var sideWainscot = camera.SideRect(Left + 0.01f, 0f, 2.6f, 0f, End))
        {
            painter.Fill(sideWainscot, new SKColor(0xFF946E56));
        }
        for (var x = Left + 0.25f; x < Right; x += 0.25f)
        {
            painter.Line(camera.At(x, 0.05f, End - 0.02f), camera.At(x, 2.55f, End - 0.02f), new SKColor(0x206A4838), 1.5f);
        }
        var gallery = Shades.Of(new SKColor(0xFFD6CABA), new SKColor(0xFF8C7E80));
        painter.Box(camera, new Vector3(Left, 4.6f, 0f), new Vector3(Left + 1.2f, 4.8f, End), gallery);
        for (var z = 8f; z < End; z += 0.5f)
        {
            painter.Line(camera.At(Left + 1.2f, 4.8f, z), camera.At(Left + 1.2f, 5.75f, z), new SKColor(0xFF7A6E74), 1.5f);
        }
        painter.Line(camera.At(Left + 1.2f, 5.75f, 5f), camera.At(Left + 1.2f, 5.75f, End), new SKColor(0xFF6E626A), 4f);

        // All panes become one path, so a single sky runs through them instead of starting afresh
        // in each. Face cuts a pane that crosses the plane of the eye and gives an empty path for
        // one wholly behind it.
        using var glass = Shapes.Union(windows.Select(w => camera.Face(w)));
        painter.Canvas.Save();
        painter.Canvas.ClipPath(glass, antialias: true);
        Sky.Noon.Paint(painter, glass.Bounds, glass.Bounds.Bottom + 40f, new SKPoint(glass.Bounds.MidX, glass.Bounds.Top), random);
        painter.Canvas.Restore();
        foreach (var window in windows)
        {
            using var frame = camera.Face(window);
            painter.Stroke(frame, new SKColor(0xFF8A8488), 4f);
            painter.Line(camera.At(Vectors.Lerp(window[0], window[1], 0.5f)), camera.At(Vectors.Lerp(window[3], window[2], 0.5f)), new SKColor(0xFF8A8488), 3f);
        }
        // Screen blending can only lighten, so this blurred copy of the glass spills brightness
        // over the frames just drawn and the wall around them.
        painter.Soft(glass, new SKColor(0xA0FFF8E8), 26f, SKBlendMode.Screen);
    }

    /// <summary>The stage: its front panel, a deep red curtain drawn to the sides, the emblem and the clock above.</summary>
    private static void EndWall(Painter painter, Camera camera)
    {
        var front = Shades.Of(new SKColor(0xFFC49A70), new SKColor(0xFF7E5C4C));
        painter.Box(camera, new Vector3(-7f, 0f, Stage), new Vector3(7f, 1.1f, End), front);
        using (var opening = camera.FrontRect(-6.2f, 1.1f, 6.2f, 5.8f, End - 0.02f))
        {
            painter.Fill(opening, new SKColor(0xFF3C2E3A));
        }
        using (var arch = camera.FrontRect(-7f, 5.8f, 7f, 6.4f, Stage))
        {
            painter.Fill(arch, new SKColor(0xFFCDBFAE));
        }
        // The sign mirrors one set of measurements to both sides of the stage.
        foreach (var side in new[] { -1f, 1f })
        {
            using (var pillar = camera.FrontRect(side * 6.2f, 1.1f, side * 7f, 5.8f, Stage))
            {
                painter.Fill(pillar, new SKColor(0xFFC4B6A6));
            }
            for (var i = 0; i < 7; i++)
            {
                // Seven folds of 0.36 m reach from 6.2 in to 3.68, leaving about 7.4 m of the
                // stage open. Each fold runs light, dark, light, so neighbours meet in the same
                // red without a seam.
                var x0 = side * (6.2f - i * 0.36f);
                var x1 = side * (6.2f - (i + 1) * 0.36f);
                // On the left side x0 is the smaller value and on the right the larger, so they
                // are sorted to give the rectangle its edges in order.
                using var fold = camera.FrontRect(Math.Min(x0, x1), 1.1f, Math.Max(x0, x1), 5.8f, Stage + 0.3f);
                painter.Linear(fold, camera.At(x0, 3f, Stage), camera.At(x1, 3f, Stage), [new SKColor(0xFF9A2E3A), new SKColor(0xFF6A1E2E), new SKColor(0xFF9A2E3A)]);
            }
        }
        // Painted after the folds to hide their top 0.6 m.
        using (var valance = camera.FrontRect(-6.2f, 5.2f, 6.2f, 5.8f, Stage + 0.2f))
        {
            painter.Fill(valance, new SKColor(0xFF7E2232));
        }
        for (var x = -6.2f; x < 6.2f; x += 0.5f)
        {
            painter.Line(camera.At(x, 5.2f, Stage + 0.19f), camera.At(x + 0.25f, 5.3f, Stage + 0.19f), new SKColor(0xFFC8A060), 2f);
        }
        using (var emblem = camera.Disc(new Vector3(0f, 7.6f, End - 0.02f), 0.55f, Axis.Z))
        {
            painter.Fill(emblem, new SKColor(0xFFB89A5A));
        }
        // Five segments instead of the default forty turn the disc into a pentagon.
        using (var inner = camera.Disc(new Vector3(0f, 7.6f, End - 0.03f), 0.42f, Axis.Z, 5))
        {
            painter.Fill(inner, new SKColor(0xFFF0E4CC));
        }
        using (var clock = camera.Disc(new Vector3(8.2f, 6.4f, End - 0.02f), 0.4f, Axis.Z))
        {
            painter.Fill(clock, new SKColor(0xFFF4EEE4));
            painter.Stroke(clock, new SKColor(0xFF5A5460), 3f);
        }
        // The long hand points straight up and the short one a little below the three, so the
        // clock reads nearly four. Both hands are shorter than the 0.4 m face.
        var hub = camera.At(8.2f, 6.4f, End - 0.03f);
        painter.Line(hub, camera.At(8.45f, 6.3f, End - 0.03f), new SKColor(0xFF3A3640), 3f);
        painter.Line(hub, camera.At(8.2f, 6.72f, End - 0.03f), new SKColor(0xFF3A3640), 2f);
    }

    private static void Floor(Painter painter, Camera camera, Sunlight sun)
    {
        using var floor = camera.FlatRect(Left, Right, 0f, 0f, End);
        // As with the roof, the near edge cannot be projected, so the gradient runs from the
        // bottom left corner of the 1920-pixel picture to the far end of the floor.
        painter.Linear(floor, new SKPoint(0, 1920), camera.At(0f, 0f, End), [new SKColor(0xFFB07A50), new SKColor(0xFFE2B888)]);
        for (var x = Left; x < Right; x += 0.3f)
        {
            painter.Line(camera.At(x, 0f, 21f), camera.At(x, 0f, Stage), new SKColor(0x188A5A38), 1.2f);
        }
        painter.Canvas.Save();
        painter.Canvas.ClipPath(floor, antialias: true);
        // A mirror image in a level floor is the same shape with its heights negated, so the stage
        // opening from 1.1 to 5.8 is drawn from -5.8 to -1.1. The clip keeps this below-floor
        // shape on the boards.
        using (var reflection = camera.FrontRect(-7f, -5.8f, 7f, -1.1f, End - 4f))
        {
            painter.Soft(reflection, new SKColor(0x305A2030), 14f);
        }
        sun.Light(painter, camera, floor, Axis.Y, 0f);
        painter.Canvas.Restore();

        // The court lines follow the Restore and the light patches, so they stay crisp on top of
        // both.
        var white = new SKColor(0xE8F8F4EC);
        CourtLine(painter, camera, [new(-7.5f, 0f, 29f), new(7.5f, 0f, 29f)], white);
        CourtLine(painter, camera, [new(-2.45f, 0f, 29f), new(-2.45f, 0f, 23.2f), new(2.45f, 0f, 23.2f), new(2.45f, 0f, 29f)], white);
        CourtLine(painter, camera, Arc(0f, 23.2f, 1.8f, 0f, 180f), white);
        CourtLine(painter, camera, [new(-6.6f, 0f, 29f), new(-6.6f, 0f, 27.6f), .. Arc(0f, Hoop, 6.6f, 0f, 180f), new(6.6f, 0f, 29f)], white);
        var yellow = new SKColor(0xD8F0C848);
        CourtLine(painter, camera, [new(-9f, 0f, 20f), new(9f, 0f, 20f)], yellow);
        CourtLine(painter, camera, [new(-4.5f, 0f, 20f), new(-4.5f, 0f, 29.5f)], yellow);
        CourtLine(painter, camera, [new(4.5f, 0f, 19f), new(4.5f, 0f, 29.5f)], new SKColor(0xC8E0605A));
    }

    /// <summary>
    /// Points on a floor arc, steps + 1 of them so that both ends are included. Angle 0 is the +x
    /// side, and growing angles swing towards the viewer because the sine is taken from z. Arc(0,
    /// 23.2, 1.8, 0, 180) starts at (1.8, 23.2), passes (0, 21.4) and ends at (-1.8, 23.2).
    /// </summary>
    private static Vector3[] Arc(float x, float z, float radius, float from, float to)
    {
        const int steps = 36;
        return Enumerable.Range(0, steps + 1).Select(i =>
        {
            var angle = (from + (to - from) * i / steps) * MathF.PI / 180f;
            return new Vector3(x + radius * MathF.Cos(angle), 0f, z - radius * MathF.Sin(angle));
        }).ToArray();
    }

    /// <summary>
    /// Strokes an open line through the points in the order given. It needs at least one point, and
    /// all of them ahead of the eye, since At does not cut. The width is taken once, at the middle
    /// entry (the second of two), so a line does not taper with distance; it never falls below 1.5
    /// pixels.
    /// </summary>
    private static void CourtLine(Painter painter, Camera camera, Vector3[] points, SKColor colour)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(camera.At(points[0]));
        foreach (var p in points.Skip(1))
        {
            builder.LineTo(camera.At(p));
        }
        using var path = builder.Detach();
        var mid = points[points.Length / 2];
        painter.Stroke(path, colour, Math.Max(1.5f, camera.Size(0.05f, mid) * 0.6f));
    }

    /// <summary>Steel trusses across the roof with hanging lamps between them.</summary>
    private static void Trusses(Painter painter, Camera camera)
    {
        var steel = new SKColor(0xFF7E747C);
        foreach (var z in new[] { 24f, 29f, End - 0.3f })
        {
            // The width is measured at x = 0 and used for the whole beam. A 0.25 m chord is about
            // 33 pixels wide at z = 24 and about 19 at z = 29.
            painter.Line(camera.At(Left, Roof - 0.1f, z), camera.At(Right, Roof - 0.1f, z), steel, camera.Size(0.25f, new Vector3(0f, Roof, z)));
            painter.Line(camera.At(Left, Roof - 1.1f, z), camera.At(Right, Roof - 1.1f, z), steel, camera.Size(0.18f, new Vector3(0f, Roof, z)));
            for (var x = Left; x < Right; x += 1f)
            {
                painter.Line(camera.At(x, Roof - 1.1f, z), camera.At(x + 1f, Roof - 0.1f, z), steel, camera.Size(0.08f, new Vector3(0f, Roof, z)));
            }
        }
        foreach (var z in new[] { 21.5f, 26.5f, 31.5f })
        {
            foreach (var x in new[] { -6f, 0f, 6f })
            {
                painter.Line(camera.At(x, Roof, z), camera.At(x, Roof - 1.4f, z), new SKColor(0xFF5E5660), 2f);
                using var shade = camera.Disc(new Vector3(x, Roof - 1.5f, z), 0.35f, Axis.Z);
                painter.Fill(shade, new SKColor(0xFF6E6872));
                painter.Glow(camera.At(x, Roof - 1.6f, z), camera.Size(0.6f, new Vector3(x, Roof, z)), new SKColor(0x90FFF8E8));
            }
        }
    }

    /// <summary>The hoop hanging in front of the stage: frame from the roof, backboard, orange ring and net.</summary>
    private static void Backboard(Painter painter, Camera camera)
    {
        var frame = new SKColor(0xFF5A5460);
        painter.Line(camera.At(-0.6f, Roof, Hoop + 0.5f), camera.At(-0.6f, 3.95f, Hoop + 0.1f), frame, 5f);
        painter.Line(camera.At(0.6f, Roof, Hoop + 0.5f), camera.At(0.6f, 3.95f, Hoop + 0.1f), frame, 5f);
        painter.Line(camera.At(-0.6f, 6f, Hoop + 0.35f), camera.At(0.6f, 7.5f, Hoop + 0.4f), frame, 3f);
        painter.Line(camera.At(0.6f, 6f, Hoop + 0.35f), camera.At(-0.6f, 7.5f, Hoop + 0.4f), frame, 3f);
        using (var board = camera.FrontRect(-0.9f, 2.9f, 0.9f, 3.95f, Hoop + 0.1f))
        {
            painter.Fill(board, new SKColor(0xE8F4F6F8));
            painter.Stroke(board, new SKColor(0xFF3A3A48), 4f);
        }
        // Must follow the board, whose nearly opaque fill would otherwise hide it.
        using (var target = camera.FrontRect(-0.3f, 3.05f, 0.3f, 3.5f, Hoop + 0.09f))
        {
            painter.Stroke(target, new SKColor(0xFFD04438), 3.5f);
        }
        using (var net = camera.Face(new(-0.23f, 3.05f, Hoop - 0.23f), new(0.23f, 3.05f, Hoop - 0.23f), new(0.13f, 2.65f, Hoop - 0.2f), new(-0.13f, 2.65f, Hoop - 0.2f)))
        {
            painter.Fill(net, new SKColor(0x60FFFFFF));
            painter.Stroke(net, new SKColor(0xC0FFFFFF), 1.5f);
        }
        // Lying across the y axis, the ring projects as a flat ellipse. Its centre is one radius
        // nearer than Hoop, so its back edge touches z = Hoop, 0.1 m short of the board. It comes
        // after the net so that the rim covers the net's top edge.
        using var ring = camera.Disc(new Vector3(0f, 3.05f, Hoop - 0.23f), 0.23f, Axis.Y);
        painter.Stroke(ring, new SKColor(0xFFE0602C), 4f);
    }

    /// <summary>A wire basket cart heaped with balls, and a few balls left on the floor.</summary>
    private static void Balls(Painter painter, Camera camera)
    {
        var heap = new[] { (2.85f, 0.86f, 25.3f), (3.3f, 0.86f, 25.3f), (3.05f, 1.02f, 25.35f), (2.75f, 0.86f, 25f), (3.2f, 0.9f, 25f) };
        // Far balls go first so that nearer ones overlap them; the order comes from the camera's
        // depth, not from z alone, because the view is turned.
        foreach (var (x, y, z) in heap.OrderByDescending(b => camera.Depth(new Vector3(b.Item1, b.Item2, b.Item3))))
        {
            Ball(painter, camera, new Vector3(x, y, z));
        }
        var mesh = new SKColor(0xFF4A4652);
        // The heap's nearest surface is at z = 24.88, just behind this panel at 24.8, so the
        // half-clear mesh is painted over the balls.
        using (var front = camera.FrontRect(2.55f, 0.15f, 3.55f, 0.9f, 24.8f))
        {
            painter.Fill(front, new SKColor(0x90585460));
            painter.Stroke(front, mesh, 3f);
        }
        // The limit is slightly past the edge at 3.55 so that rounding in the repeated additions
        // cannot drop the ninth and last wire. The loop below does the same at 0.9.
        for (var x = 2.55f; x <= 3.56f; x += 0.125f)
        {
            painter.Line(camera.At(x, 0.15f, 24.8f), camera.At(x, 0.9f, 24.8f), mesh.Alpha(0.7f), 1.2f);
        }
        for (var y = 0.15f; y <= 0.91f; y += 0.125f)
        {
            painter.Line(camera.At(2.55f, y, 24.8f), camera.At(3.55f, y, 24.8f), mesh.Alpha(0.7f), 1.2f);
        }
        foreach (var x in new[] { 2.65f, 3.45f })
        {
            painter.Circle(camera.At(x, 0.06f, 24.8f), camera.Size(0.06f, new Vector3(x, 0f, 24.8f)), new SKColor(0xFF2E2C34));
        }
        Ball(painter, camera, new Vector3(1.9f, 0.12f, 22.2f));
        Ball(painter, camera, new Vector3(-2.2f, 0.12f, 24.6f));
    }

    /// <summary>
    /// Draws a ball of 0.12 m radius, scaled by its depth: the one at z = 22.2 comes out about 23
    /// pixels in radius.
    /// </summary>
    private static void Ball(Painter painter, Camera camera, Vector3 centre)
    {
        var at = camera.At(centre);
        var r = camera.Size(0.12f, centre);
        // A ball on the floor has its centre at 0.12, while the heap starts at 0.86, so only floor
        // balls get a shadow. It reaches 1.5 radii right but 1.2 left, leaning away from the
        // windows on the left wall.
        if (centre.Y < 0.2f)
        {
            using var shadow = Shapes.Oval(new SKRect(at.X - r * 1.2f, at.Y + r * 0.6f, at.X + r * 1.5f, at.Y + r * 1.1f));
            painter.Soft(shadow, new SKColor(0x603A2420), 3f);
        }
        using var ball = Shapes.Circle(at, r);
        painter.Radial(ball, new SKPoint(at.X - r * 0.35f, at.Y - r * 0.4f), r * 1.4f, [new SKColor(0xFFF09A5C), new SKColor(0xFFC45E34), new SKColor(0xFF8A3E2C)], [0f, 0.6f, 1f]);
        painter.Line(new SKPoint(at.X - r, at.Y), new SKPoint(at.X + r, at.Y), new SKColor(0xFF3A2420), 1.5f);
        painter.Line(new SKPoint(at.X, at.Y - r), new SKPoint(at.X, at.Y + r), new SKColor(0xFF3A2420), 1.5f);
    }
}
