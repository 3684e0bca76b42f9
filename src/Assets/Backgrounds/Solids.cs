/*
 * Draws a box by comparing the eye with its extent on each axis and painting the face on the eye's
 * side. That makes three faces at most, and none on an axis where the eye lies within the box's
 * span. Box picks the path, shade and light test, and Face paints the result and adds sunlight
 * where it falls.
 */
using System.Numerics;
using SkiaSharp;

namespace FiveDays.Assets.Backgrounds;

/// <summary>Axis-aligned boxes, the building block of furniture, drawn with only the faces the eye sees.</summary>
internal static class Solids
{
    /// <summary>Draws the box; with sunlight, faces turned to the light get their lit patches.</summary>
    public static void Box(this Painter painter, Camera camera, Vector3 min, Vector3 max, Shades shades, Sunlight? sun = null)
    {
        var eye = camera.Eye;
        // Without a sun the direction is zero, so each light test below fails.
        var light = sun?.Direction ?? Vector3.Zero;
        // Light travelling toward +z strikes the min.Z face, hence light.Z > 0 here and the
        // opposite sign for max.Z; the other axes work alike.
        if (eye.Z < min.Z)
        {
            Face(painter, camera, camera.FrontRect(min.X, min.Y, max.X, max.Y, min.Z), shades.Front, sun, light.Z > 0, Axis.Z, min.Z);
        }
        else if (eye.Z > max.Z)
        {
            Face(painter, camera, camera.FrontRect(min.X, min.Y, max.X, max.Y, max.Z), shades.Front, sun, light.Z < 0, Axis.Z, max.Z);
        }
        if (eye.X < min.X)
        {
            Face(painter, camera, camera.SideRect(min.X, min.Y, max.Y, min.Z, max.Z), shades.Left, sun, light.X > 0, Axis.X, min.X);
        }
        else if (eye.X > max.X)
        {
            Face(painter, camera, camera.SideRect(max.X, min.Y, max.Y, min.Z, max.Z), shades.Right, sun, light.X < 0, Axis.X, max.X);
        }
        if (eye.Y > max.Y)
        {
            Face(painter, camera, camera.FlatRect(min.X, max.X, max.Y, min.Z, max.Z), shades.Top, sun, light.Y < 0, Axis.Y, max.Y);
        }
        else if (eye.Y < min.Y)
        {
            Face(painter, camera, camera.FlatRect(min.X, max.X, min.Y, min.Z, max.Z), shades.Bottom, sun, light.Y > 0, Axis.Y, min.Y);
        }
    }

    private static void Face(Painter painter, Camera camera, SKPath face, SKColor color, Sunlight? sun, bool facesLight, Axis axis, float value)
    {
        using (face)
        {
            painter.Fill(face, color);
            // facesLight also means the direction is not zero along this axis, by which Sunlight
            // divides.
            if (sun is not null && facesLight)
            {
                sun.Light(painter, camera, face, axis, value);
            }
        }
    }
}
