using System.Numerics;
using FiveDays.Engine.Graphics;
using Raylib_cs;
using RectangleF = System.Drawing.RectangleF;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// The window's picture, kept in a texture of the window's size: a frame that changes a small part
/// redraws only that part into it, and every presented frame copies the whole of it to the window,
/// whose own buffers hold nothing from one frame to the next.
/// </summary>
internal sealed class RaylibPicture : IDisposable
{
    private RenderTexture2D? target;

    /// <summary>Draws <paramref name="list"/> into the picture, only inside <paramref name="areas"/> (window pixels), or all of it when null.</summary>
    /// <returns>False when the picture had to be made anew at another size, so the whole of it was drawn.</returns>
    public bool Draw(RaylibRenderer renderer, DrawList list, int width, int height, List<RectangleF>? areas)
    {
        var resized = false;
        if (target is not { } current || current.Texture.Width != width || current.Texture.Height != height)
        {
            if (target is { } old)
            {
                Rl.UnloadRenderTexture(old);
            }
            target = Rl.LoadRenderTexture(width, height);
            areas = null;
            resized = true;
        }
        Rl.BeginTextureMode(target.Value);
        if (areas is null)
        {
            Rl.ClearBackground(Raylib_cs.Color.Black);
            renderer.Draw(list, Matrix3x2.Identity, width, height);
        }
        else
        {
            foreach (var wanted in areas)
            {
                // Whole pixels, so that what is cleared and what is drawn again are the same.
                var left = MathF.Floor(wanted.Left);
                var top = MathF.Floor(wanted.Top);
                var part = new RectangleF(left, top, MathF.Ceiling(wanted.Right) - left, MathF.Ceiling(wanted.Bottom) - top);
                Rl.BeginScissorMode((int)part.X, (int)part.Y, (int)part.Width, (int)part.Height);
                Rl.ClearBackground(Raylib_cs.Color.Black);
                Rl.EndScissorMode();
                renderer.Draw(list, Matrix3x2.Identity, width, height, part);
            }
        }
        Rl.EndTextureMode();
        return !resized;
    }

    /// <summary>Shows the picture in the window: one opaque copy, then the buffers swap.</summary>
    public void Present()
    {
        if (target is not { } picture)
        {
            return;
        }
        Rl.BeginDrawing();
        // Copied as it is: blending would darken whatever the picture's own blending left not quite opaque.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var size = new Vector2(picture.Texture.Width, picture.Texture.Height);
        // A render texture's rows run bottom up.
        Rl.DrawTextureRec(picture.Texture, new Rectangle(0, 0, size.X, -size.Y), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rl.EndDrawing();
    }

    public void Dispose()
    {
        if (target is { } picture)
        {
            Rl.UnloadRenderTexture(picture);
            target = null;
        }
    }
}
