using System.Numerics;
using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// A level pinhole camera: world metres (x right, y up, z away) to picture pixels. It may turn
/// about the vertical by <paramref name="Yaw"/> degrees (positive to the right), which gives the
/// two vanishing points of a corner view; verticals stay vertical. <paramref name="Vanish"/> is the
/// picture point straight ahead, so its height is the horizon.
/// </summary>
internal readonly record struct Camera(Vector3 Eye, float Focal, SKPoint Vanish, float Yaw = 0f)
{
    private const float Near = 0.05f;

    private Vector3 View(Vector3 p)
    {
        var angle = Yaw * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(angle);
        var d = p - Eye;
        return new Vector3(d.X * cos - d.Z * sin, d.Y, d.X * sin + d.Z * cos);
    }

    private SKPoint Project(Vector3 v) => new(Vanish.X + Focal * v.X / v.Z, Vanish.Y - Focal * v.Y / v.Z);

    public SKPoint At(float x, float y, float z) => At(new Vector3(x, y, z));

    public SKPoint At(Vector3 p) => Project(View(p));

    /// <summary>How far ahead of the eye the point lies; far things are drawn first.</summary>
    public float Depth(Vector3 p) => View(p).Z;

    /// <summary>Pixels that a length of metres spans, seen face-on at the point's depth.</summary>
    public float Size(float metres, Vector3 at) => Focal * metres / View(at).Z;

    /// <summary>A polygon through the projected corners, cut where it passes behind the eye.</summary>
    public SKPath Face(params ReadOnlySpan<Vector3> corners)
    {
        var points = new List<SKPoint>(corners.Length + 2);
        for (var i = 0; i < corners.Length; i++)
        {
            var a = View(corners[i]);
            var b = View(corners[(i + 1) % corners.Length]);
            if (a.Z >= Near)
            {
                points.Add(Project(a));
            }
            if ((a.Z >= Near) != (b.Z >= Near))
            {
                points.Add(Project(Vectors.Lerp(a, b, (Near - a.Z) / (b.Z - a.Z))));
            }
        }
        return points.Count >= 3 ? Shapes.Poly(points.ToArray()) : new SKPath();
    }

    /// <summary>A round shape of that radius lying in the plane across the axis, such as a wall clock.</summary>
    public SKPath Disc(Vector3 centre, float radius, Axis across, int segments = 40)
    {
        var corners = new Vector3[segments];
        for (var i = 0; i < segments; i++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / segments);
            corners[i] = centre + across switch
            {
                Axis.X => new Vector3(0f, sin * radius, cos * radius),
                Axis.Y => new Vector3(cos * radius, 0f, sin * radius),
                _ => new Vector3(cos * radius, sin * radius, 0f),
            };
        }
        return Face(corners);
    }

    /// <summary>The rectangle x0..x1 × y0..y1 on the plane of constant z.</summary>
    public SKPath FrontRect(float x0, float y0, float x1, float y1, float z) =>
        Face(new(x0, y0, z), new(x1, y0, z), new(x1, y1, z), new(x0, y1, z));

    /// <summary>The rectangle y0..y1 × z0..z1 on the plane of constant x (a side wall).</summary>
    public SKPath SideRect(float x, float y0, float y1, float z0, float z1) =>
        Face(new(x, y0, z0), new(x, y0, z1), new(x, y1, z1), new(x, y1, z0));

    /// <summary>The rectangle x0..x1 × z0..z1 on the plane of constant y (floor, ceiling, table top).</summary>
    public SKPath FlatRect(float x0, float x1, float y, float z0, float z1) =>
        Face(new(x0, y, z0), new(x1, y, z0), new(x1, y, z1), new(x0, y, z1));
}
