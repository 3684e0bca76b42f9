using System.Numerics;
using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>
/// The boxes that make up a room's furniture, drawn far to near (by the distance from the eye to the
/// nearest point of each box) so that nearer pieces cover farther ones.
/// </summary>
internal sealed class Props
{
    private readonly List<(Vector3 Min, Vector3 Max, Shades Shades, bool CastsShadow)> boxes = new();

    public void Add(Vector3 min, Vector3 max, Shades shades, bool castsShadow = true) => boxes.Add((min, max, shades, castsShadow));

    /// <summary>The outline of the shadows that the boxes throw on the plane y = floor, in picture space.</summary>
    public SKPath Shadows(Camera camera, Sunlight sun, float floor)
    {
        using var shadows = Shapes.Union(boxes
            .Where(b => b.CastsShadow && b.Min.Y > floor - 0.01f)
            .Select(b => Shadow(camera, sun, floor, b.Min, b.Max)));
        return shadows.Simplify();
    }

    public void Draw(Painter painter, Camera camera, Sunlight? sun = null)
    {
        foreach (var box in boxes.OrderByDescending(b => Vector3.Distance(camera.Eye, Vector3.Clamp(camera.Eye, b.Min, b.Max))))
        {
            painter.Box(camera, box.Min, box.Max, box.Shades, sun);
        }
    }

    /// <summary>The box's shadow outline worked out on the floor itself, so parts behind the eye are cut cleanly.</summary>
    private static SKPath Shadow(Camera camera, Sunlight sun, float floor, Vector3 min, Vector3 max)
    {
        var onFloor = Corners(min, max).Select(c => sun.Hit(c, Axis.Y, floor)).Select(p => new SKPoint(p.X, p.Z));
        return camera.Face(Shapes.HullPoints(onFloor).Select(p => new Vector3(p.X, floor, p.Y)).ToArray());
    }

    private static IEnumerable<Vector3> Corners(Vector3 min, Vector3 max)
    {
        for (var i = 0; i < 8; i++)
        {
            yield return new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
        }
    }
}
