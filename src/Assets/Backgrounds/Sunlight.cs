using System.Numerics;
using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// Parallel light entering through openings (window panes given by their four corners). It knows
/// where the light falls on any axis-aligned plane, so floors, walls and furniture faces get their
/// lit patches in true perspective.
/// </summary>
internal sealed class Sunlight(Vector3 direction, SKColor color, IReadOnlyList<Vector3[]> openings)
{
    public Vector3 Direction => direction;

    public SKColor Color => color;

    /// <summary>Where a ray from <paramref name="from"/> along the light meets the plane of that axis and value.</summary>
    public Vector3 Hit(Vector3 from, Axis axis, float value)
    {
        var t = (value - Component(from, axis)) / Component(direction, axis);
        return from + direction * t;
    }

    /// <summary>The lit patches on one plane, in picture space.</summary>
    public SKPath On(Camera camera, Axis axis, float value)
    {
        return Shapes.Union(openings
            .Where(opening => (value - Component(opening[0], axis)) / Component(direction, axis) > 0f)
            .Select(opening => camera.Face(opening.Select(corner => Hit(corner, axis, value)).ToArray())));
    }

    /// <summary>Brightens whatever is drawn inside the path where it catches the light on that plane.</summary>
    public void Light(Painter painter, Camera camera, SKPath surface, Axis axis, float value, float strength = 1f)
    {
        using var patches = On(camera, axis, value);
        painter.Canvas.Save();
        painter.Canvas.ClipPath(patches, antialias: true);
        painter.Fill(surface, color.Alpha(color.Alpha / 255f * strength), SKBlendMode.Screen);
        painter.Canvas.Restore();
    }

    /// <summary>The hazy beams from each opening down to the plane y = floor; beams that would pass round the eye are left out.</summary>
    public void Shafts(Painter painter, Camera camera, float floor, float alpha, float nearest)
    {
        foreach (var opening in openings.Where(o => o.All(corner => camera.Depth(corner) > nearest && camera.Depth(Hit(corner, Axis.Y, floor)) > nearest)))
        {
            var corners = opening.Concat(opening.Select(corner => Hit(corner, Axis.Y, floor))).Select(camera.At).ToArray();
            using var hull = Shapes.Hull(corners);
            var top = Centre(corners.AsSpan(0, 4));
            var bottom = Centre(corners.AsSpan(4, 4));
            painter.Linear(hull, top, bottom, [color.Alpha(alpha), color.Alpha(alpha * 0.45f), color.Alpha(0f)], [0f, 0.6f, 1f], SKBlendMode.Screen);
        }
    }

    /// <summary>Specks of dust drifting in the beams, small and soft.</summary>
    public void Motes(Painter painter, Camera camera, Random random, int count, float floor)
    {
        for (var i = 0; i < count; i++)
        {
            var opening = openings[random.Next(openings.Count)];
            var u = random.NextSingle();
            var v = random.NextSingle();
            var start = Vectors.Lerp(Vectors.Lerp(opening[0], opening[1], u), Vectors.Lerp(opening[3], opening[2], u), v);
            var end = Hit(start, Axis.Y, floor);
            var at = camera.At(Vectors.Lerp(start, end, 0.1f + random.NextSingle() * 0.8f));
            painter.Glow(at, 2f + random.NextSingle() * 5f, new SKColor(0xFFFFF4DC).Alpha(0.35f + random.NextSingle() * 0.4f));
        }
    }

    private static SKPoint Centre(ReadOnlySpan<SKPoint> points)
    {
        var sum = SKPoint.Empty;
        foreach (var p in points)
        {
            sum += p;
        }
        return new SKPoint(sum.X / points.Length, sum.Y / points.Length);
    }

    private static float Component(Vector3 v, Axis axis) => axis switch
    {
        Axis.X => v.X,
        Axis.Y => v.Y,
        _ => v.Z,
    };
}
