using System.Numerics;
using Raylib_cs;
using Color = FiveDays.Engine.Graphics.Color;
using RectangleF = System.Drawing.RectangleF;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>Textured quads and triangles through the batch renderer, in target pixels (y down).</summary>
internal static class RaylibQuads
{
    /// <summary>The batch's plain white texture, for untextured shapes.</summary>
    public static uint White => Rlgl.GetTextureIdDefault();

    /// <summary>
    /// Draws a local rectangle (y up) mapped by <paramref name="transform"/>, showing the texture area
    /// <paramref name="uv"/> (normalised, v down).
    /// </summary>
    public static void Draw(uint textureId, in Matrix3x2 transform, RectangleF local, RectangleF uv, Color color)
    {
        var topLeft = Vector2.Transform(new Vector2(local.Left, local.Bottom), transform);
        var bottomLeft = Vector2.Transform(new Vector2(local.Left, local.Top), transform);
        var bottomRight = Vector2.Transform(new Vector2(local.Right, local.Top), transform);
        var topRight = Vector2.Transform(new Vector2(local.Right, local.Bottom), transform);
        Corners(textureId, topLeft, bottomLeft, bottomRight, topRight, uv, color);
    }

    /// <summary>Draws four corners given in target pixels, counter-clockwise from the top left.</summary>
    public static void Corners(uint textureId, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, RectangleF uv, Color color)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(color);
        Rlgl.TexCoord2f(uv.Left, uv.Top);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(uv.Left, uv.Bottom);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(uv.Right, uv.Bottom);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(uv.Right, uv.Top);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One triangle with per-corner texture coordinates.</summary>
    public static void Triangle(uint textureId, Vector2 a, Vector2 uvA, Vector2 b, Vector2 uvB, Vector2 c, Vector2 uvC, Color color)
    {
        // Back faces are culled, so wind every triangle the way the quads are wound.
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0f)
        {
            (b, uvB, c, uvC) = (c, uvC, b, uvB);
        }
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(color);
        // The quad batch draws a triangle when the last corner repeats.
        Rlgl.TexCoord2f(uvA.X, uvA.Y);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(uvB.X, uvB.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(uvC.X, uvC.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(uvC.X, uvC.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void SetColor(Color color) =>
        Rlgl.Color4ub(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
