using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = FiveDays.Engine.Graphics.Color;
using RectangleF = System.Drawing.RectangleF;

namespace FiveDays.Engine.Backends.Raylib;

/// <summary>
/// Draws a large picture at full detail a band of rows at a time, decoding its file as the bands are
/// drawn, so a screenshot at the reference size never holds the whole picture, decoded or on the GPU.
/// Each band's texture has one row of the next band above and below it, so filtering across a band's
/// edge samples what the whole picture would; the quad is cut along the same edges, so every target
/// pixel is drawn once.
/// </summary>
internal sealed unsafe class PictureStrips : IDisposable
{
    /// <summary>The rows each band draws.</summary>
    public const int Rows = 64;

    // A band's texture: its rows and one more on each side.
    private const int TextureRows = Rows + 2;

    private Texture2D? texture;
    private byte* pixels;

    /// <summary>Whether <paramref name="texture"/> is large enough to be drawn in bands.</summary>
    public static bool Worth(Graphics.Texture texture) => texture.Height > 2 * TextureRows && texture is not Graphics.RenderTexture;

    /// <summary>
    /// Draws the <paramref name="source"/> rows of the picture over <paramref name="local"/> (y up), mapped by
    /// <paramref name="transform"/>; false, having drawn nothing, when its file is not one read a row at a time.
    /// </summary>
    /// <param name="targetHeight">The target's rows: a picture whose rows go down the target is read no further than it shows.</param>
    public bool TryDraw(Graphics.Texture picture, in Matrix3x2 transform, RectangleF local, RectangleF source, Color color, float targetHeight)
    {
        if (local.Width <= 0f || local.Height <= 0f || source.Width <= 0f || source.Height <= 0f
            || source.Left < 0f || source.Top < 0f || source.Right > picture.Width || source.Bottom > picture.Height
            || !RaylibTextures.TryRead(picture, out var file, out var length, out _))
        {
            return false;
        }
        try
        {
            using var rows = Graphics.PngRows.Open(file, length);
            if (rows is null || rows.Width != picture.Width || rows.Height != picture.Height)
            {
                return false;
            }
            Draw(rows, transform, local, source, color, targetHeight);
            return true;
        }
        catch (InvalidDataException)
        {
            // Damaged past its header: drawn whole, it is reported and shows white.
            return false;
        }
        finally
        {
            NativeMemory.Free(file);
        }
    }

    private void Draw(Graphics.PngRows rows, in Matrix3x2 transform, RectangleF local, RectangleF source, Color color, float targetHeight)
    {
        var (width, height, stride) = (rows.Width, rows.Height, rows.Stride);
        var band = Band(width);
        // Local y (up) at a source row: the quad's top edge shows the area's top row.
        float LocalY(float row) => row >= source.Bottom ? local.Top : local.Bottom - (row - source.Top) / source.Height * local.Height;
        var (u0, u1) = (source.Left / width, source.Right / width);
        var upperRow = source.Top;
        var upperLeft = Vector2.Transform(new Vector2(local.Left, local.Bottom), transform);
        var upperRight = Vector2.Transform(new Vector2(local.Right, local.Bottom), transform);
        var (read, bandTop) = (0, 0);
        // Local y runs up, so a picture the right way up has its later rows further down the target.
        var rowsGoDown = transform.M22 < 0f;
        for (var index = (int)(source.Top / Rows); upperRow < source.Bottom; index++)
        {
            if (rowsGoDown && MathF.Min(upperLeft.Y, upperRight.Y) >= targetHeight)
            {
                break;
            }
            var top = Math.Max(index * Rows - 1, 0);
            var end = Math.Min((index + 1) * Rows + 1, height);
            // The rows the band before read past its own (its lower margin) move up rather than being read again.
            var kept = Math.Max(read - top, 0);
            new Span<byte>(pixels + (long)(top - bandTop) * stride, kept * stride).CopyTo(new Span<byte>(pixels, kept * stride));
            bandTop = top;
            for (; read < top; read++)
            {
                rows.Next();
            }
            for (; read < end; read++)
            {
                rows.Next().CopyTo(new Span<byte>(pixels + (long)(read - top) * stride, stride));
            }
            var filled = end - top;
            if (filled < TextureRows)
            {
                // Past the picture's last row, that row again, as the whole picture's edge repeats it.
                new Span<byte>(pixels + (long)(filled - 1) * stride, stride).CopyTo(new Span<byte>(pixels + (long)filled * stride, stride));
            }
            var lowerRow = MathF.Min((index + 1) * Rows, source.Bottom);
            var lowerLeft = Vector2.Transform(new Vector2(local.Left, LocalY(lowerRow)), transform);
            var lowerRight = Vector2.Transform(new Vector2(local.Right, LocalY(lowerRow)), transform);
            if (!rowsGoDown || MathF.Max(lowerLeft.Y, lowerRight.Y) > 0f)
            {
                // What is queued still samples the band before.
                Rlgl.DrawRenderBatchActive();
                Rlgl.UpdateTexture(band.Id, 0, 0, width, Math.Min(filled + 1, TextureRows), PixelFormat.UncompressedR8G8B8A8, pixels);
                var uv = RectangleF.FromLTRB(u0, (upperRow - top) / TextureRows, u1, (lowerRow - top) / TextureRows);
                RaylibQuads.Corners(band.Id, upperLeft, lowerLeft, lowerRight, upperRight, uv, color);
            }
            (upperLeft, upperRight, upperRow) = (lowerLeft, lowerRight, lowerRow);
        }
    }

    /// <summary>The band texture for pictures <paramref name="width"/> wide, made again when the width changes.</summary>
    private Texture2D Band(int width)
    {
        if (texture is { } made && made.Width == width)
        {
            return made;
        }
        Release();
        var id = Rlgl.LoadTexture(null, width, TextureRows, PixelFormat.UncompressedR8G8B8A8, 1);
        var band = new Texture2D { Id = id, Width = width, Height = TextureRows, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib_cs.Raylib.SetTextureFilter(band, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(band, TextureWrap.Clamp);
        pixels = (byte*)NativeMemory.Alloc((nuint)((long)width * TextureRows * 4));
        texture = band;
        return band;
    }

    /// <summary>Frees the band texture once what was drawn with it is drawn.</summary>
    public void Release()
    {
        if (texture is { } band)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib_cs.Raylib.UnloadTexture(band);
            texture = null;
        }
        NativeMemory.Free(pixels);
        pixels = null;
    }

    public void Dispose() => Release();
}
