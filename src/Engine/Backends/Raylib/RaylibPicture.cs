using System.Numerics;
using FiveDays.Engine.Graphics;
using Raylib_cs;
using RectangleF = System.Drawing.RectangleF;
using Rl = Raylib_cs.Raylib;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// The window's picture, kept in a texture of the window's size: a frame that changes a small part
/// redraws only that part into it. A whole picture is copied to the window and swapped in; where the
/// window can show a part of its back buffer, a changed part is copied and shown alone.
/// </summary>
internal sealed class RaylibPicture : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;
    private RenderTexture2D? target;
    // Asked once the window's context is there, at the first showing.
    private Lazy<GlxSubBuffer?>? subBuffer;
    private bool backHoldsPicture;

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
                var part = WholePixels(wanted);
                Rl.BeginScissorMode((int)part.X, (int)part.Y, (int)part.Width, (int)part.Height);
                Rl.ClearBackground(Raylib_cs.Color.Black);
                Rl.EndScissorMode();
                renderer.Draw(list, Matrix3x2.Identity, width, height, part);
            }
        }
        Rl.EndTextureMode();
        return !resized;
    }

    /// <summary>
    /// Shows the picture in the window, only the parts in <paramref name="areas"/> (window pixels, as
    /// last drawn) where the window can show parts, or all of it when null.
    /// </summary>
    public void Present(List<RectangleF>? areas)
    {
        if (target is not { } picture)
        {
            return;
        }
        Rl.BeginDrawing();
        Rlgl.DrawRenderBatchActive();
        // A straight copy of the pixels, cheaper than drawing the picture as a texture: no sampling and
        // no blending, and the two buffers, of one size, both run bottom up.
        Rlgl.BindFramebuffer(ReadFramebuffer, picture.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        var (width, height) = (picture.Texture.Width, picture.Texture.Height);
        subBuffer ??= new Lazy<GlxSubBuffer?>(GlxSubBuffer.ForCurrentContext);
        if (areas is null || subBuffer.Value is not { } parts)
        {
            // The whole picture is shown by a swap, in step with the screen where the driver waits for it.
            BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
            Rlgl.BindFramebuffer(ReadFramebuffer, 0);
            Rl.EndDrawing();
            backHoldsPicture = false;
            return;
        }
        // Parts are copied to the screen from the back buffer, which is not swapped, so it keeps the
        // picture for the next parts; after a swap it holds nothing, and takes the whole picture once.
        if (backHoldsPicture)
        {
            foreach (var area in areas)
            {
                var (x, y, w, h) = FromBottom(WholePixels(area), height);
                BlitFramebuffer(x, y, w, h, x, y, w, h, ColorBufferBit);
            }
        }
        else
        {
            BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
            backHoldsPicture = true;
        }
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        foreach (var area in areas)
        {
            var (x, y, w, h) = FromBottom(WholePixels(area), height);
            parts.Copy(x, y, w, h);
        }
        // What the swap at the end of a drawing would have done besides.
        Rl.PollInputEvents();
    }

    /// <summary>Whole pixels around an area, so that what is cleared, drawn again and shown are the same.</summary>
    private static RectangleF WholePixels(RectangleF area)
    {
        var left = MathF.Floor(area.Left);
        var top = MathF.Floor(area.Top);
        return new RectangleF(left, top, MathF.Ceiling(area.Right) - left, MathF.Ceiling(area.Bottom) - top);
    }

    /// <summary>A window rectangle (y down) in GL pixels (y up).</summary>
    private static (int X, int Y, int Width, int Height) FromBottom(RectangleF part, int height) =>
        ((int)part.X, height - (int)part.Bottom, (int)part.Width, (int)part.Height);

    // The binding's own Rlgl.BlitFramebuffer leaves out the native function's arguments.
    [System.Runtime.InteropServices.DllImport(Rl.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    public void Dispose()
    {
        if (target is { } picture)
        {
            Rl.UnloadRenderTexture(picture);
            target = null;
        }
    }
}
