/*
 * Fills part of a textured rectangle as a fan of triangles that share its centre. Draw collects
 * clockwise offsets from a start angle, sorts them, and has Edge turn each into an outline point.
 * Each neighbouring pair of points makes one triangle, with Uv giving its texture coordinates.
 * Angles and points stay in local space, where y points up, and only the positions sent to the
 * quad drawer go through the transform.
 */
using System.Numerics;
using Color = FiveDays.Engine.Graphics.Color;
using RectangleF = System.Drawing.RectangleF;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>Draws the share of a rectangle swept clockwise around its centre, starting at the bottom, right, top or left.</summary>
internal static class RadialFill
{
    public static void Draw(uint textureId, in Matrix3x2 transform, RectangleF local, RectangleF uv, Color color, float amount, int origin)
    {
        var centre = new Vector2(local.X + local.Width / 2f, local.Y + local.Height / 2f);
        var start = origin switch
        {
            1 => 0f,
            2 => MathF.PI / 2f,
            3 => MathF.PI,
            _ => -MathF.PI / 2f,
        };
        var sweep = amount * MathF.Tau;
        // Six is the most it can hold: the start, four corners and the end of the sweep.
        Span<float> angles = stackalloc float[6];
        var count = 0;
        angles[count++] = 0f;
        // Each corner the sweep passes becomes a vertex, so the outline follows the rectangle exactly.
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(local.Right, local.Bottom), new(local.Left, local.Bottom), new(local.Left, local.Top), new(local.Right, local.Top)])
        {
            var clockwise = Wrap(start - MathF.Atan2(corner.Y - centre.Y, corner.X - centre.X));
            if (clockwise > 0f && clockwise < sweep)
            {
                angles[count++] = clockwise;
            }
        }
        angles[count++] = sweep;
        // Corners are found in a fixed order, not in sweep order. On a square with amount 0.5 and
        // origin 0, they give 135° then 45°; sorting yields 0°, 45°, 135°, 180°, so three
        // triangles.
        angles[..count].Sort();
        var previous = Edge(local, centre, start - angles[0]);
        for (var i = 1; i < count; i++)
        {
            var next = Edge(local, centre, start - angles[i]);
            RaylibQuads.Triangle(
                textureId,
                Vector2.Transform(centre, transform), Uv(local, uv, centre),
                Vector2.Transform(previous, transform), Uv(local, uv, previous),
                Vector2.Transform(next, transform), Uv(local, uv, next),
                color);
            previous = next;
        }
    }

    private static float Wrap(float angle)
    {
        angle %= MathF.Tau;
        // The remainder keeps the sign of the angle, so -45° becomes 315° here.
        return angle < 0f ? angle + MathF.Tau : angle;
    }

    /// <summary>Where a ray from the centre at that angle (counter-clockwise from +x, y up) leaves the rectangle.</summary>
    private static Vector2 Edge(RectangleF rect, Vector2 centre, float angle)
    {
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var halfWidth = rect.Width / 2f;
        var halfHeight = rect.Height / 2f;
        // An axis the ray hardly moves along gets a huge scale, so the other side wins the Min
        // below.
        var scaleX = MathF.Abs(direction.X) > 1e-6f ? halfWidth / MathF.Abs(direction.X) : float.MaxValue;
        var scaleY = MathF.Abs(direction.Y) > 1e-6f ? halfHeight / MathF.Abs(direction.Y) : float.MaxValue;
        return centre + direction * MathF.Min(scaleX, scaleY);
    }

    private static Vector2 Uv(RectangleF local, RectangleF uv, Vector2 point)
    {
        var u = (point.X - local.Left) / local.Width;
        // Measured down from Bottom, the largest y and so the upper edge here, which maps to
        // uv.Top.
        var v = (local.Bottom - point.Y) / local.Height;
        return new Vector2(uv.Left + u * uv.Width, uv.Top + v * uv.Height);
    }
}
