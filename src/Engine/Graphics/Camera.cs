using System.Numerics;

namespace FiveDays.Engine.Graphics;

/// <summary>
/// The orthographic main camera. It shows <see cref="OrthographicSize"/> × 2 world units across the
/// height of the game's picture (10 by default, so one unit is 192 reference pixels), centred on its position.
/// </summary>
public sealed class Camera
{
    private readonly Screen screen;

    internal Camera(Screen screen)
    {
        this.screen = screen;
    }

    public Vector3 Position { get; set; } = new(0f, 0f, -10f);

    /// <summary>Half the shown height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>World units per reference pixel.</summary>
    public float UnitsPerReferencePixel => OrthographicSize * 2f / Screen.ReferenceHeight;

    /// <summary>A screen point (pixels, origin bottom left) to the world; z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 screenPoint)
    {
        var reference = screen.ScreenToReference(new Vector2(screenPoint.X, screenPoint.Y));
        var units = UnitsPerReferencePixel;
        return new Vector3(
            Position.X + (reference.X - Screen.ReferenceWidth / 2f) * units,
            Position.Y + (reference.Y - Screen.ReferenceHeight / 2f) * units,
            Position.Z + screenPoint.Z);
    }

    public Vector3 WorldToScreen(Vector3 world)
    {
        var units = UnitsPerReferencePixel;
        var reference = new Vector2(
            (world.X - Position.X) / units + Screen.ReferenceWidth / 2f,
            (world.Y - Position.Y) / units + Screen.ReferenceHeight / 2f);
        var point = screen.ReferenceToScreen(reference);
        return new Vector3(point.X, point.Y, world.Z - Position.Z);
    }

    /// <summary>The affine map from world x/y to screen pixels.</summary>
    public Matrix3x2 WorldToScreenMatrix()
    {
        var pixels = screen.Scale / UnitsPerReferencePixel;
        var centre = screen.ReferenceToScreen(new Vector2(Screen.ReferenceWidth / 2f, Screen.ReferenceHeight / 2f));
        return Matrix3x2.CreateTranslation(-Position.X, -Position.Y) * Matrix3x2.CreateScale(pixels) * Matrix3x2.CreateTranslation(centre);
    }
}
