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
    public bool Draw(RaylibRenderer renderer, DrawList list, int width, int height, UploadDetail detail, List<RectangleF>? areas)
    {
        var resized = false;
        if (target is not { } current || current.Texture.Width != width || current.Texture.Height != height)
        {
            if (target is { } old)
            {
                Rl.UnloadRenderTexture(old);
            }
            target = ColourTarget.Load(width, height);
            areas = null;
            resized = true;
        }
        Rl.BeginTextureMode(target.Value);
        if (areas is null)
        {
            Rl.ClearBackground(Raylib_cs.Color.Black);
            renderer.Draw(list, Matrix3x2.Identity, width, height, detail);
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
                renderer.Draw(list, Matrix3x2.Identity, width, height, detail, part);
            }
        }
        Rl.EndTextureMode();
        return !resized;
    }

    /// <summary>Shows the picture in the window: one copy, then the buffers swap.</summary>
    public void Present()
    {
        if (target is not { } picture)
        {
            return;
        }
        Rl.BeginDrawing();
        Rlgl.DrawRenderBatchActive();
        // A straight copy of the pixels, cheaper than drawing the picture as a texture: no sampling and
        // no blending, and the two buffers, of one size, both run bottom up.
        FramebufferCopy.Rows(picture.Id, 0, picture.Texture.Width, 0, picture.Texture.Height);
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
