/*
 * Turns a list of unit starts and one length into both the window openings and their picture.
 * Panes gives the openings as world corners, used by the scene for its sunlight and by Draw to cut
 * out the sky, so light and glass agree. Draw then works outwards into the room: frames, sky, sill
 * and rail, glow, and last the curtains. The starts must be in ascending order with at least one
 * entry, as the first, the last and the gaps between neighbours are used.
 */
using System.Numerics;
using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// The classroom's wall of sliding aluminium windows on a side wall (plane x = const): units of two
/// panes with a transom above, a sill, gathered cream curtains between the units, the sky behind.
/// </summary>
internal static class ClassroomWindows
{
    /// <summary>
    /// Heights in metres; the 8 cm between Top and TransomBottom is left as frame.
    /// </summary>
    private const float Sill = 0.92f, Top = 2.55f, TransomBottom = 2.63f, TransomTop = 2.9f;

    /// <summary>The glass openings, four corners each, for the units starting at each z and that long.</summary>
    public static IReadOnlyList<Vector3[]> Panes(float wall, IReadOnlyList<float> starts, float length)
    {
        var panes = new List<Vector3[]>();
        foreach (var z0 in starts)
        {
            // Two panes with a 4 cm bar between them: a unit from 1.0, 2.3 long, gives 1.05 to
            // 2.13 and 2.17 to 3.25, each with a transom opening above.
            var mid = z0 + length / 2f;
            foreach (var (a, b) in new[] { (z0 + 0.05f, mid - 0.02f), (mid + 0.02f, z0 + length - 0.05f) })
            {
                panes.Add(Opening(wall, Sill + 0.04f, Top, a, b));
                panes.Add(Opening(wall, TransomBottom, TransomTop, a, b));
            }
        }
        return panes;
    }

    public static void Draw(Painter painter, Camera camera, float wall, IReadOnlyList<float> starts, float length, SKPoint sunAt, Sky sky, Random random, bool curtains = true)
    {
        // Points from the wall to the side the eye is on, so sill, rail and curtains stand inside
        // the room on a left or a right wall.
        var inward = camera.Eye.X > wall ? 1f : -1f;
        var frame = new SKColor(0xFF9A949A);
        foreach (var z0 in starts)
        {
            // The unit is filled solid; the frame is what remains after the sky is painted over
            // the openings.
            using var unit = camera.SideRect(wall, Sill, TransomTop + 0.05f, z0, z0 + length);
            painter.Fill(unit, frame);
        }

        // One joined shape as the clip lets the sky be painted once, running on unbroken from pane
        // to pane.
        using var glass = Shapes.Union(Panes(wall, starts, length).Select(pane => camera.Face(pane)));
        painter.Canvas.Save();
        painter.Canvas.ClipPath(glass, antialias: true);
        sky.Paint(painter, glass.Bounds, camera.Vanish.Y, sunAt, random);
        painter.Canvas.Restore();

        var sill = Shades.Of(new SKColor(0xFFC8C2C0), new SKColor(0xFF8A8288));
        var rail = Shades.Of(new SKColor(0xFFB9B3B0), new SKColor(0xFF7C767C));
        var near = starts[0] - 0.3f;
        var far = starts[^1] + length + 0.3f;
        painter.Box(camera, Min(wall, 0f, Sill - 0.04f, near, inward, 0.14f), Max(wall, 0f, Sill, far, inward, 0.14f), sill);
        painter.Box(camera, Min(wall, 0.12f, TransomTop + 0.08f, near, inward, 0.15f), Max(wall, 0.12f, TransomTop + 0.11f, far, inward, 0.15f), rail);

        // Done after the clip is lifted, so the light bleeds over the frames and the wall around
        // them.
        painter.Soft(glass, sky.Spill(0.3f), 22f, SKBlendMode.Screen);
        painter.Glow(sunAt, 620f, sky.Spill(0.32f));

        if (!curtains)
        {
            return;
        }
        // Curtains hang just outside both ends and in the middle of each gap: starts 1.0, 3.6 and
        // 6.2 with length 2.3 give 0.9, 3.45, 6.05 and 8.6.
        var bunches = new List<float> { starts[0] - 0.1f };
        for (var i = 1; i < starts.Count; i++)
        {
            bunches.Add((starts[i - 1] + length + starts[i]) / 2f);
        }
        bunches.Add(starts[^1] + length + 0.1f);
        // Farthest first, so a nearer curtain overlaps the one behind it.
        foreach (var z in bunches.OrderByDescending(z => camera.Depth(new Vector3(wall, 1.5f, z))))
        {
            Curtain(painter, camera, wall + inward * 0.1f, z, sky.Glow, random);
        }
    }

    /// <summary>A gathered curtain hanging at (x, z): pleats of two tones with a glowing edge where the light comes through.</summary>
    private static void Curtain(Painter painter, Camera camera, float x, float z, SKColor glow, Random random)
    {
        const float half = 0.22f, pleats = 6;
        var light = new SKColor(0xFFEFDCC2);
        var dark = new SKColor(0xFFC7AE9A);
        var step = 2f * half / pleats;
        for (var i = 0; i < pleats; i++)
        {
            var z0 = z - half + i * step;
            // Each pleat gets its own hem height, 0.78 to 0.84, so the lower edge is uneven.
            var hem = 0.78f + random.NextSingle() * 0.06f;
            using var pleat = camera.Face(new(x, hem, z0), new(x, hem + 0.03f, z0 + step), new(x, TransomTop + 0.08f, z0 + step), new(x, TransomTop + 0.08f, z0));
            // Every other pleat reverses its gradient, so neighbours meet in the same tone and
            // read as folds, not stripes.
            painter.Linear(pleat, camera.At(x, 2f, z0), camera.At(x, 2f, z0 + step), i % 2 == 0 ? [light, dark] : [dark, light]);
        }
        using var whole = camera.SideRect(x, 0.8f, TransomTop + 0.08f, z - half, z + half);
        painter.Soft(whole, glow.Alpha(0.28f), 10f, SKBlendMode.Screen);
    }

    /// <summary>
    /// The corners go round the opening in order; swapping two would make the outline cross itself.
    /// </summary>
    private static Vector3[] Opening(float x, float y0, float y1, float z0, float z1) =>
        [new(x, y0, z0), new(x, y0, z1), new(x, y1, z1), new(x, y1, z0)];

    /// <summary>
    /// With inward at -1 the far side has the smaller x, so Min and Max sort the two: wall 3.6 and
    /// depth 0.14 give 3.46 and 3.6.
    /// </summary>
    private static Vector3 Min(float wall, float offset, float y, float z, float inward, float depth) =>
        new(Math.Min(wall + inward * offset, wall + inward * (offset + depth)), y, z);

    private static Vector3 Max(float wall, float offset, float y, float z, float inward, float depth) =>
        new(Math.Max(wall + inward * offset, wall + inward * (offset + depth)), y, z);
}
